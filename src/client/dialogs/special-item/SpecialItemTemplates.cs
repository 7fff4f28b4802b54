/*
 * Builds the node trees of two dialogs: the detail of a special item and the prompt to save a
 * special card. Each method is tied to its controller by the path in its Template attribute,
 * creates its own view, and fills the view's fields through out arguments and Bind while the tree
 * is being built.
 */
namespace Corvane.Client.Dialogs;

static class SpecialItemTemplates
{
    [Template(SpecialDetailDialogController.Template)]
    static Node BuildDetail()
    {
        var view = new SpecialDetailDialogView();
        // The button row is built empty and hidden, so no actions show until something fills
        // actionButtonRoot and activates it.
        return Dialog.Bare(view, 640,
            Dialog.Header(Texts.Caption("special-item-title").Tint(Palette.Gold), view.OnClosePressed),
            Column.Of(
                Layers.Of(Celebration.Halo(680, Color.White), Pictures.Slot(out view.specialIcon, 280, 280))
                    .Height(320).Background(Palette.Gold, Metrics.ControlRadius).Clipped(Metrics.ControlRadius),
                Texts.Title(out view.nameText).Centered(),
                Texts.Strong(out view.issueText).Tint(Palette.Gold).Centered(),
                Texts.Dim(out view.descriptionText).Centered()).Gap(8).Bind(out view.contentLayout),
            Flow.Centered().Hidden().Bind(out view.actionButtonRoot));
    }

    [Template(SaveSpecialCardDialogController.Template)]
    static Node BuildSave()
    {
        var view = new SaveSpecialCardDialogView();
        // Only cancel is marked with Closes; accept has just its click handler.
        return Dialog.Bare(view, 540,
            Pictures.Icon(Glyph.SafeSquareOutline, 56, Palette.Gold).AlignSelf(Alignment.MiddleCenter),
            Texts.Body(out view.text).Centered().MinHeight(72),
            Flow.Centered(
                Buttons.Plain("cancel").MinWidth(140).Closes().OnClick(view.OnCancel),
                Buttons.Primary("accept").MinWidth(140).OnClick(view.OnAccept)));
    }
}
