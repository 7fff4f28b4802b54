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

    readonly TextLines lines = new();
    readonly List<(SKTextBlob Blob, SKColor? Color, float Baseline)> blobs = [];
    readonly List<(SKRect Area, SKColor? Color)> links = [];
    ShapedText shaped = null!;
    TextFormat format;
    Vector2 box;
    bool isPlaced;

    /// <summary>The font size after shrinking to fit.</summary>
    public float Size { get; private set; }

    public float LineHeight => shaped.Font.LineHeight * Size;
    public float LineStep => LineHeight * format.LineSpacing;
    public int LineCount => lines.Count;
    public float Width => lines.Width * Size;
    public float Height => LineHeight + (lines.Count - 1) * LineStep;
    public bool IsCutOff => lines.IsTruncated || (!format.Overflows && Height > box.Y + VerticalSlack * Size);
    public SKRect Bounds => SKRect.Create((box.X - Width) * format.Alignment.X, Top, Width, Height);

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
            var from = Math.Max(start, lines[line].Start);
            var to = Math.Min(end, lines[line].End);
            if (from < to)
                yield return new(X(line, from), LineTop(line), X(line, to), LineTop(line) + LineHeight);
        }
    }

    public IEnumerable<SKRect> LinkAreas() =>
        shaped.Spans.Where(span => span.Style.Link).SelectMany(span => Areas(span.Start, span.End));

    /// <summary>The alpha of the colour also applies to stretches with a colour of their own.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor color)
    {
        if (!isPlaced)
            Place();
        foreach (var (blob, own, baseline) in blobs)
        {
            paint.Color = own?.WithAlpha(color.Alpha) ?? color;
            canvas.DrawText(blob, 0, baseline, paint);
        }
        foreach (var (area, own) in links)
        {
            paint.Color = own?.WithAlpha(color.Alpha) ?? color;
            var y = area.Top + (shaped.Font.Ascent + UnderlineOffset) * Size;
            canvas.DrawRect(area.Left, y, area.Width, UnderlineThickness * Size, paint);
        }
    }

    /// <summary>Frees the text blobs; they are made again if the block is drawn again.</summary>
    public void Dispose()
    {
        foreach (var (blob, _, _) in blobs)
            blob.Dispose();
        blobs.Clear();
        links.Clear();
        isPlaced = false;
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

    float X(int line, int index) =>
        (box.X - lines[line].Width * Size) * format.Alignment.X + shaped.Width(lines[line].Start, index) * Size;

    void Place()
    {
        isPlaced = true;

        // The glyphs of a line in one face and colour make one blob, in the order each first appears. A block holds
        // few such runs, so a list serves, and costs the first frame that draws text no grouping code to compile.
        var runs = new List<Run>();
        foreach (var glyph in VisibleGlyphs())
        {
            var line = lines.LineOf(glyph.Index);
            var run = runs.Find(run => run.Line == line && run.Face == glyph.Face && run.Color == glyph.Style.Color);
            if (run is null)
                runs.Add(run = new(line, glyph.Face, glyph.Style.Color));
            run.Glyphs.Add(glyph);
        }
        foreach (var run in runs)
            AddBlob(run.Line, run.Face, run.Color, [.. run.Glyphs]);
        foreach (var span in shaped.Spans.Where(span => span.Style.Link))
            links.AddRange(Areas(span.Start, span.End).Select(area => (area, span.Style.Color)));
    }

    IEnumerable<Glyph> VisibleGlyphs()
    {
        foreach (var glyph in shaped.Glyphs.Where(glyph => glyph.Index < lines[lines.LineOf(glyph.Index)].End))
            yield return glyph;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] is { HasEllipsis: true, End: var end })
                yield return new(shaped.Ellipsis.Id, end, shaped.Width(0, end), 0, shaped.Font.Face(bold: false), default);
        }
    }

    void AddBlob(int line, FontFace face, SKColor? color, Glyph[] glyphs)
    {
        var origin = X(line, 0);
        using var font = face.AtSize(Size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            Array.ConvertAll(glyphs, glyph => glyph.Id),
            font,
            Array.ConvertAll(glyphs, glyph => new SKPoint(origin + glyph.X * Size, glyph.Y * Size)));
        if (builder.Build() is { } blob)
            blobs.Add((blob, color, LineTop(line) + shaped.Font.Ascent * Size));
    }

    sealed record Run(int Line, FontFace Face, SKColor? Color)
    {
        public List<Glyph> Glyphs { get; } = [];
    }
}
