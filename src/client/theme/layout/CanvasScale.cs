namespace Corvane.Client.Theme;

/// <summary>
/// How many pixels a canvas unit takes: the screen's height over 1080, and a quarter more once the screen is wider than
/// 3:2. A canvas is so 1080 units high up to 3:2 and 864 beyond, whatever its width.
/// </summary>
public static class CanvasScale
{
    const float LogBase = 2;

    public const float ReferenceHeight = 1080;
    public const float LandscapeFactor = 1.25f;
    public const float LandscapeAbove = 1.5f;

    public static float Of(int width, int height, float referenceHeight = ReferenceHeight, float landscapeAbove = LandscapeAbove,
        float landscapeFactor = LandscapeFactor)
    {
        float scale = (float)Math.Pow(LogBase, Math.Log(height / (double)referenceHeight, LogBase));
        float aspect = height == 0 ? -1 : (float)width / height;
        return width > height && aspect > landscapeAbove ? scale * landscapeFactor : scale;
    }

    /// <summary>The screen's width in the units of a canvas scaled as above.</summary>
    public static float Width(int width, int height) => width / Of(width, height);
}
