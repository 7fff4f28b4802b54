using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// A glyph in ems from the start of the unwrapped text, with y down. Index is its first character. The glyphs of a text
/// are in the order of their characters, also where a script runs from right to left, so that a line finds its own.
/// </summary>
internal readonly record struct Glyph(ushort Id, int Index, float X, float Y, FontFace Face, SpanStyle Style);

/// <summary>Text turned into glyphs along one endless line. It is measured in ems, so it serves every size and width.</summary>
internal sealed class ShapedText
{
    static readonly Comparer<Glyph> ByIndex = Comparer<Glyph>.Create((a, b) => a.Index.CompareTo(b.Index));

    readonly List<Glyph> glyphs;
    readonly float[] offsets;
    float widestWord = -1;

    public ShapedText(StyledText styled, Font font)
    {
        Text = styled.Text;
        Spans = styled.Spans;
        Font = font;
        glyphs = new(Text.Length);
        offsets = new float[Text.Length + 1];
        foreach (var span in Spans)
        {
            for (var start = span.Start; start < span.End;)
                start = ShapeWord(start, span);
        }
    }

    public string Text { get; }
    public IReadOnlyList<TextSpan> Spans { get; }
    public Font Font { get; }
    public IReadOnlyList<Glyph> Glyphs => glyphs;
    public WordGlyph Ellipsis => Font.Face(bold: false).Shape("…")[0];

    /// <summary>The least width, in ems, at which no word has to be split; worked out once.</summary>
    public float WidestWord => widestWord >= 0 ? widestWord : widestWord = TextLines.WidestWord(this);

    public float Width(int start, int end) => offsets[end] - offsets[start];

    /// <summary>The first glyph that stands for a character at or after an index.</summary>
    public int FirstGlyphFrom(int index) => Sorted.FirstFrom(glyphs, index, static glyph => glyph.Index);

    /// <summary>The end of the character, as a reader counts them, that starts at an index.</summary>
    public int Next(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    int ShapeWord(int start, TextSpan span)
    {
        var face = FaceAt(start, span.Style);
        var end = Math.Min(Next(start), span.End);
        if (char.IsControl(Text[start]))
        {
            var blank = Text[start] == '\t' ? face.Shape(" ")[0].Advance : 0;
            offsets.AsSpan((start + 1)..(end + 1)).Fill(offsets[start] + blank);
            return end;
        }

        while (end < span.End && Text[end - 1] != ' ' && !char.IsControl(Text[end]) && FaceAt(end, span.Style) == face)
            end = Math.Min(Next(end), span.End);
        var first = glyphs.Count;
        foreach (var glyph in face.Shape(Text.AsSpan(start..end)))
        {
            glyphs.Add(new(glyph.Id, start + glyph.Index, offsets[start] + glyph.X, glyph.Y, face, span.Style));
            offsets[start + glyph.Index + 1] += glyph.Advance;
        }
        // A script read from right to left comes out of the shaper laid from left to right, its last character first.
        if (glyphs.Count > first && glyphs[^1].Index < glyphs[first].Index)
            glyphs.Reverse(first, glyphs.Count - first);
        if (!InOrder(first))
            glyphs.Sort(first, glyphs.Count - first, ByIndex);
        // Far into a long text, sums in single precision drift away from the glyphs.
        double pen = offsets[start];
        for (var i = start + 1; i <= end; i++)
            offsets[i] = (float)(pen += offsets[i]);
        return end;
    }

    bool InOrder(int from)
    {
        for (var i = from + 1; i < glyphs.Count; i++)
        {
            if (glyphs[i].Index < glyphs[i - 1].Index)
                return false;
        }
        return true;
    }

    FontFace FaceAt(int index, SpanStyle style)
    {
        Rune.DecodeFromUtf16(Text.AsSpan(index), out var rune, out _);
        return Font.FaceFor(rune.Value, style.Bold);
    }
}
