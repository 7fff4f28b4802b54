namespace Corvane.Client.Cards;

/// <summary>Captures the screen area of a node, once, after the next frame is drawn.</summary>
public sealed class ScreenshotService : Component
{
    static readonly AppLocal<ScreenshotService?> instance = new();

    int left, right, bottom, top;
    bool screenshot;
    Action<Texture>? callback;

    public static ScreenshotService Instance => instance.Value!;

    /// <summary>Replaces a capture that is still waiting. Without a node, the previous area is captured again.</summary>
    public void ScreenshotObject(Node? obj, Action<Texture>? callback)
    {
        this.callback = callback;
        if (obj?.WorldRect is { } area)
        {
            (left, right) = ((int)area.XMin, (int)Math.Max(0, area.XMax));
            (bottom, top) = ((int)area.YMin, (int)Math.Max(0, area.YMax));
        }

        if (!screenshot)
            StartRoutine(Capture());
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnDeactivated() => screenshot = false;

    IEnumerator<Wait> Capture()
    {
        screenshot = true;
        yield return Wait.EndOfFrame;

        var done = callback;
        (screenshot, callback) = (false, null);
        done?.Invoke(Screen.Read(new Rect(left, bottom, right - left, top - bottom)));
    }
}
