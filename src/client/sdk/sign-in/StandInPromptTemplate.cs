/*
 * Lays out the sign-in prompt and fills the view's control fields while building, with input and
 * buttons wired to the view's own methods.
 */
namespace Corvane.Client.Sdk;

static class StandInPromptTemplate
{
    [Template(StandInPromptController.Template)]
    static Node Build() => Build(new StandInPromptView());

    /// <summary>
    /// The continue button starts disabled until the controller sees a non-blank name. Submitting
    /// the text field does not go through that button, so the controller checks the name again.
    /// </summary>
    static Node Build(StandInPromptView view) =>
        Dialog.Frame(view, Phrase.None, 600,
                Row.Of(Pictures.Icon(Glyph.FlaskOutline, 40, Palette.Gold), Texts.Dim(out view.explanation).FlexWidth()).Gap(16),
                Fields.Text(out view.nameInput, Phrase.Login("stand-in-name"), limit: 32)
                    .OnChange(view.OnNameChanged).OnSubmit(_ => view.OnContinue()),
                Dialog.Actions(
                    Buttons.Plain(Phrase.Login("cancel")).OnClick(view.OnClosePressed),
                    Buttons.Primary(Phrase.Login("continue")).Disabled().Bind(out view.continueButton).OnClick(view.OnContinue)))
            .Bind("Title", out view.title);
}
