/*
 * Gathers the theme's fonts and builds the shared text styles from them and the palette. Varying a
 * style makes a new record, so the shared one stays as it is.
 */
namespace Corvane.Client.Theme;

/// <summary>A font, size and colour of text. Vary one with <c>with</c>; nothing goes under size 15.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    /// <summary>
    /// The fonts must stay above the styles: static initialisers run in textual order, and a style
    /// built earlier would get an unset font.
    /// </summary>
    public static Font Medium { get; } = new(Typefaces.Medium, Typefaces.Bold);
    public static Font SemiBold { get; } = new(Typefaces.SemiBold, Typefaces.Bold);
    public static Font Bold { get; } = new(Typefaces.Bold);

    public static TextStyle Title { get; } = new(Bold, 36, Palette.Text);
    public static TextStyle Heading { get; } = new(Bold, 26, Palette.Text);
    public static TextStyle Strong { get; } = new(Bold, 20, Palette.Text);
    public static TextStyle Body { get; } = new(Medium, 20, Palette.Text);
    public static TextStyle Dim { get; } = new(Medium, 20, Palette.DimText);
    public static TextStyle Caption { get; } = new(Medium, 16, Palette.DimText);
    public static TextStyle Control { get; } = new(SemiBold, 20, Palette.Text);
}
