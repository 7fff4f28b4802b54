/*
 * Fills in the award and plays its entrance; the continue button and the timer that replaces it
 * both end in DismissJackpot.
 */
namespace Corvane.Client.Dialogs;

public sealed class AnimatedAwardDialogView : DialogView
{
    public const float AnimationSeconds = 3.5f;

    const float EntranceSeconds = 0.5f;

    public Celebration jackpotAnimator = null!;
    public Image icon = null!;
    public Label headerTitleText = null!;
    public Label winMessageText = null!;
    public Node okayButton = null!;

    public void ShowAward(Texture? sprite, string header, string message, bool showContinueButton)
    {
        (icon.Texture, headerTitleText.Text, winMessageText.Text) = (sprite, header, message);
        okayButton.SetActive(showContinueButton);
        jackpotAnimator.Burst(Palette.GoldDeep.WithAlpha(0.6f));
        // Starts at a fifth of full size, so that OutBack has room to spring past the end and
        // settle.
        icon.Node.LocalScale = new(0.2f, 0.2f, 1);
        Tween.Scale(icon.Node, Vector3.One, EntranceSeconds).Eased(Ease.OutBack);
        // With a button no timer is set, so the message can be read at leisure.
        if (!showContinueButton)
            Tween.DelayedCall(Node, AnimationSeconds, DismissJackpot);
    }

    public void DismissJackpot() => OnClosePressed();
}
