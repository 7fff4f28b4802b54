namespace Corvane.Client.Cards;

/// <summary>A collection's icon, which comes as a white glyph for a card's band, set on a disc in its family's colours.</summary>
public sealed class CollectionEmblem : Component
{
    const float RimShare = 0.045f;
    const float GlyphShare = 0.62f;

    Image disc = null!;
    Image glyph = null!;
    SpriteRequest? request;

    public static Node Build(out CollectionEmblem emblem, float side)
    {
        emblem = new();
        return new Node("Emblem").Size(side).Background(Textures.Pill, Color.White).With(emblem).Holding(
            new Node("Disc").Background(Textures.Pill, Palette.Paper).Fill(MathF.Round(side * RimShare)).Bind(out emblem.disc),
            Pictures.Slot(out emblem.glyph, side * GlyphShare, side * GlyphShare).Pin(Alignment.MiddleCenter));
    }

    public void Show(Collection collection)
    {
        Clear();
        var family = FamilyPalette.Of((int)collection.Family);
        (disc.Color, glyph.Color) = (family.Pale, Color.Lerp(family.Mid, family.Deep, 0.5f));
        request = SpriteRequest.CreateAndSendRequest(collection.Icon, glyph, collection.IconURL);
    }

    /// <summary>An icon that is still on its way will not be shown.</summary>
    public void Clear()
    {
        request?.Cancel();
        (request, glyph.Texture) = (null, null);
    }
}
