namespace Corvane.Client.Theme;

/// <summary>The measures of the chrome, in canvas units. They go in steps of 4.</summary>
public static class Metrics
{
    public const float Gap = 12;
    public const float ControlHeight = 52;
    public const float ControlRadius = 12;
    public const float IconSide = 26;
    public const float PanelRadius = 16;
    public const float PanelPadding = 16;
    public const float DialogRadius = 24;
    public const float DialogPadding = 28;
    public const float TopBarHeight = 72;
    public const float RailWidth = 104;
    public const float DisabledAlpha = 0.4f;

    public static Vector2 Card => new(CardGeometry.Width, CardGeometry.Height);
}
