namespace Corvane.Art;

/// <summary>The playing cards of solitaire, and the marks on the felt that they lie on.</summary>
public static class PlayingCardArt
{
    public const float Width = 96;
    public const float Height = 158;
    public const float Radius = 10;
    public const float ShadowReach = 8;

    const float Border = 4;

    public static SKSize Size => new(Width, Height);

    public static SKColor Red => 0xFFD2304A;

    public static SKColor Black => 0xFF1B2340;

    static SKRect Card => SKRect.Create(Size);

    public static void Paper(SKCanvas canvas, SKRect box)
    {
        using var units = canvas.InUnits(box, Size);
        using var paper = Paints.Fill(0xFFFFFDF7);
        canvas.DrawRoundRect(Card, Radius, Radius, paper);
    }

    public static void Back(SKCanvas canvas, SKRect box)
    {
        Paper(canvas, box);
        using var units = canvas.InUnits(box, Size);
        var face = SKRect.Inflate(Card, -Border, -Border);
        using var cloth = Paints.Vertical(face, 0xFF3B4E8A, 0xFF1B2340);
        canvas.DrawRoundRect(face, Radius - Border, Radius - Border, cloth);
        Logo.Quill(canvas, Centred(46));
    }

    /// <summary>Falls outside the box, and a little upwards, to part the card from the one that it overlaps.</summary>
    public static void Shadow(SKCanvas canvas, SKRect box)
    {
        using var units = canvas.InUnits(box, Size);
        using var paint = Paints.Blurred(SKColors.Black.WithAlpha(110), 2);
        canvas.DrawRoundRect(SKRect.Create(0, -0.5f, Width, Height + 2), Radius, Radius, paint);
    }

    /// <summary>The dashed place of a pile, with a faint sign of what belongs there.</summary>
    public static void Place(SKCanvas canvas, SKRect box, MaterialIconKind? sign)
    {
        using var units = canvas.InUnits(box, Size);
        var inside = SKRect.Inflate(Card, -1.5f, -1.5f);
        using var shade = Paints.Fill(SKColors.Black.WithAlpha(36));
        using var dashes = SKPathEffect.CreateDash([5, 6], 0);
        using var edge = Paints.Stroke(SKColors.White.WithAlpha(60), 2);
        edge.PathEffect = dashes;
        canvas.DrawRoundRect(inside, Radius, Radius, shade);
        canvas.DrawRoundRect(inside, Radius, Radius, edge);
        if (sign is { } icon)
            Symbol(canvas, Centred(40), icon, SKColors.White.WithAlpha(46));
    }

    /// <summary>An icon fitted to its own outline, so that the four suits come out equally tall.</summary>
    public static void Symbol(SKCanvas canvas, SKRect box, MaterialIconKind icon, SKColor color)
    {
        using var paint = Paints.Fill(color);
        using var path = Icons.Fitted(icon, box);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Three cards fanned out, the front one bearing a coloured disc with an icon.</summary>
    public static void Fan(SKCanvas canvas, SKRect box, MaterialIconKind emblem, SKColor color)
    {
        using var units = canvas.InUnits(box, new(260, 190));
        Turned(-20, () => Back(canvas, Card));
        Turned(20, () => Face(MaterialIconKind.CardsHeart, Red, SKRect.Create(62, 12, 22, 22)));
        Turned(0, () =>
        {
            Face(MaterialIconKind.CardsSpade, Black, SKRect.Create(10, 10, 22, 22));
            using var disc = Paints.Fill(Black);
            canvas.DrawOval(Centred(68), disc);
            Symbol(canvas, Centred(44), emblem, color);
        });

        void Face(MaterialIconKind suit, SKColor ink, SKRect corner)
        {
            Paper(canvas, Card);
            Symbol(canvas, corner, suit, ink);
        }

        void Turned(float degrees, Action paint)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.RotateDegrees(degrees, 130, 250);
            canvas.Translate(130 - Width / 2, 6);
            Shadow(canvas, Card);
            paint();
        }
    }

    static SKRect Centred(float side) => SKRect.Create((Width - side) / 2, (Height - side) / 2, side, side);
}
