namespace Corvane.Art;

/// <summary>
/// Where things lie on a card, in card units from its top-left corner. Frames, fronts and backs cover the whole card;
/// a kind's picture, its silhouette and a decal are squares that cover <see cref="Picture"/>.
/// </summary>
public static class CardGeometry
{
    public const float Width = 165;
    public const float Height = 202;
    public const float Radius = 14;
    public const float Border = 5;
    public const float BandHeight = 36;
    public const float PictureSide = 155;
    public const float BadgeSide = 30;

    /// <summary>How far the shadow reaches beyond each edge of the card.</summary>
    public const float ShadowReach = 16;

    public static SKSize Size => new(Width, Height);
    public static SKRect Face => new(Border, Border, Width - Border, Height - Border);
    public static SKRect Band => new(Border, Height - Border - BandHeight, Width - Border, Height - Border);

    /// <summary>The square that stands on the band and spans the face.</summary>
    public static SKRect Picture => SKRect.Create(Border, Band.Top - PictureSide, PictureSide, PictureSide);

    public static SKRect CollectionIcon => SKRect.Create(15, Band.MidY - 10, 20, 20);
    public static SKRect Points => new(40, Band.Top, Width - 15, Band.Bottom);
}
