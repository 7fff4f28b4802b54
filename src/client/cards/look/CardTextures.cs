/*
 * Paints the shared card textures once, when the class is first used, and keeps them in read-only
 * properties. Ground paints a shadow and then a frame or back over it; Face builds on Ground to
 * bake frame, front and symbols into a single texture. Hollow, Mark and NeutralFront go through
 * Textures.From instead and get no shadow here.
 */
using SkiaSharp;
using static Corvane.Art.CardGeometry;

namespace Corvane.Client.Cards;

/// <summary>The pictures that all cards share. Each ground has its shadow painted in, which saves every card a layer.</summary>
public static class CardTextures
{
    public static Texture Paper { get; } = Ground(CardArt.PaperFrame);
    public static Texture Premium { get; } = Ground(CardArt.PremiumFrame);
    public static Texture Back { get; } = Ground((canvas, box) => CardArt.Back(canvas, box));
    public static Texture CaptionedBack { get; } = Ground((canvas, box) => CardArt.Back(canvas, box, raisedEmblem: true));

    /// <summary>The front of a family that has none of its own, and of a card whose custom front has not arrived.</summary>
    public static Texture NeutralFront { get; } =
        Textures.From(Size, (canvas, box) => CardArt.Front(canvas, box, FamilyPalette.Gadget));

    public static Texture Blank { get; } = Face(FamilyPalette.Gadget);
    public static Texture Achievement { get; } = Face(FamilyPalette.Lavender);
    /// <summary>
    /// Of the faces made here, the one with the premium frame. Its trophy goes in the corner icon's
    /// place, not in the picture area.
    /// </summary>
    public static Texture CompletedFeat { get; } = Face(FamilyPalette.Banana, emblem: Glyph.Trophy, premium: true);
    public static Texture Credits { get; } = Face(FamilyPalette.Banana, subject: Glyph.StarCircle);
    public static Texture Tickets { get; } = Face(FamilyPalette.Lime, subject: Glyph.Ticket);
    public static Texture Gift { get; } = Face(FamilyPalette.Blueberry, subject: Glyph.Gift);
    public static Texture Placeholder { get; } = Textures.From(Size, Hollow);

    public static Texture UnfinishedFeat { get; } = Textures.From(Size, (canvas, box) =>
    {
        Hollow(canvas, box);
        // Subtracting 44 from the middle centres the 88 by 88 trophy. Alpha 48 of 255 leaves it at
        // about 19 percent.
        Icons.Draw(canvas, SKRect.Create(box.MidX - 44, box.MidY - 44, 88, 88), Glyph.Trophy, SKColors.White.WithAlpha(48));
    });

    public static Texture SaleMark { get; } = Mark(Glyph.Sale, Palette.Danger);
    public static Texture ToDoMark { get; } = Mark(Glyph.CheckBold, Color.Hex(0x1F9C8C));
    public static Texture Padlock { get; } = Mark(Glyph.Lock, Palette.Control);

    /// <summary>
    /// The shadow is painted first so that the ground covers its middle. It reaches beyond the box
    /// by ShadowReach, which is also passed on for the texture's margin.
    /// </summary>
    static Texture Ground(Action<SKCanvas, SKRect> painter) => Texture.Painted(Width, Height, (canvas, size) =>
    {
        var box = SKRect.Create(size);
        CardArt.Shadow(canvas, SKRect.Inflate(box, ShadowReach, ShadowReach));
        painter(canvas, box);
    }, ShadowReach);

    /// <summary>
    /// Paints from the bottom up: frame, front, sticker, icon. A null subject or emblem is left
    /// out.
    /// </summary>
    static Texture Face(FamilyPalette family, Glyph? subject = null, Glyph? emblem = null, bool premium = false) =>
        Ground((canvas, box) =>
        {
            if (premium)
                CardArt.PremiumFrame(canvas, box);
            else
                CardArt.PaperFrame(canvas, box);
            CardArt.Front(canvas, box, family);
            // The sticker is inset by 14 on every side, so it is 28 narrower and 28 lower than the
            // picture area.
            if (subject is { } sticker)
                Stickers.Plain(canvas, SKRect.Inflate(Picture, -14, -14), sticker, family);
            if (emblem is { } icon)
                Icons.Draw(canvas, CollectionIcon, icon, SKColors.White);
        });

    /// <summary>
    /// The dash effect is declared before the paint that uses it, so it is disposed after that
    /// paint.
    /// </summary>
    static void Hollow(SKCanvas canvas, SKRect box)
    {
        CardArt.Blank(canvas, box, SKColors.Black.WithAlpha(56));
        using var dashes = SKPathEffect.CreateDash([7, 8], 0);
        using var edge = Paints.Stroke(Palette.DimText.WithAlpha(0.4f), 2);
        edge.PathEffect = dashes;
        // A stroke 2 wide, centred 1 inside the box, ends exactly at the box's edge. The corner
        // radius shrinks by the same 1 to stay parallel with the box's corners.
        canvas.DrawRoundRect(SKRect.Inflate(box, -1, -1), Radius - 1, Radius - 1, edge);
    }

    static Texture Mark(Glyph glyph, Color color) =>
        Textures.From(new(BadgeSide, BadgeSide), (canvas, box) => BadgeArt.Badge(canvas, box, glyph, color));
}
