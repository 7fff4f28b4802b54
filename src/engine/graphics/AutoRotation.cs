namespace Corvane.Engine;

/// <summary>The orientations to which the screen may turn by itself.</summary>
[Flags]
public enum AutoRotation
{
    None = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    Any = Portrait | PortraitUpsideDown | LandscapeLeft | LandscapeRight,
}
