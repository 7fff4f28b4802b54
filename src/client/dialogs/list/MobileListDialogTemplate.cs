/*
 * Builds the node tree of the list dialog and, through Entry, its rows. Build gives the view Entry
 * as its row template, and Mark as the name by which SetupItemList finds the check mark in a built
 * row, so Entry must give that part the same name.
 */
namespace Corvane.Client.Dialogs;

static class MobileListDialogTemplate
{
    const string Mark = "Mark";

    [Template(MobileListDialogController.Template)]
    static Node Build()
    {
        var view = new MobileListDialogView { itemTemplate = new(Entry), toggleImage = Mark };
        return Dialog.ListFrame(view, "list-choose", width: 480,
                Scrolls.Growing(Column.Of().Gap(0).Bind(out view.content))
                    .MaxHeight(11 * Metrics.ControlHeight).Bind(out view.scrollRect))
            .Bind(out view.dialogRect);
    }

    // Options can be players' names, so they are literal.
    static Node Entry() =>
        Row.Of(
                Texts.Body(Phrase.None).Literal().Ellipsis().FlexWidth(),
                Layers.Of(Pictures.Icon(Glyph.Check, color: Palette.Gold).Bind(out Node check))
                    .Size(Metrics.IconSide).Named(Mark))
            .Named("Entry").Height(Metrics.ControlHeight).Pad(16, 0)
            .AsControl(new Toggle { Checkmark = check }, Sounds.Button).Washed(Metrics.ControlRadius);
}
