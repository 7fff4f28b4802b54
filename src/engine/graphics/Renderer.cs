using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Draws the scene depth first, later siblings on top, leaving out what lies outside the clip.</summary>
sealed class Renderer : IDisposable
{
    readonly SKPaint paint = new();

    // Whether the frame has yet to clear its clip to black: it does so before the first thing it draws, unless that is an
    // opaque picture that covers the whole clip, as the ground mostly is, and the clear would be wasted.
    bool clearDue;

    public RasterCache Rasters { get; } = new();

    /// <summary>Returns false when some graphic had nothing to show, its raster being painted ahead.</summary>
    /// <param name="paintAhead">Leaves out rasters that are missing, and has them painted on other threads.</param>
    public bool Draw(SKCanvas canvas, Node stage, SKSizeI screen, bool paintAhead = false)
    {
        var clip = canvas.DeviceClipBounds;
        Rasters.BeginFrame(paintAhead, clip, screen);
        clearDue = true;
        canvas.Save();
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        Draw(canvas, stage, flip, 1, new Rect(clip.Left, clip.Top, clip.Width, clip.Height));
        canvas.Restore();
        BeforeDrawing(canvas);
        Rasters.EndFrame();
        return Rasters.Missing == 0;
    }

    /// <summary>
    /// Clears the clip to black if the frame has not yet, before anything is drawn or clipped: a clip of the scene's would
    /// leave the rest uncleared.
    /// </summary>
    public void BeforeDrawing(SKCanvas canvas)
    {
        if (!clearDue)
            return;
        clearDue = false;
        canvas.Clear(SKColors.Black);
    }

    /// <summary>Says that what is about to be drawn hides the whole clip, so that the frame need not clear it first.</summary>
    public void Covered() => clearDue = false;

    public void Dispose()
    {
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

            BeforeDrawing(canvas);
            canvas.Save();
            Clip(Enter(canvas, node, toDevice, alpha), node, mask);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Draw(canvas, node.Children[i], toDevice, alpha, visible);
        if (clips)
            canvas.Restore();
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
                if (graphic is not Image)
                    BeforeDrawing(canvas);
                graphic.Draw(Enter(canvas, node, toDevice, alpha));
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
