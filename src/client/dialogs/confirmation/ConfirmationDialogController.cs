/*
 * Runs a message box with one or two buttons, or with just a corner close control. The builder
 * extensions choose the mode, captions and callbacks; Show passes them to the view, whose presses
 * come back to the methods here. The accept callback does double duty: it is run on accepting, and
 * its absence removes the whole button row.
 */
using static Corvane.Client.Dialogs.ConfirmationDialogView;

namespace Corvane.Client.Dialogs;

/// <summary>The message box: a notice or a question. Its buttons close it first and then run their callback.</summary>
public sealed class ConfirmationDialogController(
    string message, string? header, ControlMode controlMode, Action? onAcceptCallback, Action? onCloseCallback,
    Action? onTouchLinkCallback, string? acceptButtonText, string? cancelButtonText) : DialogController<ConfirmationDialogView>
{
    public const string Template = "Prefabs/Dialogs/ConfirmationDialog";

    /// <summary>
    /// The initializer reads the constructor's parameter, while the methods below see the field of
    /// the same name, so Show gets a caption that is never null.
    /// </summary>
    readonly string acceptButtonText = acceptButtonText ?? UIText.Of("accept");
    readonly string cancelButtonText = cancelButtonText ?? UIText.Of("cancel");

    /// <summary>Whether accepting deletes, blocks, abandons or unlinks something.</summary>
    public bool Destructive { get; set; }

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onAcceptPressed = OnAcceptPressed;
        dialogView.onCloseDialogPressed = OnCloseDialogPressed;
        dialogView.onLinkTouched = OnLinkTouched;
        base.Show();
        dialogView.SetMessage(message);
        // Without a header the view keeps its emblem.
        if (header is not null)
            dialogView.SetHeader(header);
        dialogView.SetButtonText(controlMode, acceptButtonText, cancelButtonText);
        dialogView.SetDestructive(Destructive);
        // A null accept callback hides the button row, so the captions set above are then not
        // seen.
        dialogView.SetButtonMode(showAccept: onAcceptCallback is not null);
    }

    public void OnAcceptPressed()
    {
        OnClosePressed();
        onAcceptCallback?.Invoke();
    }

    /// <summary>
    /// Serves the cancel button and the corner control alike, so the close callback runs for both.
    /// OnClosePressed by itself runs neither callback.
    /// </summary>
    public void OnCloseDialogPressed()
    {
        OnClosePressed();
        onCloseCallback?.Invoke();
    }

    /// <summary>
    /// Unlike the buttons, a link leaves the box open.
    /// </summary>
    public void OnLinkTouched() => onTouchLinkCallback?.Invoke();
}

/// <summary>A box without an accept callback shows only its close control, whichever form builds it.</summary>
public static class ConfirmationDialogControllerExtension
{
    /// <summary>
    /// The form without a header. It passes seven arguments, one more than it accepts itself, so
    /// the call binds to the longer form below and does not recurse.
    /// </summary>
    public static QueuedViewControllerDialog BuildConfirmationDialog(
        this DialogBuilder builder, string message, Action? onAcceptCallback, Action? onCancelCallback = null,
        Action? onTouchLinkCallback = null, string? acceptButtonText = null, string? cancelButtonText = null) =>
        builder.BuildConfirmationDialog(
            message, null, onAcceptCallback, onCancelCallback, onTouchLinkCallback, acceptButtonText, cancelButtonText);

    public static QueuedViewControllerDialog BuildConfirmationDialog(
        this DialogBuilder builder, string message, string? header, Action? onAcceptCallback, Action? onCancelCallback,
        Action? onTouchLinkCallback, string? acceptButtonText, string? cancelButtonText) =>
        new(new ConfirmationDialogController(message, header, ControlMode.TwoControls,
            onAcceptCallback, onCancelCallback, onTouchLinkCallback, acceptButtonText, cancelButtonText));

    /// <summary>A question whose accepting button, in the danger colour, deletes, blocks, abandons or unlinks.</summary>
    public static QueuedViewControllerDialog BuildDestructiveConfirmationDialog(
        this DialogBuilder builder, string message, string? header, Action onAcceptCallback,
        string? acceptButtonText = null)
    {
        // Cancelling has no callback and merely closes the box; the null caption becomes the
        // default one.
        var question = new ConfirmationDialogController(
            message, header, ControlMode.TwoControls, onAcceptCallback, null, null, acceptButtonText, null);
        // Has to be set before the box is shown, because Show reads it once.
        question.Destructive = true;
        return new(question);
    }

    public static QueuedViewControllerDialog BuildConfirmationDialogCenteredButton(
        this DialogBuilder builder, string message, Action? buttonCallback, string? buttonText) =>
        builder.BuildConfirmationDialogWithCenteredButton(message, null, buttonCallback, buttonText, null);

    /// <summary>
    /// The button's callback takes the accept slot, so passing null leaves the corner control
    /// alone, even if buttonText is given.
    /// </summary>
    public static QueuedViewControllerDialog BuildConfirmationDialogWithCenteredButton(
        this DialogBuilder builder, string message, string? header, Action? buttonCallback, string? buttonText,
        Action? onTouchLinkCallback) =>
        new(new ConfirmationDialogController(
            message, header, ControlMode.OneControl, buttonCallback, null, onTouchLinkCallback, buttonText, null));
}
