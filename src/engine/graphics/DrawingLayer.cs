using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// The pixels that a node which keeps its drawing (<see cref="Node.KeepsDrawing"/>) holds of its children, in device
/// pixels over the node's area, and what of them is out of date: the areas that changed below the node since they were
/// drawn, and where the children have moved to. A move by whole pixels moves the pixels, and leaves only the strip that
/// it uncovers to be drawn again; any other move, or a change that nothing below the node bounds, dates all of them.
/// </summary>
sealed class DrawingLayer : IDisposable
{
    /// <summary>Past this many areas out of date, all of the pixels are taken to be.</summary>
    const int MostAreas = 32;

    /// <summary>How far a move may be from whole pixels and still count as whole: what the arithmetic of floats leaves.</summary>
    const float WholeTolerance = 1e-3f;

    // Changed areas of the stage, each relative to the world position that the child of the node holding it had then, so
    // that they stay right however the child moves after they changed.
    readonly List<(Node Child, Rect Area)> changed = [];

    // Pixels that the last drawing meant to draw but left out, waiting for their pictures.
    readonly List<SKRectI> unfinished = [];

    // Where each child's corner was, in the layer's pixels, at the last drawing, and the node's scale and turn then.
    readonly List<(Node Child, Vector2 Corner)> placed = [];
    Matrix3x2 basis;

    SKSurface? surface;
    GRRecordingContext? context;
    bool whole = true;

    // Whether something dated all of the pixels since the last frame, and whether that frame drew all of them.
    bool changedWhole, wholeLastTime;

    public SKSizeI Size { get; private set; }

    public SKCanvas Canvas => surface!.Canvas;

    /// <summary>Notes a change below the node, within an area of the stage, or anywhere when there is none.</summary>
    public void Stale(Node child, Rect? area)
    {
        if (area is not { } within || (!whole && changed.Count >= MostAreas))
            StaleWhole();
        else if (!whole)
            changed.Add((child, within with { Min = within.Min - child.WorldMatrix.Translation }));
    }

    /// <summary>Notes a change that dates all of the pixels.</summary>
    public void StaleWhole()
    {
        Forget();
        changedWhole = true;
    }

    /// <summary>Notes areas of the layer that the drawing just made left out, to be drawn again next time.</summary>
    public void LeftOut(IReadOnlyList<SKRectI> areas) => unfinished.AddRange(areas);

    /// <summary>
    /// Makes the pixels ready for the node's children to be drawn where they are now, moving what can be moved, and
    /// returns the areas, in the layer's pixels, that must be cleared and drawn again; null when the children are better
    /// drawn straight this frame, not kept: when they moved between whole pixels, or the node was scaled, which nothing
    /// of a scroll view does, or when the whole of them changes frame after frame, as while something moves among them.
    /// Kept, they would then be drawn whole each frame and laid over the rest besides. A later frame that can keep
    /// them fills the pixels again.
    /// </summary>
    /// <param name="target">The canvas that the layer is drawn onto, whose kind of pixels the layer takes.</param>
    /// <param name="nodeBasis">The node's scale and turn on the screen.</param>
    /// <param name="corners">Where each child's corner is now, in the layer's pixels.</param>
    /// <param name="toLayer">Gives an area of the stage in the layer's pixels.</param>
    public List<SKRectI>? Prepare(SKCanvas target, SKSizeI size, Matrix3x2 nodeBasis, List<(Node Child, Vector2 Corner)> corners,
        Func<Rect, SKRectI> toLayer)
    {
        var delta = nodeBasis == basis ? CommonMove(corners) : null;
        bool apart = delta is null && placed.Count > 0 && SameChildren(corners);
        bool again = changedWhole && wholeLastTime;
        changedWhole = false;
        if (apart || again)
        {
            Forget();
            Remember(nodeBasis, corners);
            wholeLastTime = true;
            return null;
        }

        var all = SKRectI.Create(size);
        var kind = target.Context;
        if (surface is null || Size != size || context?.Handle != kind?.Handle)
        {
            surface?.Dispose();
            (context, Size) = (kind, size);
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
            whole = true;
        }

        List<SKRectI> stale = [];
        if (whole || delta is not { } move || Math.Abs(move.X) >= size.Width || Math.Abs(move.Y) >= size.Height)
        {
            stale.Add(all);
        }
        else
        {
            if (move != default)
            {
                Move(move.X, move.Y);
                Uncovered(stale, size, move.X, move.Y);
            }
            foreach (var area in unfinished)
                stale.Add(SKRectI.Intersect(new SKRectI(area.Left + move.X, area.Top + move.Y, area.Right + move.X, area.Bottom + move.Y), all));
            foreach (var (child, area) in changed)
                stale.Add(SKRectI.Intersect(toLayer(area with { Min = area.Min + child.WorldMatrix.Translation }), all));
            stale.RemoveAll(area => area.IsEmpty);
            if (stale.Count > MostAreas)
                stale = [Bounds(stale)];
        }

        Remember(nodeBasis, corners);
        wholeLastTime = stale.Count == 1 && stale[0] == all;
        (whole, changedWhole) = (false, false);
        changed.Clear();
        unfinished.Clear();
        return stale;
    }

    void Forget()
    {
        whole = true;
        changed.Clear();
        unfinished.Clear();
    }

    void Remember(Matrix3x2 nodeBasis, List<(Node Child, Vector2 Corner)> corners)
    {
        basis = nodeBasis;
        placed.Clear();
        placed.AddRange(corners);
    }

    public SKImage Snapshot() => surface!.Snapshot();

    /// <summary>The pixels in memory, unless they are on the graphics device.</summary>
    public SKPixmap? Pixels() => surface!.PeekPixels();

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }

    bool SameChildren(List<(Node Child, Vector2 Corner)> corners) =>
        corners.Count == placed.Count && corners.Select(each => each.Child).SequenceEqual(placed.Select(each => each.Child));

    /// <summary>How far every child moved by since the last drawing, when they are the same and all moved as one by whole pixels.</summary>
    SKPointI? CommonMove(List<(Node Child, Vector2 Corner)> corners)
    {
        if (corners.Count != placed.Count || corners.Count == 0)
            return null;

        var move = corners[0].Corner - placed[0].Corner;
        var rounded = new Vector2(MathF.Round(move.X), MathF.Round(move.Y));
        for (int i = 0; i < corners.Count; i++)
        {
            var each = corners[i].Corner - placed[i].Corner - rounded;
            if (corners[i].Child != placed[i].Child || Math.Abs(each.X) > WholeTolerance || Math.Abs(each.Y) > WholeTolerance)
                return null;
        }
        return new((int)rounded.X, (int)rounded.Y);
    }

    /// <summary>The strips that a move of the pixels by this much leaves without pixels.</summary>
    static void Uncovered(List<SKRectI> stale, SKSizeI size, int dx, int dy)
    {
        if (dy > 0)
            stale.Add(SKRectI.Create(0, 0, size.Width, dy));
        else if (dy < 0)
            stale.Add(new SKRectI(0, size.Height + dy, size.Width, size.Height));
        if (dx > 0)
            stale.Add(SKRectI.Create(0, 0, dx, size.Height));
        else if (dx < 0)
            stale.Add(new SKRectI(size.Width + dx, 0, size.Width, size.Height));
    }

    static SKRectI Bounds(List<SKRectI> areas) =>
        new(areas.Min(area => area.Left), areas.Min(area => area.Top), areas.Max(area => area.Right), areas.Max(area => area.Bottom));

    /// <summary>Moves the pixels by whole pixels; what they uncover keeps whatever it had.</summary>
    void Move(int dx, int dy)
    {
        if (surface!.PeekPixels() is not { } pixmap)
        {
            // On the graphics device: the pixels are copied by drawing what they were, which the device does quickly.
            using var before = surface.Snapshot();
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawImage(before, dx, dy, SKSamplingOptions.Default, copy);
            return;
        }

        using (pixmap)
        {
            var pixels = pixmap.GetPixelSpan<uint>();
            int stride = pixmap.RowBytes / 4, width = Size.Width - Math.Abs(dx);
            int from = Math.Max(0, -dx), to = Math.Max(0, dx);

            // Rows are taken in the order that reads each before it is written over.
            int first = dy > 0 ? Size.Height - 1 : 0, last = dy > 0 ? dy : Size.Height - 1 + dy, step = dy > 0 ? -1 : 1;
            for (int y = first; y != last + step; y += step)
                pixels.Slice((y - dy) * stride + from, width).CopyTo(pixels.Slice(y * stride + to, width));
        }
    }
}
