using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A typeface and the one that bold markup switches to. A font caches shaped words and is safe to share between apps,
/// so make each once and keep it in a static readonly field.
/// </summary>
public sealed class Font
{
    readonly FontFace regularFace;
    readonly FontFace boldFace;
    readonly ConcurrentDictionary<int, FontFace?> fallbackByCodePoint = new();
    readonly ConcurrentDictionary<string, FontFace> fallbackByFamily = new();

    public Font(SKTypeface regular, SKTypeface? bold = null)
    {
        regularFace = new(regular);
        boldFace = bold is null || bold == regular ? regularFace : new(bold);
        const float probeSize = 256;
        using var probe = regularFace.AtSize(probeSize);
        Ascent = -probe.Metrics.Ascent / probeSize;
        LineHeight = Ascent + probe.Metrics.Descent / probeSize;
    }

    /// <summary>From the top of a line to its baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; }

    internal FontFace Face(bool bold) => bold ? boldFace : regularFace;

    /// <summary>The font's own face, or an installed one when only that has the character.</summary>
    internal FontFace FaceFor(int codePoint, bool bold)
    {
        var own = Face(bold);
        return codePoint < 0x80 || own.Has(codePoint) ? own : fallbackByCodePoint.GetOrAdd(codePoint, FindInstalled) ?? own;
    }

    FontFace? FindInstalled(int codePoint) =>
        Candidates(codePoint)
            .OfType<SKTypeface>()
            .Where(typeface => Covers(typeface, codePoint))
            .Select(typeface => fallbackByFamily.GetOrAdd(typeface.FamilyName, _ => new(typeface)))
            .FirstOrDefault(face => face.Has(codePoint));

    static IEnumerable<SKTypeface?> Candidates(int codePoint)
    {
        var installed = SKFontManager.Default;
        yield return installed.MatchCharacter(codePoint);

        // Without fontconfig Skia lists the installed families but cannot search them.
        foreach (var family in installed.FontFamilies.Order(StringComparer.Ordinal))
            yield return installed.MatchFamily(family);
    }

    static bool Covers(SKTypeface typeface, int codePoint)
    {
        const uint characterMapTable = 0x636D6170;
        using var font = new SKFont(typeface);
        return typeface.GetTableSize(characterMapTable) > 0 && font.ContainsGlyph(codePoint);
    }
}
