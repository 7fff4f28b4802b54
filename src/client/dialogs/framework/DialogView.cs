namespace Corvane.Client.Dialogs;

/// <summary>The passive face of a dialog: it shows what it is told and reports presses through its actions.</summary>
public abstract class DialogView : Component
{
    public Action? onClosePressed;

    public virtual void Show() { }

    /// <summary>What the template's close control calls.</summary>
    public virtual void OnClosePressed() => onClosePressed?.Invoke();

    public virtual void Close() { }
}
