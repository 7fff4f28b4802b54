namespace Corvane.Client.UI;

/// <summary>Announces each change of the screen's size once, however many watchers there are.</summary>
public sealed class ScreenSizeWatcher : Component
{
    static readonly AppLocal<Vector2> lastSize = new();

    protected override void OnFrame()
    {
        var (last, size) = (lastSize.Value, Screen.Size);
        lastSize.Value = size;
        if (last != Vector2.Zero && last != size)
            EventManager.DispatchEvent(GameEvents.SCREEN_SIZE_CHANGED, size);
    }
}
