using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Draws the scene depth first, later siblings on top, leaving out what lies outside the clip.</summary>
sealed class Renderer : IDisposable
{
    readonly SKPaint paint = new();

    // Whether the frame has yet to clear its clip to black: it does so before the first thing it draws, unless that is an
    // opaque picture that covers the whole clip, as the ground mostly is, and the clear would be wasted.
    bool clearDue;

    // The nodes that keep their drawing, which a change of the whole screen dates.
    readonly HashSet<Node> keeping = [];
    readonly List<(Node Child, Vector2 Corner)> corners = [];
    SKSizeI screen;

    public RasterCache Rasters { get; } = new();

    /// <summary>How many pixels the last frame drew into the nodes' kept drawings, for the tests of keeping them.</summary>
    public long KeptPixelsDrawn { get; private set; }

    /// <summary>Returns false when some graphic had nothing to show, its raster being painted ahead.</summary>
    /// <param name="paintAhead">Leaves out rasters that are missing, and has them painted on other threads.</param>
    public bool Draw(SKCanvas canvas, Node stage, SKSizeI screen, bool paintAhead = false)
    {
        var clip = canvas.DeviceClipBounds;
        this.screen = screen;
        KeptPixelsDrawn = 0;
        keeping.RemoveWhere(node => node.Layer is null);
        Rasters.BeginFrame(paintAhead, clip, screen);
        clearDue = true;
        canvas.Save();
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        Draw(canvas, stage, flip, 1, new Rect(clip.Left, clip.Top, clip.Width, clip.Height));
        canvas.Restore();
        ClearIfDue(canvas);
        Rasters.EndFrame();
        return Rasters.Missing == 0;
    }

    /// <summary>
    /// Clears the clip to black if the frame has not yet, before anything is drawn or clipped (a clip of the scene's would
    /// leave the rest uncleared), unless what is about to be drawn covers the whole clip or nothing of it.
    /// </summary>
    void ClearIfDue(SKCanvas canvas, ClipCover next = ClipCover.Part)
    {
        if (!clearDue || next == ClipCover.Nothing)
            return;
        clearDue = false;
        if (next == ClipCover.Part)
            canvas.Clear(SKColors.Black);
    }

    /// <summary>Dates every kept drawing, after a change that no node told them of.</summary>
    public void ForgetLayers()
    {
        foreach (var node in keeping)
            node.Layer?.StaleWhole();
    }

    public void Dispose()
    {
        foreach (var node in keeping)
        {
            node.Layer?.Dispose();
            node.Layer = null;
        }
        paint.Dispose();
        Rasters.Dispose();
    }

    void Draw(SKCanvas canvas, Node node, in Matrix3x2 parentToDevice, float alpha, Rect visible)
    {
        alpha *= node.Alpha;
        if (!node.ActiveSelf || alpha <= 0)
            return;

        var toDevice = node.LocalMatrix * parentToDevice;
        if (node.SubtreeReach is { } reach && !node.Rect.Inflate(reach).Transform(toDevice).Overlaps(visible))
            return;

        var mask = DrawGraphics(canvas, node, toDevice, alpha, visible);
        if (node.Children.Count == 0)
            return;

        bool clips = node.ClipsChildren || mask is not null;
        if (clips)
        {
            visible = visible.Intersect(node.Rect.Transform(toDevice));
            if (visible.IsEmpty)
                return;

            ClearIfDue(canvas);
            canvas.Save();
            Clip(Enter(canvas, node, toDevice, alpha), node, mask);
        }

        if (!(node.KeepsDrawing && node.ClipsChildren && DrawKept(canvas, node, toDevice, alpha, mask)))
        {
            for (int i = 0; i < node.Children.Count; i++)
                Draw(canvas, node.Children[i], toDevice, alpha, visible);
        }
        if (clips)
            canvas.Restore();
    }

    /// <summary>
    /// Draws the children of a node that keeps its drawing from the pixels it keeps, brought up to date; returns false,
    /// having drawn nothing, where they cannot stand for drawing the children straight.
    /// </summary>
    bool DrawKept(SKCanvas canvas, Node node, in Matrix3x2 toDevice, float alpha, Graphic? mask)
    {
        var layer = node.Layer ??= new DrawingLayer();
        keeping.Add(node);

        // Faded, the children would blend with one another as one picture, not one by one; a mask cuts them by its alpha.
        if (alpha < 1 || mask is not null || toDevice is not { M12: 0, M21: 0 })
        {
            layer.StaleWhole();
            return false;
        }

        // Over the node's clip, which the canvas holds, cut at the same pixels.
        var corner = Vector2.Transform(new(node.Rect.XMin, node.Rect.YMax), toDevice);
        corner = new(ToPixel(corner.X), ToPixel(corner.Y));
        var area = SKRectI.Intersect(
            SKRectI.Ceiling(SKRect.Create(corner.X, corner.Y, node.Rect.Width * toDevice.M11, node.Rect.Height * -toDevice.M22)),
            SKRectI.Create(screen));
        if (area.IsEmpty)
            return true;

        var toLayer = toDevice * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
        corners.Clear();
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                corners.Add((child, (child.LocalMatrix * toLayer).Translation));
        }
        if (layer.Prepare(canvas, area.Size, toDevice with { Translation = default }, corners, changed => StageToLayer(changed, area)) is not { } stale)
            return false;

        if (stale.Count > 0)
        {
            var bounds = stale.Aggregate(SKRectI.Union);
            var (wasDue, wasOffset, missing) = (clearDue, Rasters.Offset, Rasters.Missing);
            (clearDue, Rasters.Offset) = (false, new(wasOffset.X + area.Left, wasOffset.Y + area.Top));
            var drawChildren = (SKCanvas kept) =>
            {
                kept.Clear(SKColors.Transparent);
                for (int i = 0; i < node.Children.Count; i++)
                    Draw(kept, node.Children[i], toLayer, alpha, new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height));
                return true;
            };
            try
            {
                // Large, they are drawn in bands as the frame is, before the frame's are played.
                using var pixels = layer.Pixels();
                if (pixels is not null && BandedDrawing.Current is { } bands)
                {
                    bands.Draw(pixels.Info, pixels.GetPixels(), pixels.RowBytes, stale, drawChildren);
                }
                else
                {
                    layer.Canvas.Save();
                    layer.Canvas.ClipToAreas(stale);
                    drawChildren(layer.Canvas);
                    layer.Canvas.Restore();
                }
            }
            finally
            {
                (clearDue, Rasters.Offset) = (wasDue, wasOffset);
            }
            if (Rasters.Missing > missing)
                layer.LeftOut(stale);
            KeptPixelsDrawn += Pixels(stale);
        }

        using var image = layer.Snapshot();
        canvas.ResetMatrix();
        paint.Reset();
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default, paint);
        return true;
    }

    /// <summary>How many pixels the areas cover, each counted once.</summary>
    static long Pixels(List<SKRectI> areas)
    {
        using var region = new SKRegion();
        foreach (var area in areas)
            region.Op(area, SKRegionOperation.Union);
        long pixels = 0;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            pixels += (long)rect.Width * rect.Height;
        return pixels;
    }

    /// <summary>As the app gives damage: a pixel more on each side for the rounding of rasters and antialiasing.</summary>
    SKRectI StageToLayer(Rect changed, SKRectI layer)
    {
        var area = changed.Inflate(2);
        return SKRectI.Ceiling(new SKRect(
            area.XMin - layer.Left, screen.Height - area.YMax - layer.Top, area.XMax - layer.Left, screen.Height - area.YMin - layer.Top));
    }

    /// <summary>Returns the graphic that masks the node's children, if there is one.</summary>
    Graphic? DrawGraphics(SKCanvas canvas, Node node, in Matrix3x2 toDevice, float alpha, Rect visible)
    {
        Graphic? mask = null;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true } graphic || graphic is HitArea)
                continue;

            if (graphic.IsMask)
                mask = graphic;
            if (!node.Rect.Inflate(graphic.Overhang).Transform(toDevice).Overlaps(visible))
                continue;

            try
            {
                paint.Reset();
                var context = Enter(canvas, node, toDevice, alpha);
                if (clearDue)
                    ClearIfDue(canvas, graphic.Covers(context));
                graphic.Draw(context);
            }
            catch (Exception exception)
            {
                App.Report(exception);
            }
        }

        return mask;
    }

    static void Clip(in DrawContext context, Node node, Graphic? mask)
    {
        mask?.ClipChildren(context);
        if (node.ClipRadius > 0)
        {
            using var rounded = new SKRoundRect(SKRect.Create(context.Size), node.ClipRadius);
            context.Canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            context.Canvas.ClipRect(SKRect.Create(context.Size));
        }
    }

    /// <summary>Halves always go the same way, or evenly spaced things would get uneven gaps.</summary>
    static float ToPixel(float position) => MathF.Floor(position + 0.51f);

    /// <summary>Moves the canvas to the node's top-left corner, on a whole pixel unless the node is turned.</summary>
    DrawContext Enter(SKCanvas canvas, Node node, in Matrix3x2 toDevice, float alpha)
    {
        var rect = node.Rect;
        var corner = Vector2.Transform(new(rect.XMin, rect.YMax), toDevice);
        if (toDevice is { M12: 0, M21: 0 })
            corner = new(ToPixel(corner.X), ToPixel(corner.Y));

        var matrix = new SKMatrix(toDevice.M11, -toDevice.M21, corner.X, toDevice.M12, -toDevice.M22, corner.Y, 0, 0, 1);
        canvas.SetMatrix(matrix);
        return new(canvas, matrix, new(rect.Width, rect.Height), alpha, paint);
    }
}
