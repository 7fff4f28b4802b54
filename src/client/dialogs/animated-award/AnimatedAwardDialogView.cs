namespace Corvane.Client.Dialogs;

public sealed class AnimatedAwardDialogView : DialogView
{
    public JackpotAnimation jackpotAnimator = null!;
    public Image icon = null!;
    public Label headerTitleText = null!;
    public Label winMessageText = null!;
    public Node okayButton = null!;

    public void ShowAward(Texture? sprite, string header, string message, bool showContinueButton)
    {
        (icon.Texture, headerTitleText.Text, winMessageText.Text) = (sprite, header, message);
        okayButton.SetActive(showContinueButton);
        jackpotAnimator.Play(onEnded: showContinueButton ? null : DismissJackpot);
    }

    public void DismissJackpot() => OnClosePressed();
}
