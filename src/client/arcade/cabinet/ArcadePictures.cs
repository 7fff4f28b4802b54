/*
 * Paints the arcade's pictures in code and registers the four game logos as packaged resources.
 * The properties have initialisers, so a texture is made once and then shared. RegisterLogos ties
 * the path that LogoPath gives to the matching property, so a lookup by path and a direct read
 * lead to the same texture.
 */
using SkiaSharp;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The arcade's backdrop and the logos of its games.</summary>
static class ArcadePictures
{
    /// <summary>
    /// Must stay above FlipTickets: static initialisers run from top to bottom, and a painter run
    /// before this one would find the palette unset.
    /// </summary>
    static readonly FamilyPalette mint = new("mint", 0xFFD3F7F1, 0xFF2FB9A6, 0xFF0E574E);

    public static Texture Hall { get; } = Texture.Stretchable((canvas, size) => ArcadeArt.Hall(canvas, SKRect.Create(size)));

    public static Texture FlipCredits { get; } =
        Emblem((canvas, box) => ArcadeArt.FlipEmblem(canvas, box, Glyph.StarCircle, FamilyPalette.Gold));

    public static Texture FlipTickets { get; } = Emblem((canvas, box) => ArcadeArt.FlipEmblem(canvas, box, Glyph.Ticket, mint));

    public static Texture SolitaireCredits { get; } =
        Emblem((canvas, box) => PlayingCardArt.Fan(canvas, box, Glyph.StarCircle, Palette.Gold));

    public static Texture SolitaireTickets { get; } =
        Emblem((canvas, box) => PlayingCardArt.Fan(canvas, box, Glyph.Ticket, Palette.Tickets));

    public static Texture Jackpot { get; } =
        Textures.From(new(240, 240), (canvas, box) => Stickers.Plain(canvas, box, Glyph.Crown, FamilyPalette.Gold));

    /// <summary>
    /// The enum member's name is part of the path, as in "Images/Arcade/VexlingTix-logo", so
    /// renaming a member moves its logo.
    /// </summary>
    public static string LogoPath(ArcadeGameType game) => $"Images/Arcade/{game}-logo";

    [ResourceFolder("Images/Arcade")]
    static void RegisterLogos()
    {
        PackagedResources.Register(LogoPath(ArcadeGameType.VexlingCoins), () => FlipCredits);
        PackagedResources.Register(LogoPath(ArcadeGameType.VexlingTix), () => FlipTickets);
        PackagedResources.Register(LogoPath(ArcadeGameType.SolitaireCoins), () => SolitaireCredits);
        PackagedResources.Register(LogoPath(ArcadeGameType.SolitaireTix), () => SolitaireTickets);
    }

    static Texture Emblem(Action<SKCanvas, SKRect> painter) => Textures.From(ArcadeArt.EmblemSize, painter);
}
