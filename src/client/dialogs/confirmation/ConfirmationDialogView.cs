/*
 * Holds the parts of the message box and switches them to suit the mode, header and callbacks that
 * the controller passes on. The template fills the node fields first; the controller then sets the
 * callbacks and calls the setters, while presses travel the other way through the On methods.
 */
namespace Corvane.Client.Dialogs;

public sealed class ConfirmationDialogView : DialogView
{
    public enum ControlMode { TwoControls, OneControl }

    public const float MIN_WIDTH = 500;
    public const float MAX_WIDTH = 650;
    public const float MIN_HEIGHT = 300;
    public const float MAX_HEIGHT = 500;

    public Node window = null!;
    public Label mainText = null!;
    public Label headerText = null!;
    public Node headerRoot = null!;
    public Node buttonRoot = null!;
    public Node acceptButton = null!;
    public Node cancelButton = null!;
    public Node okayButton = null!;
    public Node closeButton = null!;

    /// <summary>Takes the place of a missing header.</summary>
    public Node emblem = null!;

    public Action? onAcceptPressed;
    public Action? onCloseDialogPressed;
    public Action? onLinkTouched;

    public ControlMode controlMode { get; private set; }

    public void SetMessage(string message)
    {
        // The window fits the text plus padding on both sides, within the limits: a sum of 420
        // becomes 500, 580 stays, and 900 becomes 650. The layout is rebuilt after both width and
        // text are set.
        window.Width = Math.Clamp(mainText.GetPreferredSize(message).X + 2 * Metrics.DialogPadding, MIN_WIDTH, MAX_WIDTH);
        mainText.Text = message;
        Layout.Rebuild(window);
    }

    /// <summary>
    /// Nothing here brings the emblem back once a header is set.
    /// </summary>
    public void SetHeader(string header)
    {
        headerText.Text = header;
        headerRoot.SetActive(true);
        emblem.SetActive(false);
    }

    /// <summary>
    /// The accepting caption goes to both the accept and the okay button, of which one is shown.
    /// </summary>
    public void SetButtonText(ControlMode mode, string acceptButtonText, string cancelButtonText)
    {
        controlMode = mode;
        ShowButton(acceptButton, mode == ControlMode.TwoControls, acceptButtonText);
        ShowButton(cancelButton, mode == ControlMode.TwoControls, cancelButtonText);
        ShowButton(okayButton, mode == ControlMode.OneControl, acceptButtonText);
    }

    /// <summary>Gives the accepting button the danger colour, for a question whose answer cannot be taken back.</summary>
    public void SetDestructive(bool destructive)
    {
        var skin = destructive ? ButtonSkin.Danger : ButtonSkin.Primary;
        // Both accepting buttons are coloured, so the mode does not matter; each must carry a
        // ButtonLook.
        acceptButton.Get<ButtonLook>()!.Skin = okayButton.Get<ButtonLook>()!.Skin = skin;
    }

    /// <summary>
    /// The button row and the corner control exclude each other, so one way to close is left in
    /// either case.
    /// </summary>
    public void SetButtonMode(bool showAccept)
    {
        buttonRoot.SetActive(showAccept);
        closeButton.SetActive(!showAccept);
    }

    public void OnAcceptPressed() => onAcceptPressed?.Invoke();

    public void OnCloseDialogPressed() => onCloseDialogPressed?.Invoke();

    public void OnLinkTouched() => onLinkTouched?.Invoke();

    /// <summary>
    /// Hidden buttons get their text too, so each needs a Label beneath it.
    /// </summary>
    static void ShowButton(Node button, bool shown, string text)
    {
        button.SetActive(shown);
        button.GetInChildren<Label>()!.Text = text;
    }
}
