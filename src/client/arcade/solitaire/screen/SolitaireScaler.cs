namespace Corvane.Client.Arcade;

/// <summary>Scales the scene by the screen's height like any other, but by its width once it is twice as high as wide.</summary>
sealed class SolitaireScaler(ReferenceScaler scaler) : Component
{
    const float WideAboveRatio = 1.5f;

    static readonly Vector2 wide = new(1536, 864), upright = new(608, 1080);

    protected override void OnCreated() => OnFrame();

    protected override void OnFrame()
    {
        scaler.ReferenceResolution = Screen.Width > Screen.Height * WideAboveRatio ? wide : upright;
        scaler.MatchWidthOrHeight = Screen.Height < 2 * Screen.Width ? 1 : 0;
    }
}
