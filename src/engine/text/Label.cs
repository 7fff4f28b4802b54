using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Text in a node's rectangle. What does not fit is shrunk, if that is allowed, and then ends in an ellipsis.</summary>
public sealed class Label : Graphic, ILayoutSource
{
    // In ems: how narrow a layout may make a label that can wrap or ellipsise, and how wide an input would like to be.
    const float LongestUnbrokenWord = 9;
    const float ShortestEllipsised = 2;
    const float InputWidth = 8;

    readonly TextBlock shown = new();
    readonly TextBlock measured = new();
    ShapedText? shaped;

    public required Font Font { get; set => Reshape(ref field, value); }

    /// <summary>May hold <see cref="Markup"/>, unless the label is <see cref="Literal"/>.</summary>
    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>
    /// Shows tags as they are written, and no more than <see cref="Markup.LongestShown"/> characters, unless the label is
    /// a text input's. For text that comes from a player.
    /// </summary>
    public bool Literal { get; set => Reshape(ref field, value); }

    public float FontSize { get; set => Reflow(ref field, value); } = 20;

    /// <summary>Above 0, text that does not fit shrinks as far as this size.</summary>
    public float MinFontSize { get; set => Reflow(ref field, value); }

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    public bool Wrap { get; set => Reflow(ref field, value); } = true;

    /// <summary>0 allows as many lines as fit.</summary>
    public int MaxLines { get; set => Reflow(ref field, value); }

    /// <summary>Declares that losing the end of the text is acceptable here, so a layout may squeeze the label.</summary>
    public bool AllowEllipsis { get; set => Reflow(ref field, value); }

    public Padding Margins { get; set => Reflow(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.MiddleLeft;

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>Whether some of the text does not fit the rectangle.</summary>
    public bool IsCutOff => Block.IsCutOff;

    public int LineCount => Block.LineCount;

    /// <summary>What laying out and drawing the text has cost so far, in characters, glyphs and lines looked at.</summary>
    internal long Work => shown.Work + measured.Work;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize => Block.Size;

    /// <summary>The part of the screen that the lines of text cover.</summary>
    public Rect TextBounds => ToWorld(Block.Bounds);

    /// <summary>The parts of the screen that links cover.</summary>
    public IEnumerable<Rect> LinkBounds => Block.LinkAreas().Select(ToWorld);

    /// <summary>Set on the label of a text input, which scrolls its text instead of cutting it off.</summary>
    internal TextInputView? InputView { get; set => Reshape(ref field, value); }

    internal TextBlock Block
    {
        get
        {
            shown.Arrange(Shaped, Format, Box);
            return shown;
        }
    }

    /// <summary>The room inside the margins.</summary>
    internal Vector2 Box => Vector2.Max(Node.Size - MarginSize, Vector2.Zero);

    protected internal override float Overhang => FontSize / 2;

    ShapedText Shaped => shaped ??= Shape(Text);

    Vector2 MarginSize => new(Margins.Horizontal, Margins.Vertical);

    TextFormat Format => new(FontSize, MinFontSize, LineSpacing, Wrap, MaxLines,
        new(Alignment.Fraction(Axis.Horizontal), Alignment.Fraction(Axis.Vertical)), Overflows: InputView is not null);

    public bool IsOnLink(Vector2 screenPoint) => LinkBounds.Any(area => area.Contains(screenPoint));

    /// <summary>The size, margins included, that this label would need for a text. It works on inactive nodes.</summary>
    public Vector2 GetPreferredSize(
        string text, float maxWidth = float.PositiveInfinity, float maxHeight = float.PositiveInfinity) =>
        SizeOf(text == Text ? Shaped : Shape(text), maxWidth, maxHeight);

    public Extent Measure(Axis axis)
    {
        if (axis == Axis.Vertical)
            return Extent.Exactly(SizeOf(Shaped, Wrap && Node.Width > 0 ? Node.Width : float.PositiveInfinity).Y);
        if (InputView is not null)
            return new Extent(FontSize, InputWidth * FontSize) + Margins.Horizontal;

        var preferred = SizeOf(Shaped, float.PositiveInfinity).X;
        return new(Math.Min(preferred, MathF.Ceiling(LeastWidth()) + Margins.Horizontal), preferred);
    }

    internal Vector2 ToBox(Vector2 screenPoint)
    {
        var local = Node.WorldToLocal(screenPoint);
        return new(local.X - Node.Rect.XMin - Margins.Left, Node.Rect.YMax - Margins.Top - local.Y);
    }

    internal Rect ToWorld(SKRect area) =>
        new Rect(Node.Rect.XMin + Margins.Left + area.Left, Node.Rect.YMax - Margins.Top - area.Bottom, area.Width, area.Height)
            .Transform(Node.WorldMatrix);

    protected internal override void Draw(in DrawContext context)
    {
        context.Canvas.Translate(Margins.Left, Margins.Top);
        context.Paint.IsAntialias = true;
        var color = Color.WithAlpha(Color.A * context.Alpha);
        if (InputView is not null)
            InputView.Draw(context, color);
        else if (Text.Length > 0)
            Block.Draw(context.Canvas, context.Paint, color);
    }

    protected override void OnDestroyed() => shown.Dispose();

    float LeastWidth()
    {
        var smallest = MinFontSize > 0 ? Math.Min(MinFontSize, FontSize) : FontSize;
        if (Wrap && MaxLines != 1)
            return Math.Min(Shaped.WidestWord, LongestUnbrokenWord) * smallest;
        return AllowEllipsis ? ShortestEllipsised * smallest : measured.Width / measured.Size * smallest;
    }

    Vector2 SizeOf(ShapedText text, float maxWidth, float maxHeight = float.PositiveInfinity)
    {
        measured.Arrange(text, Format, Vector2.Max(new Vector2(maxWidth, maxHeight) - MarginSize, Vector2.Zero));
        return new Vector2(MathF.Ceiling(measured.Width), MathF.Ceiling(measured.Height)) + MarginSize;
    }

    // What a player types is bounded by the input's own limit, and its caret needs every character.
    ShapedText Shape(string text) =>
        new(!Literal ? Markup.Parse(text) : Markup.Literal(InputView is null ? Markup.Shorten(text) : text), Font);

    void Reshape<T>(ref T field, T value)
    {
        if (Reflow(ref field, value))
            shaped = null;
    }

    bool Reflow<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return false;
        Node?.InvalidateLayout();
        return true;
    }
}
