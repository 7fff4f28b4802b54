namespace Corvane.Client.Core;

/// <summary>Keeps its node across scene loads; a second one destroys its whole node.</summary>
public sealed class EngineSingleton : SingleComponent<EngineSingleton>
{
    public static EngineSingleton? Instance => Current;

    protected override void OnBecameInstance() => Node.KeepAcrossScenes();

    protected override void RemoveDuplicate() => Node.Destroy();
}
