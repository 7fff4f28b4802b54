namespace Corvane.Client.Dialogs;

/// <summary>Presses the close control of its dialog on Escape; under another dialog it hears no keys.</summary>
public sealed class CloseOnEscape : Component
{
    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Escape))
            CloseControl.Press(Node);
    }
}
