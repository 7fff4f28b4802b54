namespace Corvane.Client.UI;

/// <summary>Scales its node's canvas by the screen's height, and somewhat more on a wide screen.</summary>
public sealed class MobileCanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1920, CanvasScale.ReferenceHeight);
    public float ReferencePixelsPerUnit = 100;
    public float MobileLandscapeScaleFactor = CanvasScale.LandscapeFactor;
    public float AspectRatioTriggerPoint = CanvasScale.LandscapeAbove;

    /// <summary>World and screen are one space here, so all that is left of the conversion is its closing rescale.</summary>
    public bool convertToWorldCanvas;

    Canvas? canvas;
    float prevScaleFactor = -1;
    float prevReferencePixelsPerUnit = -1;

    // The scene's other components read their sizes as they are created, before any is activated.
    protected override void OnCreated() => TakeCanvas();

    protected override void OnActivated()
    {
        TakeCanvas();
        OnRectResized();
    }

    protected override void OnFrame() => Rescale();

    protected override void OnRectResized()
    {
        if (convertToWorldCanvas && canvas is not null)
            StartRoutine(RescaleAtEndOfFrame());
    }

    void TakeCanvas()
    {
        canvas = Node.Get<Canvas>();
        Rescale();
    }

    IEnumerator<Wait> RescaleAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Rescale();
    }

    void Rescale()
    {
        if (canvas is not { IsRoot: true })
            return;

        float scale = CanvasScale.Of(Screen.Width, Screen.Height, ReferenceResolution.Y, AspectRatioTriggerPoint, MobileLandscapeScaleFactor);

        if (scale != prevScaleFactor)
            canvas.ScaleFactor = prevScaleFactor = scale;
        if (ReferencePixelsPerUnit != prevReferencePixelsPerUnit)
            canvas.ReferencePixelsPerUnit = prevReferencePixelsPerUnit = ReferencePixelsPerUnit;
    }
}
