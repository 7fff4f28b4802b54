/*
 * Builds the node trees for a collection's grid row and for the banner above its cards, and draws
 * the textures they use. Each builder creates its component first, then passes the component's
 * fields as out parameters to the pieces, so the component is wired by the time the tree is
 * returned. The textures and the family looks are static and shared by the rows and banners built
 * here. Listing is registered under ListingPath, the same path that CollectionListingPool hands to
 * its base class.
 */
using System.Collections.Frozen;
using SkiaSharp;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>A collection as a row of the vault's grid, and as the banner over its cards.</summary>
static class CollectionTemplates
{
    /// <summary>
    /// A constant, because the Template attribute on Listing accepts nothing else.
    /// </summary>
    public const string ListingPath = "Prefabs/ListItem/CollectionListing";

    /// <summary>The room that a row leaves on each side of itself in its cell.</summary>
    public const float Margin = 8;

    /// <summary>The least width; the grid widens its cells until they fill it.</summary>
    public static readonly Vector2 ListingCell = new(420, 120 + 2 * Margin);

    /// <summary>
    /// FAMILY_ANY is left out, so looking it up fails and CollectionListing.ShowFamily logs an
    /// error for it. Each other family gets its own washed background and highlight colour.
    /// </summary>
    static readonly FrozenDictionary<CardFamily, CollectionListing.CardFamilyProperties> families = Enum.GetValues<CardFamily>()
        .Where(family => family != CardFamily.FAMILY_ANY)
        .ToFrozenDictionary(family => family, family => LookOf(FamilyPalette.Of((int)family)));

    static readonly Texture unfinishedBanner = Wash(Palette.Control, Palette.Outline);
    static readonly Texture completedBanner = Wash(FamilyPalette.Gold.Deep, Palette.GoldDeep);

    static readonly Texture bookmark =
        Textures.From(new(24, 24), (canvas, box) => Icons.Draw(canvas, box, Glyph.Bookmark, Palette.Gold));

    /// <summary>
    /// The stroke is 8 wide and centred on the oval, so the oval is inset by 4: in a 72 box it
    /// measures 64 across and the ring runs from 56 to 72, touching the edge without being cut.
    /// </summary>
    static readonly Texture track = Textures.From(new(72, 72), (canvas, box) =>
    {
        using var paint = Paints.Stroke(SKColors.White.WithAlpha(40), 8);
        canvas.DrawOval(SKRect.Inflate(box, -4, -4), paint);
    });

    // The least width at which the band still holds the feat's number written at a size that reads.
    const float FeatWidth = 84;

    /// <summary>
    /// Both looks are handed to the banner, unfinished and completed; the tree itself starts with
    /// the unfinished background.
    /// </summary>
    public static Node Banner(out CollectionBanner banner)
    {
        banner = new()
        {
            unfinishedBackgroundSprite = unfinishedBanner,
            completedBackgroundSprite = completedBanner,
            unfinishedNameTextColor = Palette.Text,
            completedNameTextColor = Palette.Gold,
        };
        // Each build writes into an existing element of badgeSlots, so that array needs at least
        // BadgeCount elements.
        var badges = Row.Of().Gap(4);
        for (int slot = 0; slot < CollectionBanner.BadgeCount; slot++)
            badges.Holding(BadgeIcon.Build(out banner.badgeSlots[slot], 48));

        // The two dates sit in a responsive stack, with a gap of 20 between them when wide and
        // none when narrow.
        var facts = Column.Tight(
            Texts.Heading(out banner.collectionNameText).Ellipsis(),
            Texts.Body(out banner.collectedText).OneLine(),
            Responsive.Stack(Date(out banner.publishText), Date(out banner.retireText))
                .Adapt((dates, narrow) => dates.Gap(narrow ? 0 : 20)));
        return Row.Of(
                CollectionEmblem.Build(out banner.collectionIcon, 76),
                Responsive.Stack(facts, badges).Gap(4).FlexWidth(),
                ToDoButton(banner),
                CardTemplates.Feat(out banner.featCard, FeatWidth))
            .Named("Banner").Adapt((node, narrow) => node.Gap(narrow ? 12 : 16).Pad(narrow ? 16 : 20, 12))
            .Background(unfinishedBanner).Bind(out banner.backgroundImage).With(banner);
    }

    [Template(ListingPath)]
    static Node Listing()
    {
        // Rows share this one dictionary, which is frozen and so cannot be changed through a row.
        var row = new CollectionListing { cardFamilyMappings = families };
        var face = Row.Of(
            CollectionEmblem.Build(out row.collectionImage, 76),
            Column.Tight(
                Texts.Body(out row.titleText).FontSize(22).Ellipsis(), Date(out row.publishText), Date(out row.retireText)),
            Pictures.Slot(out row.featImage, 92, 92),
            Wheel(row),
            Pictures.Of(bookmark, 30, 30).Pin(Alignment.UpperLeft, 4, 3).Bind(out row.ToDoIcon));
        // The outer node takes the full cell and the face fills it less Margin on each side, so
        // the least cell of 420 by 136 leaves a face of 404 by 120.
        return new Node("CollectionListing").Size(ListingCell).With(row).Holding(
            face.Gap(16).Pad(20, 0).Background(Textures.Panel).Bind(out row.background).Fill(Margin)
                .Clickable().OnClick(row.OnClick));
    }

    /// <summary>
    /// The ring is built around the count, so hiding progressionWheelImage is meant to take the
    /// label with it. The outline's texture is replaced after Bind, because the field is null until
    /// then.
    /// </summary>
    static Node Wheel(CollectionListing row)
    {
        var count = Texts.Of(out row.collectedCount, TextStyle.Strong with { Size = 16 }).OneLine();
        var wheel = Indicators.Ring(out row.progressionWheelImage, 72, count).Bind(out row.progressionWheelOutlineImage);
        row.progressionWheelOutlineImage.Texture = track;
        return wheel;
    }

    static Node ToDoButton(CollectionBanner banner) =>
        Column.Centered(Pictures.Of(bookmark, 40, 40).Bind(out banner.todoImage), Texts.Caption("vault-todo").OneLine())
            .Named("ToDo").Gap(2).Size(84).Clickable().Sound(Sounds.Toggle).OnClick(banner.OnPressToDo)
            .Bind(out banner.todoButton);

    static Node Date(out Label label) => Texts.Caption(out label).Tint(Color.Lerp(Palette.DimText, Palette.Text, 0.5f)).OneLine();

    /// <summary>
    /// The highlight lies a quarter of the way from Mid to Pale: channels of 0.4 and 0.8 give 0.5.
    /// </summary>
    static CollectionListing.CardFamilyProperties LookOf(FamilyPalette family) =>
        new(Wash(family.Deep, Palette.Outline), Color.Lerp(family.Mid, family.Pale, 0.25f));

    /// <summary>A panel whose left side is steeped in a colour.</summary>
    static Texture Wash(Color tint, Color outline) => Texture.Stretchable((canvas, size) =>
    {
        var box = SKRect.Create(size);
        // The tint fades into the panel colour over the first 70 per cent of the width, so at a
        // width of 400 the fade ends at 280.
        using var fill = Paints.Linear(new(0, 0), new(size.Width * 0.7f, 0), [tint, Palette.Panel]);
        using var edge = Paints.Stroke(outline, 1);
        canvas.DrawRoundRect(box, Metrics.PanelRadius, Metrics.PanelRadius, fill);
        // Half a pixel inwards, so that the outline, 1 wide and centred on its path, stays within
        // the box.
        canvas.DrawRoundRect(SKRect.Inflate(box, -0.5f, -0.5f), Metrics.PanelRadius, Metrics.PanelRadius, edge);
    });
}
