using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A typeface and the one that bold markup switches to. A font caches shaped words and is safe to share between apps,
/// so make each once and keep it in a static readonly field.
/// </summary>
public sealed class Font
{
    /// <summary>Text from other players can bring any character; past this many remembered, the lookups start afresh.</summary>
    const int MostFallbacks = 4096;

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
        return codePoint < 0x80 || own.Has(codePoint) ? own : Fallback(codePoint) ?? own;
    }

    /// <summary>The installed face for a character the font lacks, remembered for the last few thousand such characters.</summary>
    FontFace? Fallback(int codePoint)
    {
        if (fallbackByCodePoint.TryGetValue(codePoint, out var found))
            return found;
        if (fallbackByCodePoint.Count >= MostFallbacks)
            fallbackByCodePoint.Clear();
        return fallbackByCodePoint.GetOrAdd(codePoint, FindInstalled);
    }

    FontFace? FindInstalled(int codePoint) =>
        InstalledFonts.With(codePoint) is { } found ? fallbackByFamily.GetOrAdd(found.FamilyName, _ => new(found)) : null;
}
