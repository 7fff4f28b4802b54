/*
 * Registers pictures that are drawn in code under the paths by which they are loaded. Register
 * runs one method per group, and these hand PackagedResources a path with a function that makes
 * the texture, so registering paints nothing. The path is the only link to the code that shows a
 * picture: rename one here and its users must follow.
 */
using SkiaSharp;

namespace Corvane.Client.Resources;

/// <summary>The pictures that are in the image cache from the start. Each is painted when it is first shown.</summary>
static class ShippedImages
{
    /// <summary>
    /// Both icon sets are painted at this size; the 16x16 and 64x64 in their paths are only part of
    /// the key.
    /// </summary>
    const float IconSide = 32;

    /// <summary>
    /// The folder named here is the one that starts each registered path, whether Add puts it there
    /// or the FriendIcons constants bring it.
    /// </summary>
    [ResourceFolder("Images")]
    static void Register()
    {
        AddFronts();
        AddBadges();
        AddIcons();
        AddFriendIcons();
        Add("large_unknown", CardGeometry.Picture.Size, Stickers.Unknown);
    }

    static void AddFronts()
    {
        // The loop variable is new in each pass, so each painter, though run later, keeps its own
        // family. Gadget gets a plain front here but no foil one, since the second loop covers
        // Ordinary alone.
        foreach (var family in FamilyPalette.Ordinary.Add(FamilyPalette.Gadget))
            Add($"Cards/card_{family.Name}", CardGeometry.Size, (canvas, box) => CardArt.Front(canvas, box, family));
        foreach (var family in FamilyPalette.Ordinary)
            Add($"Cards/foil_{family.Name}", CardGeometry.Size, (canvas, box) => CardArt.Front(canvas, box, family, foil: true));
    }

    static void AddBadges()
    {
        Badge("gavel", Glyph.Gavel, FamilyPalette.Chocolate.Mid);
        Badge("leaf", Glyph.Leaf, Color.Hex(0x478F1F));
        Badge("lock", Glyph.Lock, FamilyPalette.Gadget.Deep);
        Badge("packpet", Glyph.Paw, FamilyPalette.Lavender.Mid);
        Badge("sale", Glyph.Sale, Palette.Danger);
        Badge("temp", Glyph.TimerSand, FamilyPalette.Mandarin.Mid);
        Badge("trade", Glyph.SwapHorizontal, FamilyPalette.Blueberry.Mid);

        // The name "gavel" becomes "Images/Cards/Badges/badge-gavel". The badges of feats are
        // separate: their pictures have addresses on the asset host.
        static void Badge(string name, Glyph glyph, SKColor color) =>
            Add($"Cards/Badges/badge-{name}", new(CardGeometry.BadgeSide, CardGeometry.BadgeSide),
                (canvas, box) => BadgeArt.Badge(canvas, box, glyph, color));
    }

    static void AddFriendIcons()
    {
        Icon(FriendIcons.Trust, Glyph.ShieldStar, Palette.Gold);
        Icon(FriendIcons.Following, Glyph.AccountHeart, Palette.Tickets);
        Icon(FriendIcons.Stranger, Glyph.AccountOutline, Palette.DimText);
        Icon(FriendIcons.Block, Glyph.Cancel, Palette.DangerText);
        // The groups run from 0 to 3, the range FriendIcons.Group takes; a further group needs a
        // line here as well.
        Icon(FriendIcons.Group(0), Glyph.AccountGroupOutline, Palette.DimText);
        Icon(FriendIcons.Group(1), Glyph.Numeric1Circle, Palette.Gold);
        Icon(FriendIcons.Group(2), Glyph.Numeric2Circle, Palette.Tickets);
        Icon(FriendIcons.Group(3), Glyph.Numeric3Circle, Palette.Success);

        // Registers directly because the FriendIcons paths already begin with "Images/"; Add would
        // put that prefix on twice.
        static void Icon(string path, Glyph glyph, SKColor color) => PackagedResources.Register(
            path, () => Textures.From(new(IconSide, IconSide), (canvas, box) => Icons.Draw(canvas, box, glyph, color)));
    }

    // These are shown on dark panels and on pale tooltips alike, so they are all in middle tones.
    static void AddIcons()
    {
        Icon("cheese", Glyph.Cheese, FamilyPalette.Banana.Mid);
        Icon("credit", Glyph.StarCircle, Palette.GoldDeep);
        Icon("ticket", Glyph.Ticket, Color.Hex(0x3CBFAE));
        Icon("vault", Glyph.SafeSquare, FamilyPalette.Banana.Mid);
        Icon("make", Glyph.AutoFix, FamilyPalette.Lavender.Mid);
        Icon("steal", Glyph.HandBackRight, FamilyPalette.Mandarin.Mid);
        Icon("trade", Glyph.SwapHorizontalBold, FamilyPalette.Blueberry.Mid);
        Icon("robbed", Glyph.DominoMask, FamilyPalette.Cherry.Mid);
        Icon("robbery-fail", Glyph.ShieldCheck, FamilyPalette.Lime.Mid);
        // Buying and selling share the gavel, so only the colour tells these two apart.
        Icon("auction-buy", Glyph.Gavel, FamilyPalette.Lime.Mid);
        Icon("auction-sell", Glyph.Gavel, FamilyPalette.Mandarin.Mid);
        Icon("comment", Glyph.CommentText, FamilyPalette.Blueberry.Mid);
        Icon("draw", Glyph.Cards, FamilyPalette.Blueberry.Mid);
        Icon("follow", Glyph.AccountHeart, FamilyPalette.CottonCandy.Mid);
        Icon("lock", Glyph.Lock, FamilyPalette.Gadget.Mid);
        Icon("unlock", Glyph.LockOpenVariant, FamilyPalette.Gadget.Mid);
        Icon("wand", Glyph.Creation, FamilyPalette.CottonCandy.Mid);
        Icon("gadget", Glyph.Cog, FamilyPalette.Gadget.Mid);

        // The name appears once in the path, with the suffix added here: "credit" becomes
        // "Images/icons/16x16/credit-16".
        static void Icon(string name, Glyph glyph, SKColor color) =>
            Add($"icons/16x16/{name}-16", new(IconSide, IconSide), (canvas, box) => Icons.Draw(canvas, box, glyph, color));
    }

    /// <summary>
    /// Takes paths relative to "Images/". The texture is made inside the lambda, which defers the
    /// painting until the picture is asked for.
    /// </summary>
    static void Add(string path, SKSize size, Action<SKCanvas, SKRect> painter) =>
        PackagedResources.Register($"Images/{path}", () => Textures.From(size, painter));
}
