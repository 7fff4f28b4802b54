/*
 * Builds the bonus prize panel with its text and claim button. The button is pinned to the middle
 * here, and the view moves it when shown.
 */
namespace Corvane.Client.Dialogs;

static class BonusPrizeDialogTemplate
{
    [Template(BonusPrizeDialogController.Template)]
    static Node Build()
    {
        var view = new BonusPrizeDialogView();
        // The block is 480 by 100, so the position set further down is (-240, -120), which
        // replaces the pin's offset of -8.
        var text = Column.Centered(Texts.Title("bonus-prize-title").Centered(), Texts.Dim("bonus-prize-message").Centered())
            .Gap(4).Size(480, 100).Pin(Alignment.UpperCenter, y: -8).Bind(out view.mainText);
        var button = Buttons.Primary("award-claim", Glyph.Gift).Width(220).Pin(Alignment.MiddleCenter)
            .Sound(Sounds.PrizeClaim).OnClick(view.OnPressClaim).Answers().Bind(out view.claimButton);

        // The view compares rectangles that start at their positions, so the text's position is its lower left corner.
        (text.Pivot, text.AnchoredPosition) = (Vector2.Zero, new(-text.Width / 2, -text.Height - 20));
        var panel = Dialog.Panel(560, Celebration.Halo(420, Palette.Gold.WithAlpha(0.5f)), text, button).Height(520);
        return Dialog.Over(view, panel.Bind(out view.container)).Heralded(Sounds.Fanfare);
    }
}
