namespace Corvane.Client.Dialogs;

/// <summary>
/// Presses the close control of its dialog on Escape; under another dialog it hears no keys. Escape is shielded as presses
/// are: one so soon after the dialog appeared or was uncovered was meant for what lay there before.
/// </summary>
public sealed class CloseOnEscape : Component
{
    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Escape) && Node.GetInChildren<PressShield>() is null)
            CloseControl.Press(Node);
    }
}
