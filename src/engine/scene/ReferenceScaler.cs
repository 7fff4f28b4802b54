namespace Corvane.Engine;

/// <summary>Scales the canvas of its node so that one side, or a blend of both, has the reference length.</summary>
public sealed class ReferenceScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 1;

    protected override void OnCreated() => OnFrame();

    protected override void OnFrame()
    {
        var ratio = Screen.Size / ReferenceResolution;
        Node.Get<Canvas>()?.ScaleFactor = MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
    }
}
