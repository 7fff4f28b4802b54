namespace Corvane.Client.Core;

/// <summary>Makes the long-lived services' node from its template, once, in whichever scene comes first.</summary>
public sealed class EngineLoader : Component
{
    static readonly AppLocal<Node?> engine = new(() => null);

    public Template? EngineTemplate { get; set; }

    protected override void OnCreated()
    {
        if (engine.Value is { IsDestroyed: false } || EngineTemplate is null)
            return;
        engine.Value = EngineTemplate.Instantiate();
        engine.Value.KeepAcrossScenes();
    }
}
