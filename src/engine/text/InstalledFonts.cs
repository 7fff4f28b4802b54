using System.Collections.Immutable;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Finds a typeface of this machine for a character that the game's own lacks.</summary>
internal static class InstalledFonts
{
    const string LinuxFolder = "/usr/share/fonts";

    // The Linux build of Skia that needs no system library knows no installed fonts, so their files are opened here.
    static readonly Lazy<ImmutableArray<SKTypeface>> FromFiles = new(OpenFiles);

    public static SKTypeface? With(int codePoint) =>
        SKFontManager.Default.MatchCharacter(codePoint)
        ?? FromFiles.Value.FirstOrDefault(typeface => Covers(typeface, codePoint));

    static ImmutableArray<SKTypeface> OpenFiles() => !Directory.Exists(LinuxFolder) ? [] :
    [
        .. Directory.EnumerateFiles(LinuxFolder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(IsUprightFont)
            .OrderByDescending(path => path.Contains("Sans") && !path.Contains("Mono"))
            .ThenBy(path => path, StringComparer.Ordinal)
            .Select(path => SKTypeface.FromFile(path))
            .OfType<SKTypeface>(),
    ];

    static bool IsUprightFont(string path) =>
        Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc"
        && !((string[])["Bold", "Italic", "Oblique", "Light", "Thin", "Black", "Condensed"]).Any(path.Contains);

    static bool Covers(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }
}
