namespace Corvane.Client.Theme;

/// <summary>Marks the button that closes a dialog, which is the one that Escape presses.</summary>
public sealed class CloseControl : Component
{
    /// <summary>Presses the close control that a dialog shows, and says whether there was one to press.</summary>
    public static bool Press(Node dialog)
    {
        var button = dialog.GetAllInChildren<CloseControl>()
            .Select(control => control.Node.Get<Button>())
            .FirstOrDefault(candidate => candidate is { IsUsable: true });
        button?.Click();
        return button is not null;
    }
}
