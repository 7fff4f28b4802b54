namespace Corvane.Art;

/// <summary>The arcade's neon hall, its frames of light bulbs and the card-flip game's emblem.</summary>
public static class ArcadeArt
{
    /// <summary>The width of the band that carries a frame's bulbs.</summary>
    public const float Rim = 28;

    public const float Radius = 32;

    /// <summary>A chase lights every third bulb, so it has three steps.</summary>
    public const int ChaseSteps = 3;

    const float BulbPitch = 34;

    public static SKColor Neon => 0xFFE867C0;

    public static SKSize EmblemSize => new(260, 190);

    /// <summary>Rays over a neon floor, for a box of any proportions.</summary>
    public static void Hall(SKCanvas canvas, SKRect box)
    {
        var centre = new SKPoint(box.MidX, box.Top + box.Height * .45f);
        var reach = Math.Max(box.Width, box.Height) * .62f;
        using var light = Paints.Radial(centre, reach, 0xFF5B2F9E, 0xFF2C1D62, 0xFF11122E);
        light.IsDither = true;
        canvas.DrawRect(box, light);
        Rays(canvas, centre, reach, SKColors.White.WithAlpha(26));
        Floor(canvas, box with { Top = box.Top + box.Height * .74f });
    }

    /// <summary>A lit face inside a dark rim that is edged in the accent colour.</summary>
    public static void Cabinet(SKCanvas canvas, SKRect box, SKColor accent, SKColor lit, SKColor dark)
    {
        var face = SKRect.Inflate(box, -Rim, -Rim);
        using var rim = Paints.Vertical(box, 0xFF2E2560, 0xFF1A1640);
        using var glass = Paints.Radial(new(face.MidX, face.Top + face.Height * .25f), face.Height * .7f, lit, dark);
        using var edge = Paints.Stroke(accent, 3);
        using var lining = Paints.Stroke(accent.WithAlpha(110), 2);
        canvas.DrawRoundRect(box, Radius, Radius, rim);
        canvas.DrawRoundRect(SKRect.Inflate(box, -1.5f, -1.5f), Radius - 1.5f, Radius - 1.5f, edge);
        canvas.DrawRoundRect(face, 14, 14, glass);
        canvas.DrawRoundRect(face, 14, 14, lining);
    }

    /// <summary>How far from the box's edges the bulbs and their halos reach, with the halo's blur.</summary>
    public const float BulbReach = Rim / 2 + 1 + BulbHalo + 3 * HaloBlur + 1;

    const float BulbHalo = 8, HaloBlur = 4;

    /// <summary>The bulbs on a <see cref="Cabinet"/>'s rim: all lit, or those of one step of the chase.</summary>
    public static void Bulbs(SKCanvas canvas, SKRect box, SKColor accent, int? step)
    {
        const float inset = Rim / 2 + 1;
        using var outline = new SKPathBuilder();
        outline.AddRoundRect(SKRect.Inflate(box, -inset, -inset), Radius - inset, Radius - inset);
        using var path = outline.Detach();
        using var track = new SKPathMeasure(path, forceClosed: true);
        using var halo = Paints.Blurred(accent, HaloBlur);
        using var on = Paints.Fill(0xFFFFFBEA);
        using var off = Paints.Fill(accent.WithAlpha(80));
        var count = (int)(track.Length / BulbPitch / ChaseSteps) * ChaseSteps;
        for (var bulb = 0; bulb < count; bulb++)
        {
            var place = track.GetPosition(track.Length * bulb / count);
            var isLit = step is null || bulb % ChaseSteps == step;
            if (isLit)
                canvas.DrawCircle(place, BulbHalo, halo);
            canvas.DrawCircle(place, 4.5f, isLit ? on : off);
        }
    }

    /// <summary>Two cards face down and one turned up to show the prize.</summary>
    public static void FlipEmblem(SKCanvas canvas, SKRect box, MaterialIconKind prize, FamilyPalette family)
    {
        using var units = canvas.InUnits(box, EmblemSize);
        var card = SKRect.Create(72, 20, 116, 142);
        Turned(-17, () => CardArt.Back(canvas, card));
        Turned(17, () => CardArt.Back(canvas, card));
        Turned(0, () =>
        {
            CardArt.PaperFrame(canvas, card);
            CardArt.Front(canvas, card, family);
            Stickers.Plain(canvas, SKRect.Create(84, 34, 92, 92), prize, family);
            for (var star = -1; star <= 1; star++)
                Icons.Draw(canvas, SKRect.Create(121 + 22 * star, 137, 18, 18), MaterialIconKind.Star, SKColors.White);
        });

        void Turned(float degrees, Action paint)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var shadow = Paints.Blurred(SKColors.Black.WithAlpha(120), 3);
            canvas.RotateDegrees(degrees, card.MidX, 270);
            canvas.DrawRoundRect(card, 10, 10, shadow);
            paint();
        }
    }

    static void Rays(SKCanvas canvas, SKPoint centre, float reach, SKColor color)
    {
        using var paint = Paints.Radial(centre, reach, color, color.WithAlpha(0));
        var disc = SKRect.Create(centre.X - reach, centre.Y - reach, 2 * reach, 2 * reach);
        for (var degrees = -4f; degrees < 356; degrees += 18)
            canvas.DrawArc(disc, degrees, 8, useCenter: true, paint);
    }

    static void Floor(SKCanvas canvas, SKRect floor)
    {
        const int rows = 6;
        using var ground = Paints.Vertical(floor, 0xFF231650, 0xFF0F0E28);
        using var line = Paints.Vertical(floor, Neon.WithAlpha(30), Neon.WithAlpha(110));
        using var horizon = Paints.Blurred(Neon.WithAlpha(150), 8);
        line.StrokeWidth = 1.5f;
        canvas.DrawRect(floor, ground);
        canvas.DrawRect(floor.Left, floor.Top - 3, floor.Width, 6, horizon);
        for (var row = 0f; row < rows; row++)
        {
            var y = floor.Top + floor.Height * MathF.Pow(row / rows, 1.8f);
            canvas.DrawLine(floor.Left, y, floor.Right, y, line);
        }

        for (var x = -MathF.Ceiling(floor.Width / 128) * 64; x <= floor.Width / 2; x += 64)
            canvas.DrawLine(floor.MidX + x, floor.Top, floor.MidX + 3 * x, floor.Bottom, line);
    }
}
