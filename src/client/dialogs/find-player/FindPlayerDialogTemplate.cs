/*
 * Builds the search dialog. Submitting the field and pressing the button both lead to OnPressFind,
 * which reads the field itself, so the submitted text is ignored. The spinner and the error text
 * start hidden in a column with a minimum height, which keeps room for them.
 */
namespace Corvane.Client.Dialogs;

static class FindPlayerDialogTemplate
{
    [Template(FindPlayerDialogController.Template)]
    static Node Build()
    {
        var view = new FindPlayerDialogView();
        return Dialog.Frame(view, "find-player-title", 560,
            Texts.Dim("find-player-prompt"),
            Row.Of(
                Fields.Text(out view.inputField, "find-player-hint", limit: 40).FlexWidth().OnSubmit(_ => view.OnPressFind()),
                Buttons.Primary("find-player-find", Glyph.Magnify).OnClick(view.OnPressFind)),
            Column.Of(
                Indicators.Spinner(28).Hidden().Bind(out view.spinner),
                Texts.Body(out view.errorText).Literal().Tint(Palette.DangerText).Hidden()).MinHeight(28));
    }
}
