using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A component that draws in its node's rectangle, or that only takes hits there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at this graphic's rectangle, however transparent it is. Off by default.</summary>
    public bool AcceptsHits { get; set => Change(ref field, value); }

    /// <summary>
    /// A promise that whatever changes in this graphic's look lies within this far of its rectangle's edges, in local
    /// units, as bulbs round a frame: such a change draws those four strips of the screen again and nothing else,
    /// though the graphic's node be moved, turned or covered by none. Unset, a change draws as any node's does.
    /// </summary>
    public float? ChangesAtRim { get; set; }

    /// <summary>How far, in local units, the graphic may draw beyond its rectangle.</summary>
    protected internal virtual float Overhang => 0;

    /// <summary>Draws in local units, with the origin at the rectangle's top-left corner and y pointing down.</summary>
    protected internal abstract void Draw(in DrawContext context);

    /// <summary>Narrows the canvas for the node's children, in the space of <see cref="Draw"/>.</summary>
    protected internal virtual void ClipChildren(in DrawContext context) { }

    protected internal virtual bool IsMask => false;

    /// <summary>
    /// How much of the canvas's clip <see cref="Draw"/>, called next with the same context, is about to hide. It is asked
    /// of what a frame draws until one draws something: where that hides the whole clip, the frame need not clear it
    /// first. Unless a graphic knows better, it draws over part.
    /// </summary>
    protected internal virtual ClipCover Covers(in DrawContext context) => ClipCover.Part;

    /// <summary>Sets a field that affects the look and says whether it changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        if (ChangesAtRim is { } rim)
            Node?.InvalidateRim(rim);
        else
            Node?.Invalidate();
        return true;
    }
}

/// <summary>How much of the canvas's clip a graphic's drawing hides.</summary>
public enum ClipCover
{
    /// <summary>It draws nothing.</summary>
    Nothing,

    Part,

    /// <summary>Every pixel, with opaque ones.</summary>
    Whole,
}

/// <summary>What a graphic draws with.</summary>
/// <param name="Matrix">From the graphic's units to device pixels; already set on the canvas.</param>
/// <param name="Alpha">The opacity inherited from the nodes above, for the graphic to apply.</param>
/// <param name="Paint">A shared paint, reset before each graphic.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKMatrix Matrix, SKSize Size, float Alpha, SKPaint Paint);

/// <summary>Takes hits and shows nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => AcceptsHits = true;

    protected internal override void Draw(in DrawContext context) { }
}
