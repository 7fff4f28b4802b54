namespace Corvane.Client.UI;

/// <summary>Anchors its node to the part of the screen that nothing covers, as it is at the start.</summary>
public sealed class SetSafeArea : Component
{
    protected override void OnStarted() => Node.SetAnchors(Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
}
