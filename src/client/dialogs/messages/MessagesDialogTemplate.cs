/*
 * Builds the messages dialog: a title row, the tab bar and the sliding panels over a spinner. The
 * view is made first, because the builders fill its fields and the buttons are bound to its
 * methods.
 */
namespace Corvane.Client.Dialogs;

static class MessagesDialogTemplate
{
    [Template(MessagesDialogController.Template)]
    static Node Build()
    {
        // The tab names must stand in the order of the Tab enum, whose values serve as tab
        // indexes.
        var view = new MessagesDialogView
        {
            tabNameKeys = ["messages-tab-notifications", "messages-tab-activity", "messages-tab-forum"],
        };
        // The order must be that of the Panel enum: FORUM_NEW_THREAD is 3 and so opens the fourth
        // panel here.
        var panels = Widgets.Slides(out view.panelSlider,
            MessagePages.Activities(out view.activityAdapter),
            Lists.Vertical(out view.forumTopicAdapter).WithEmptyLine("forum-no-topics", Glyph.ForumOutline),
            MessagePages.Threads(out view.forumThreadPanel),
            MessagePages.NewThread(out view.newThreadPanel),
            MessagePages.Comments(out view.commentsPanel));

        // The spinner is listed before the panels and so lies beneath them.
        return Dialog.Over(view, Dialog.Panel(840,
                Row.Of(
                    Texts.Heading("messages-title").Named("Title").FlexWidth(),
                    Buttons.Icon(Glyph.Bullhorn, "messages-announcements").OnClick(view.OnPressAnnouncements),
                    Dialog.CloseButton(view.OnClosePressed)),
                TabBars.Of(out view.tabBar),
                Layers.Of(Indicators.Spinner().Hidden().Bind(out view.loadingObject), panels)
                    .Adapt((node, narrow) => node.Height(narrow ? 780 : 580).MinHeight(240)))
            .Pad(Metrics.DialogPadding));
    }
}
