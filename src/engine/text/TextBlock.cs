using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The rules for fitting text into a box. Alignment runs from (0, 0), top left, to (1, 1).</summary>
internal readonly record struct TextFormat(
    float Size, float MinSize, float LineSpacing, bool Wrap, int MaxLines, Vector2 Alignment, bool Overflows);

/// <summary>Shaped text placed in a box, ready to draw and to hit-test. Points are from the box's top left, y down.</summary>
internal sealed class TextBlock : IDisposable
{
    // A line may stick out of its box by this much, in ems, since its top and bottom are mostly blank.
    const float VerticalSlack = 0.3f;
    const float UnderlineOffset = 0.14f;
    const float UnderlineThickness = 0.06f;
    const int MostGlyphsInABlob = 256;

    readonly TextLines lines = new();

    // The blobs of each line are made when it is first drawn, since a long text shows a screenful at a time.
    readonly List<LineBlob[]?> placed = [];
    readonly List<LinkArea> links = [];
    ShapedText shaped = null!;
    TextFormat format;
    Vector2 box;
    bool linksPlaced;
    long placing;

    /// <summary>The font size after shrinking to fit.</summary>
    public float Size { get; private set; }

    public float LineHeight => shaped.Font.LineHeight * Size;
    public float LineStep => LineHeight * format.LineSpacing;
    public int LineCount => lines.Count;
    public float Width => lines.Width * Size;
    public float Height => LineHeight + (lines.Count - 1) * LineStep;
    public bool IsCutOff => lines.IsTruncated || (!format.Overflows && Height > box.Y + VerticalSlack * Size);
    public SKRect Bounds => SKRect.Create((box.X - Width) * format.Alignment.X, Top, Width, Height);

    /// <summary>Characters, glyphs and lines looked at so far, for checking that work follows the length of the text.</summary>
    public long Work => lines.Work + placing;

    float Top => (box.Y - Height) * format.Alignment.Y;

    public void Arrange(ShapedText text, TextFormat rules, Vector2 size)
    {
        if (text == shaped && rules == format && size == box)
            return;
        (shaped, format, box) = (text, rules, size);
        Dispose();
        BreakAt(format.Size);
        while (format.MinSize > 0 && Size > format.MinSize && (IsCutOff || lines.SplitsWord))
            BreakAt(Math.Max(format.MinSize, Size - 1));
    }

    /// <summary>The top of a caret that stands before a character.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = lines.LineOf(index);
        return new(X(line, Math.Min(index, lines[line].End)), LineTop(line));
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor((point.Y - Top) / LineStep), 0, lines.Count - 1);
        var (index, end, _, _) = lines[line];
        var wraps = line + 1 < lines.Count && lines[line + 1].Start == end;
        while (index < end)
        {
            var next = Math.Min(shaped.Next(index), end);
            if (point.X < (X(line, index) + X(line, next)) / 2 || (wraps && next == end))
                break;
            index = next;
        }
        return index;
    }

    /// <summary>One rectangle for each line that a range of characters touches.</summary>
    public IEnumerable<SKRect> Areas(int start, int end)
    {
        for (var line = lines.LineOf(start); line <= lines.LineOf(end); line++)
        {
            if (Area(line, start, end) is { } area)
                yield return area;
        }
    }

    public IEnumerable<SKRect> LinkAreas()
    {
        PlaceLinks();
        return links.Select(link => link.Area);
    }

    /// <summary>
    /// Draws only the lines that the canvas's clip reaches. The alpha of the colour also applies to stretches with a colour
    /// of their own.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor color)
    {
        var clip = canvas.LocalClipBounds;
        var (first, last) = LinesWithin(clip);
        for (var line = first; line <= last; line++)
        {
            var baseline = LineTop(line) + shaped.Font.Ascent * Size;
            foreach (var (blob, own, glyphs) in Placed(line))
            {
                var bounds = blob.Bounds;
                bounds.Offset(0, baseline);
                if (canvas.QuickReject(bounds))
                    continue;
                placing += glyphs;
                paint.Color = own?.WithAlpha(color.Alpha) ?? color;
                canvas.DrawText(blob, 0, baseline, paint);
            }
        }
        PlaceLinks();
        for (var i = FirstLinkFrom(first); i < links.Count && links[i].Line <= last; i++)
        {
            placing++;
            var (_, area, own) = links[i];
            paint.Color = own?.WithAlpha(color.Alpha) ?? color;
            var y = area.Top + (shaped.Font.Ascent + UnderlineOffset) * Size;
            canvas.DrawRect(area.Left, y, area.Width, UnderlineThickness * Size, paint);
        }
    }

    /// <summary>Frees the text blobs; they are made again if the block is drawn again.</summary>
    public void Dispose()
    {
        foreach (var blobs in placed)
        {
            foreach (var (blob, _, _) in blobs ?? [])
                blob.Dispose();
        }
        placed.Clear();
        links.Clear();
        linksPlaced = false;
    }

    void BreakAt(float size)
    {
        Size = size;
        var roomForLines = format.Overflows ? float.MaxValue : 1 + (box.Y + VerticalSlack * size - LineHeight) / LineStep;
        var maxLines = (int)Math.Clamp(roomForLines, 1, format.MaxLines > 0 ? format.MaxLines : short.MaxValue);
        var width = format.Overflows && !format.Wrap ? float.PositiveInfinity : box.X / size;
        lines.Break(shaped, width, format.Wrap, maxLines);
    }

    float LineTop(int line) => Top + line * LineStep;

    SKRect? Area(int line, int start, int end)
    {
        var from = Math.Max(start, lines[line].Start);
        var to = Math.Min(end, lines[line].End);
        return from < to ? new(X(line, from), LineTop(line), X(line, to), LineTop(line) + LineHeight) : null;
    }

    float X(int line, int index) =>
        (box.X - lines[line].Width * Size) * format.Alignment.X + shaped.Width(lines[line].Start, index) * Size;

    /// <summary>The lines that may show within a rectangle, with a line's height to spare for what stands out of a line.</summary>
    (int First, int Last) LinesWithin(SKRect clip)
    {
        if (!(LineStep > 0))
            return (0, lines.Count - 1);
        var first = MathF.Floor((clip.Top - Top - 2 * LineHeight) / LineStep);
        var last = MathF.Ceiling((clip.Bottom - Top + LineHeight) / LineStep);
        return ((int)Math.Clamp(first, 0, lines.Count), (int)Math.Clamp(last, -1, lines.Count - 1));
    }

    LineBlob[] Placed(int line)
    {
        while (placed.Count < lines.Count)
            placed.Add(null);
        return placed[line] ??= Place(line);
    }

    /// <summary>
    /// The glyphs of a line in one face and colour make one blob, in the order each first appears, and a long line several,
    /// so that what lies beyond the clip costs nothing to draw. A line holds few faces and colours, so a list of the runs
    /// being filled serves, and costs the first frame that draws text no grouping code to compile.
    /// </summary>
    LineBlob[] Place(int line)
    {
        var (start, end, _, hasEllipsis) = lines[line];
        List<Run> filling = [], full = [];
        for (var i = shaped.FirstGlyphFrom(start); i < shaped.Glyphs.Count && shaped.Glyphs[i].Index < end; i++)
        {
            var glyph = shaped.Glyphs[i];
            placing += filling.Count + 1;
            var at = filling.FindIndex(run => run.Face == glyph.Face && run.Color == glyph.Style.Color);
            if (at < 0)
                filling.Add(new(glyph.Face, glyph.Style.Color));
            var run = filling[at < 0 ? ^1 : at];
            run.Glyphs.Add(glyph);
            if (run.Glyphs.Count == MostGlyphsInABlob)
            {
                full.Add(run);
                filling.Remove(run);
            }
        }
        if (hasEllipsis)
        {
            var face = shaped.Font.Face(bold: false);
            var ellipsis = new Glyph(shaped.Ellipsis.Id, end, shaped.Width(0, end), 0, face, default);
            filling.Add(new Run(face, null) { Glyphs = { ellipsis } });
        }
        return [.. full.Concat(filling).Select(run => Blob(line, run)).OfType<LineBlob>()];
    }

    void PlaceLinks()
    {
        if (linksPlaced)
            return;
        linksPlaced = true;
        foreach (var span in shaped.Spans.Where(span => span.Style.Link))
        {
            for (var line = lines.LineOf(span.Start); line <= lines.LineOf(span.End); line++)
            {
                if (Area(line, span.Start, span.End) is { } area)
                    links.Add(new(line, area, span.Style.Color));
            }
        }
    }

    /// <summary>Links are placed in the order of their lines.</summary>
    int FirstLinkFrom(int line) => Sorted.FirstFrom(links, line, static link => link.Line);

    LineBlob? Blob(int line, Run run)
    {
        var origin = X(line, 0);
        using var font = run.Face.AtSize(Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. run.Glyphs.Select(glyph => glyph.Id)],
            font,
            [.. run.Glyphs.Select(glyph => new SKPoint(origin + glyph.X * Size, glyph.Y * Size))]);
        return builder.Build() is { } blob ? new(blob, run.Color, run.Glyphs.Count) : null;
    }

    readonly record struct LineBlob(SKTextBlob Blob, SKColor? Color, int Glyphs);

    readonly record struct LinkArea(int Line, SKRect Area, SKColor? Color);

    sealed record Run(FontFace Face, SKColor? Color)
    {
        public List<Glyph> Glyphs { get; } = [];
    }
}
