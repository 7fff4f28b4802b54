namespace Corvane.Client.UI;

/// <summary>Keeps its node's camera at one unit a pixel, with the origin in the screen's bottom-left corner.</summary>
public sealed class CameraScreenMatchComponent : Component
{
    Camera? cam;

    protected override void OnStarted()
    {
        cam = Node.Get<Camera>();
        MatchScreen(null);
    }

    protected override void OnActivated() => EventManager.AddEventListener(GameEvents.SCREEN_SIZE_CHANGED, MatchScreen);

    protected override void OnDeactivated() => EventManager.RemoveEventListener(GameEvents.SCREEN_SIZE_CHANGED, MatchScreen);

    void MatchScreen(object? payload)
    {
        cam?.OrthographicSize = Screen.Height / 2f;
        Node.LocalPosition = new(Screen.Size / 2, -10);
    }
}
