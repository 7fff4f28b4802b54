namespace Corvane.Client.UI;

/// <summary>Lets its node survive scene loads.</summary>
public sealed class DontDestroyComponent : Component
{
    protected override void OnCreated() => Node.KeepAcrossScenes();
}
