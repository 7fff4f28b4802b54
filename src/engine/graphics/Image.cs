using SkiaSharp;

namespace Corvane.Engine;

public enum ImageFit
{
    Stretch,

    /// <summary>Keeps the proportions and shows all of the texture.</summary>
    Contain,

    /// <summary>Keeps the proportions and fills the rectangle, cutting off the rest.</summary>
    Cover,
}

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a texture, multiplied by <see cref="Graphic.Color"/>. Without a texture it shows nothing.</summary>
public sealed class Image : Graphic
{
    const int MaxRasterSide = 8192;
    const float FillSteps = 720;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    Raster? raster;
    RasterKey lastWanted;
    RasterKey? ahead;

    // The raster that the coming draw shows and where, chosen when the renderer asked what it covers: choosing costs,
    // and counts what is missing, once a draw.
    Placement? placed;
    bool isPlaced;

    /// <summary>A raster to draw over <paramref name="Outer"/>, or pixel for pixel at <paramref name="Exact"/> in the device.</summary>
    readonly record struct Placement(Raster Shown, SKRect Outer, SKPoint? Exact);

    public Texture? Texture { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    public bool Greyscale { get; set => Change(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1. Countdowns set it every frame, so a change too small to see draws no frame.</summary>
    public float FillAmount
    {
        get;
        set
        {
            float old = field;
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (MathF.Ceiling(old * FillSteps) != MathF.Ceiling(field * FillSteps))
                Node?.Invalidate();
        }
    } = 1;

    /// <summary>Shows the node's children only inside the filled part of its rectangle.</summary>
    public bool MasksChildren { get; set => Change(ref field, value); }

    protected internal override bool IsMask => MasksChildren;

    protected internal override float Overhang =>
        Texture is null ? 0 : Texture.IsStretchable ? Texture.Bleed : Texture.Bleed * Node.Width / Texture.Width;

    public void SetNativeSize()
    {
        if (Texture is { IsStretchable: false })
            (Node.Width, Node.Height) = (Texture.Width, Texture.Height);
    }

    protected internal override void ClipChildren(in DrawContext context) =>
        ClipToFill(context.Canvas, SKRect.Create(context.Size));

    /// <summary>Only an opaque raster drawn pixel for pixel over the whole clip hides it.</summary>
    protected internal override ClipCover Covers(in DrawContext context)
    {
        if (DrawnAlpha(context) is not { } alpha)
            return ClipCover.Nothing;
        if (Clipped || Texture!.Shape is not null)
            return ClipCover.Part;

        (placed, isPlaced) = (Place(context, Texture, Destination(Texture, SKRect.Create(context.Size))), true);
        if (placed is not { } shown)
            return ClipCover.Nothing;
        return shown.Exact is { } at && shown.Shown.IsOpaque && ((SKColor)Color.White.WithAlpha(alpha)).Alpha == 255
            && SKRect.Create(at.X, at.Y, shown.Shown.Image!.Width, shown.Shown.Image.Height).Contains(context.Canvas.DeviceClipBounds)
            ? ClipCover.Whole
            : ClipCover.Part;
    }

    protected internal override void Draw(in DrawContext context)
    {
        var (chosen, wasPlaced) = (placed, isPlaced);
        (placed, isPlaced) = (null, false);
        if (DrawnAlpha(context) is not { } alpha)
            return;

        var canvas = context.Canvas;
        var bounds = SKRect.Create(context.Size);
        bool clipped = Clipped;
        if (clipped)
        {
            canvas.Save();
            ClipToFill(canvas, bounds);
        }

        if (Texture!.Shape is { } shape)
        {
            shape.Draw(canvas, context.Size, Color.WithAlpha(alpha), context.Paint);
        }
        else if ((wasPlaced ? chosen : Place(context, Texture, Destination(Texture, bounds))) is { } shown)
        {
            context.Paint.Color = Color.White.WithAlpha(alpha);
            if (shown.Exact is { } at)
            {
                canvas.ResetMatrix();
                canvas.DrawImage(shown.Shown.Image, at.X, at.Y, SKSamplingOptions.Default, context.Paint);
            }
            else
            {
                canvas.DrawImage(shown.Shown.Image, shown.Outer, Smooth, context.Paint);
            }
        }

        if (clipped)
            canvas.Restore();
    }

    bool Clipped => FillAmount < 1 || Fit == ImageFit.Cover;

    /// <summary>The opacity to draw at, or null where nothing is drawn.</summary>
    float? DrawnAlpha(in DrawContext context)
    {
        float alpha = Color.A * context.Alpha;
        return Texture is null || alpha <= 0 || FillAmount <= 0 || !(context.Size.Width > 0 && context.Size.Height > 0) ? null : alpha;
    }

    SKRect Destination(Texture texture, SKRect bounds) => texture.IsStretchable ? bounds : Fit switch
    {
        ImageFit.Contain => bounds.AspectFit(new(texture.Width, texture.Height)),
        ImageFit.Cover => bounds.AspectFill(new(texture.Width, texture.Height)),
        _ => bounds,
    };

    /// <summary>Chooses the raster to show and where; null where there is none to show yet.</summary>
    Placement? Place(in DrawContext context, Texture texture, SKRect destination)
    {
        var matrix = context.Matrix;
        float scale = Math.Max(
            new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
        var units = texture.IsStretchable ? destination.Size : new(texture.Width, texture.Height);
        var wanted = new RasterKey(texture, Pixels(destination.Width * scale), Pixels(destination.Height * scale),
            new((int)MathF.Round(units.Width), (int)MathF.Round(units.Height)), Color.WithAlpha(1), Greyscale);
        if (Choose(wanted, units) is not { } shown)
            return null;

        var (key, margin) = (shown.Key, shown.Margin);
        var outer = SKRect.Inflate(
            destination, margin.Width * destination.Width / key.Width, margin.Height * destination.Height / key.Height);
        App.Current.Renderer.Rasters.Draws(shown, matrix.MapRect(outer));

        bool upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0 } && Math.Abs(matrix.ScaleX - matrix.ScaleY) < 1e-4f;
        if (key != wanted || !upright || Math.Max(key.Width, key.Height) >= MaxRasterSide)
            return new(shown, outer, null);
        var corner = matrix.MapPoint(destination.Left, destination.Top);
        return new(shown, outer, new(MathF.Round(corner.X) - margin.Width, MathF.Round(corner.Y) - margin.Height));
    }

    /// <summary>
    /// While the scale changes from frame to frame the last raster is stretched; at rest an exact one is made. Where the
    /// cache paints ahead, the last raster of the same texture stands in until the exact one comes. A raster of another
    /// texture never does: a pooled view would show the picture of what it held before. With none to stand in, the
    /// image counts as missing, so the window holds the frame back for a moment rather than show it wrong or bare.
    /// </summary>
    Raster? Choose(RasterKey wanted, SKSize units)
    {
        var cache = App.Current.Renderer.Rasters;
        if (ahead is { } painted && cache.Find(painted) is { } arrived)
            (raster, ahead) = (arrived, null);
        if (raster is not { Image: not null } || raster.Key != wanted)
        {
            if (cache.Find(wanted) is { } exact)
                raster = exact;
            else if (wanted != lastWanted && CanStandIn(raster, wanted))
                Node?.Invalidate();
            else if (!cache.TryPaintAhead(wanted, units))
                raster = cache.Create(wanted, units);
            else
            {
                ahead = wanted;
                if (raster is { Key.Texture: var shownTexture } && shownTexture != wanted.Texture)
                    raster = null;
                if (raster is not { Image: not null })
                    cache.Missing++;
            }
        }

        lastWanted = wanted;
        return raster is { Image: not null } ? raster : null;
    }

    static bool CanStandIn(Raster? old, RasterKey wanted) =>
        old is { Image: not null, Key: var key } && key with { Width = wanted.Width, Height = wanted.Height } == wanted
        && key.Width * 3 >= wanted.Width * 2 && key.Width <= wanted.Width * 2;

    static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxRasterSide);

    void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillMethod == FillMethod.Radial && FillAmount < 1)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(bounds.MidX, bounds.MidY);
            wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        float width = bounds.Width * FillAmount;
        float left = FillMethod == FillMethod.FromRight ? bounds.Right - width : bounds.Left;
        canvas.ClipRect(SKRect.Create(left, bounds.Top, width, bounds.Height));
    }
}
