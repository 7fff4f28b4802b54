namespace Corvane.Client.Screens;

/// <summary>A component that hears bus events until it is destroyed, also while its node is inactive.</summary>
public abstract class ListeningComponent : Component
{
    protected Subscriptions LifeEvents { get; } = new();

    protected override void OnDestroyed() => LifeEvents.Clear();
}
