namespace Corvane.Client.Dialogs;

/// <summary>
/// Covers a dialog for a moment after it begins to appear, or is uncovered by the one over it closing. Awards and notices
/// come seconds after the action that earned them, so a press that begins on one so soon was meant for what lay there
/// before; it goes nowhere. Escape is held off the same way.
/// </summary>
public sealed class PressShield : Component
{
    public const float Seconds = 0.3f;

    public static void Cover(Node dialog) =>
        new Node(nameof(PressShield)).Fill().With(new HitArea()).With(new PressShield()).SetParent(dialog);

    protected override void OnCreated() => CallLater(Node.Destroy, Seconds);
}
