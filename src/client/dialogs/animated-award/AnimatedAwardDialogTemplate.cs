/*
 * Builds the award's stage around its middle and fills the view's fields through out parameters
 * and Bind.
 */
namespace Corvane.Client.Dialogs;

static class AnimatedAwardDialogTemplate
{
    [Template(AnimatedAwardDialogController.Template)]
    static Node Build()
    {
        var view = new AnimatedAwardDialogView();
        // The offsets keep the middle free: the icon reaches 120 from the center, while the title,
        // 88 high and centered 250 away, begins at 206. The message column lies on the other side.
        return Dialog.Stage(view,
                new Node("Dusk").Background(Palette.Scrim).Fill(),
                Celebration.Build(out view.jackpotAnimator, 720),
                Pictures.Slot(out view.icon, 240, 240).Pin(Alignment.MiddleCenter),
                Texts.Title(out view.headerTitleText).FontSize(64).OneLine().Centered()
                    .Size(560, 88).Pin(Alignment.MiddleCenter, y: 250),
                Column.Centered(
                        Texts.Heading(out view.winMessageText).Centered(),
                        Buttons.Primary("award-continue").MinWidth(220).Closes().OnClick(view.DismissJackpot)
                            .Bind(out view.okayButton))
                    .Gap(24).Width(540).Pin(Alignment.MiddleCenter, y: -260))
            .Heralded(Sounds.Jackpot);
    }
}
