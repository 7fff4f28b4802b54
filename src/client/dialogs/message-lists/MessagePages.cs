/*
 * Builds the node tree of each page and hands back, through an out parameter, the component or
 * adapter that drives it. The comment and thread pages go through ListPage, which puts a back
 * button and title above a list and a footer; the new-thread form goes straight to Page. Buttons
 * are bound to the component's own methods, which read its callbacks when pressed, so those can be
 * set after the page is built.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The pages of the messages and profile dialogs. Each is a panel for <see cref="Widgets.Slides"/>.</summary>
public static class MessagePages
{
    public const int MessageLimit = 1000;

    const int TitleLimit = 80;

    public static Node Activities(out UserActivityAdapter adapter) =>
        Lists.Vertical(out adapter).WithEmptyLine("messages-no-activity", Glyph.BellOutline);

    public static Node Comments(out CommentPageComponent page)
    {
        // A lambda cannot capture an out parameter, so the submit handler goes through this local.
        var self = page = new();
        // The send button starts disabled because the field starts empty; OnTextChanged enables it
        // from the first character.
        return ListPage(page, "messages-no-replies", Row.Of(
            Fields.Text(out page.messageInput, "messages-reply-hint", MessageLimit).FlexWidth()
                .OnChange(page.OnTextChanged).OnSubmit(_ => self.OnPressSend()),
            Buttons.Primary("messages-send", Glyph.Send).Disabled().OnClick(page.OnPressSend).Bind(out page.sendButton)));
    }

    public static Node Threads(out CommentThreadPageComponent page)
    {
        page = new();
        return ListPage(page, "forum-no-threads", Row.End(
            Buttons.Primary("forum-new-thread", Glyph.Pencil)
                .OnClick(page.OnPressNewCommentThread).Bind(out page.newPostButton)));
    }

    // Opaque, so that it hides the spinner of a thread list that was left while it loaded.
    public static Node NewThread(out PostMessagePageComponent page)
    {
        // The local serves the change handlers, as lambdas cannot capture the out parameter. Both
        // fields report to OnTextChange, since the post button depends on the two together.
        var self = page = new();
        return Page(page,
                Fields.Labelled("forum-title",
                    Fields.Text(out page.titleInput, "forum-title-hint", TitleLimit).OnChange(_ => self.OnTextChange())),
                Fields.Labelled("forum-message",
                    Fields.Multiline(out page.messageInput, "messages-write-hint", MessageLimit).MinHeight(80).FlexHeight()
                        .OnChange(_ => self.OnTextChange())).FlexHeight(),
                Row.End(
                    Buttons.Plain("cancel").OnClick(page.OnCancel),
                    Buttons.Primary("forum-post", Glyph.Send).Disabled().OnClick(page.OnSubmit).Bind(out page.SubmitButton)))
            .Background(Palette.Panel);
    }

    static Node ListPage(CommentListPage page, Phrase empty, Node footer) => Page(page,
        Row.Of(
            Buttons.Icon(Glyph.ArrowLeft, "messages-back").AlignSelf(Alignment.UpperLeft).OnClick(page.OnPressBack),
            Texts.Strong(out page.title).Ellipsis(4).FlexWidth()),
        Lists.Vertical(out page.commentAdapter).WithEmptyLine(empty, Glyph.CommentOutline),
        footer);

    // The slider clips its panels, so the drop under the last row's buttons needs room.
    static Node Page(Component page, params Node[] content) =>
        Column.Of(content).Named(page.GetType().Name).Pad(new Padding(0, 0, 0, 4)).With(page);
}
