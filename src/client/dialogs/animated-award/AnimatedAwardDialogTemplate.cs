namespace Corvane.Client.Dialogs;

static class AnimatedAwardDialogTemplate
{
    [Template(AnimatedAwardDialogController.Template)]
    static Node Build()
    {
        var animation = new JackpotAnimation();
        var view = new AnimatedAwardDialogView { jackpotAnimator = animation };
        return Dialog.Stage(view,
                new Node("Dusk").Background(Palette.Scrim).Fill(),
                Celebration.Rays(600).Bind(out animation.rays),
                new Node("Stars").Fill().Bind(out animation.sky),
                Pictures.Slot(out view.icon, 240, 240).Pin(Alignment.MiddleCenter).Bind(out animation.prize),
                Texts.Title(out view.headerTitleText).FontSize(64).OneLine().Centered().Tint(Palette.Gold)
                    .Size(560, 88).Pin(Alignment.MiddleCenter, y: 250),
                Column.Centered(
                        Texts.Heading(out view.winMessageText).Centered(),
                        Buttons.Primary(Phrase.Login("continue")).MinWidth(220).Closes().OnClick(view.DismissJackpot)
                            .Bind(out view.okayButton))
                    .Gap(24).Width(540).Pin(Alignment.MiddleCenter, y: -260))
            .With(animation).Heralded(Sounds.Jackpot);
    }
}
