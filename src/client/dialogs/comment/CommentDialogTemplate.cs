/*
 * Builds the node tree of the comment dialog under the controller's template name. Clicks go to
 * the view's methods, which pass them on to the controller's callbacks.
 */
namespace Corvane.Client.Dialogs;

static class CommentDialogTemplate
{
    [Template(CommentDialogController.Template)]
    static Node Build()
    {
        // Made before the tree, whose out arguments fill its fields. All four buttons are built,
        // and Init later hides those that do not apply.
        var view = new CommentDialogView();
        return Dialog.Bare(view, 480,
            Dialog.Header(Texts.Heading(out view.authorText).Literal().Ellipsis(), view.OnClosePressed),
            Panels.Well(Texts.Dim(out view.excerptText).Literal().Ellipsis(3)),
            Column.Of(
                Buttons.Primary("user-navigation-pack", Glyph.Cards).OnClick(view.OnGoToPack).Bind(out view.GoToPackButton),
                Buttons.Plain("comment-report", Glyph.Flag).OnClick(view.OnReport).Bind(out view.ReportButton),
                Buttons.Danger("comment-block", Glyph.Cancel).OnClick(view.OnBlock).Bind(out view.BlockButton),
                Buttons.Danger("comment-delete", Glyph.Delete).OnClick(view.OnDelete).Bind(out view.DeleteButton)));
    }
}
