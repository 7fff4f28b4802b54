using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Corvane.Engine;

/// <summary>A glyph of a shaped word, in ems from the word's start with y down. Index is its first character.</summary>
internal readonly record struct WordGlyph(ushort Id, int Index, float X, float Y, float Advance);

/// <summary>One typeface with its shaper and a bounded cache of shaped words. Safe to share between threads.</summary>
internal sealed class FontFace
{
    const int MaxCachedWords = 8192;

    // A longer "word" is mostly a run of letters without spaces from another player; keeping it would only fill memory.
    const int LongestCachedWord = 64;

    readonly ConcurrentDictionary<string, WordGlyph[]> words = new(StringComparer.Ordinal);
    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    // Ligatures would turn what a player typed, such as "->" or "3x4", into other signs.
    readonly Feature[] features = [Feature.Parse("-calt"), Feature.Parse("-liga")];

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        unitsPerEm = face.UnitsPerEm;
        shaper = new(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);

    /// <summary>Unhinted, so that text is as wide as it was measured at every scale.</summary>
    public SKFont AtSize(float size) => new(Typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    public WordGlyph[] Shape(ReadOnlySpan<char> word)
    {
        if (word.Length > LongestCachedWord)
            return ShapeAfresh(word);
        if (words.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(word, out var glyphs))
            return glyphs;
        if (words.Count >= MaxCachedWords)
            words.Clear();
        return words[word.ToString()] = ShapeAfresh(word);
    }

    WordGlyph[] ShapeAfresh(ReadOnlySpan<char> word)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(word);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, features);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new WordGlyph[infos.Length];
        var pen = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var at = positions[i];
            glyphs[i] = new((ushort)infos[i].Codepoint, (int)infos[i].Cluster,
                (pen + at.XOffset) / unitsPerEm, -at.YOffset / unitsPerEm, at.XAdvance / unitsPerEm);
            pen += at.XAdvance;
        }
        return glyphs;
    }
}
