/*
 * Hands the award it was built with to the view and closes when the view reports a press. That
 * report comes from the continue button or, without one, from the view's timer, so both ways end
 * in CloseWhenInFront.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Celebrates a big win. Without its continue button it goes when its animation ends.</summary>
public sealed class AnimatedAwardDialogController(Texture? sprite, string header, string message, bool shouldHaveContinueButton)
    : SelfClosingDialogController<AnimatedAwardDialogView>
{
    public const string Template = "Prefabs/Dialogs/AnimatedAwardDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.onClosePressed = CloseWhenInFront;
        dialogView.ShowAward(sprite, header, message, shouldHaveContinueButton);
    }
}

public static class AnimatedAwardDialogControllerExtension
{
    /// <summary>
    /// Shows nothing yet; the caller decides on the result whether to show or queue it.
    /// </summary>
    public static QueuedViewControllerDialog BuildAnimatedAwardDialog(
        this DialogBuilder builder, Texture? sprite, string header, string message, bool shouldHaveContinueButton) =>
        new(new AnimatedAwardDialogController(sprite, header, message, shouldHaveContinueButton));
}
