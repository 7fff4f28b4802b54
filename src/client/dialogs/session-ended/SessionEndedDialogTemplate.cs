/*
 * Builds the notice of an ended session with its one button. The failure line and the spinner are
 * part of the tree from the start but hidden, and the view shows them as a restart runs or fails.
 */
namespace Corvane.Client.Dialogs;

static class SessionEndedDialogTemplate
{
    /// <summary>
    /// The view is made before the tree, which writes its controls into it.
    /// </summary>
    [Template(SessionEndedDialogController.Template)]
    static Node Build() => Build(new SessionEndedDialogView());

    // Nothing in the game works without a session, so there is no close control.
    static Node Build(SessionEndedDialogView view) =>
        Dialog.Frame(view, close: null, "session-ended-title", 600,
            Row.Of(Pictures.Icon(Glyph.LanDisconnect, 48, Palette.Gold), Texts.Body(out view.textDisplay).FlexWidth()).Gap(20),
            Texts.Caption("session-ended-failed").Tint(Palette.DangerText).Hidden().Bind(out view.failure),
            Row.End(
                Indicators.Spinner(32).Hidden().Bind(out view.spinner),
                Buttons.Primary("session-ended-refresh", Glyph.Refresh)
                    .Bind(out view.refreshButton).OnClick(view.OnClickRefresh).Answers()));
}
