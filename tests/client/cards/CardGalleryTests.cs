/*
 * Lays cards in their many states on one scrolling sheet and takes pictures of it with Look and
 * Shoot. Add makes an item card: the bench builds the ProtoCard, Painted delivers drawn pictures
 * for it, and Lay takes a card from the pool, fills it and puts it on the sheet. The pictures must
 * be delivered by hand because the bench holds back all requests. Most states have no assertion,
 * so the pictures are what shows a fault; only the resting state is asserted.
 */
using SkiaSharp;

namespace Corvane.Client.Tests;

public sealed class CardGalleryTests : IDisposable
{
    readonly CardBench bench = new();
    readonly Node sheet = Flow.Of().Pad(20);

    /// <summary>
    /// xunit creates the class anew for each test, so neither test finds the other's cards on its
    /// sheet.
    /// </summary>
    public CardGalleryTests() => bench.Table.Holding(Column.Of(Scrolls.Vertical(sheet)).Fill());

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Every_state_of_an_item_card_fits_its_card()
    {
        // One plain card for each family from 1 to 8, to show their colours side by side.
        for (var family = 1; family <= 8; family++)
            Add(new(), family);
        Add(new() { Modifiers = [Modifier.FoilID] });
        Add(new() { TicketCost = 5 });
        Add(new()).ShowBadges(["badge-lock", "badge-gavel", "badge-trade"]);
        Add(new()).SelectCard(true);
        Add(new()).EnableCard(false);
        // The former price of 900 lies above the default price of 500, which makes this a sale.
        Add(CardBench.Offer(life: 600, was: 900));
        Add(VaultItem.Placeholder(1)).multiplicity!.SetActive(false);
        Add(new()).SetFacingUp(false);
        Add(CardBench.Offer(life: 600, lockTime: 300));
        Add(CardBench.Offer()).SetLockTime(60, 40);
        Add(CardBench.Auction());
        Add(CardBench.Offer(price: 125_000), adjust: kind => kind.points = 12000);
        Add(CardBench.Offer(price: 40, currency: 1), 9, kind => kind.type = "PACKPET");
        Add(new VaultItem(new() { id = 4, count = 12 }));
        Add(new(), adjust: kind => kind.published = 0);
        // The player has no to-do list here, so the icon is switched on directly.
        Add(CardBench.Offer(life: 600, was: 900)).todoIcon!.Node.SetActive(true);
        // Add fixes the view to CorvaneCard, so a special card has to go through Lay itself.
        Lay<SpecialCard>(Painted(bench.Proto(new() { IssueNumber = 1204 }, 10)));

        bench.Look("cards-items");
    }

    [Fact]
    public void Every_other_kind_of_card_fits_and_asks_for_no_frame_at_rest()
    {
        var proto = Painted(bench.Proto(new() { Modifiers = [Modifier.FoilID] }, 1));
        var achievement = CardBench.Achievement(1, earned: true);
        // Painted covers the kind's pictures and the collection's icon only; the feat and
        // achievement pictures need their own painting.
        Paint(proto.collection.FeatImage, (canvas, box) => Stickers.Plain(canvas, box, Glyph.Anchor, FamilyPalette.Blueberry));
        Paint(achievement.achievementDefinition.Image,
            (canvas, box) => Stickers.Plain(canvas, box, Glyph.ShoePrint, FamilyPalette.Lavender));

        Lay<DrawCard>().SetDraws(4);
        Lay<TradeCard>(proto);
        Lay<CreditsCard>(12500);
        var gift = Lay<GiftCard>();
        Lay<FeatCard>(CardBench.FeatOf(proto.collection, 1204));
        Lay<FeatCard>().Clear();
        Lay<AchievementCard>(achievement);
        Lay<AchievementCard>(CardBench.Achievement(1, earned: false));
        // The templates build their cards outside the pool, so these are filled by Initialize
        // further down instead of by Lay.
        sheet.Holding(CardTemplates.Large(out var large));
        sheet.Holding(CardTemplates.Item(out var tiny, 50), CardTemplates.Item(out var small, 107));
        Lay<BaseCard>();
        sheet.Holding(CardTemplates.Empty(out _), CardTemplates.Prize(out var prize), CardTemplates.SpinningReel(out var reel));
        sheet.Holding(CardDetailPriceComponent.Build(out var price));
        foreach (var card in new[] { large, tiny, small })
            card.Initialize(proto);
        prize.InitializePoints(50);
        price.DisplayPrice(300, 450, GameConstants.CURRENCY_CREDITS);

        // An unchanged revision after one more second means that nothing asked for a new frame.
        // This has to come before the effects below, which do ask for frames.
        var settled = bench.Look("cards-others").App.Revision;
        Assert.Equal(settled, bench.Wait(1).App.Revision);

        reel.InitReel([proto, proto, proto, proto, proto], proto);
        reel.Spin();
        large.PrepareFoilEffect();
        large.AnimateFoilEffect();
        // The picture is taken 0.85 seconds after the reel and the foil start, and 0.25 seconds
        // after the gift's payout starts.
        bench.Wait(0.6f);
        gift.PayoutEffect();
        bench.Wait(0.25f).Shoot("cards-effects");
    }

    CorvaneCard Add(Item item, int family = 2, Action<KindDTO>? adjust = null) =>
        Lay<CorvaneCard>(Painted(bench.Proto(item, family, adjust)));

    /// <summary>
    /// Moves the card from the bench's table into the sheet, so that the flow places it beside the
    /// others.
    /// </summary>
    T Lay<T>(object? data = null) where T : BaseCard
    {
        var card = bench.Take<T>(data);
        sheet.Holding(card.Node);
        return card;
    }

    /// <summary>
    /// Draws the pictures in the colours of the card's family and returns the same card. As an
    /// argument it is evaluated before Lay runs, so the pictures have arrived before the card is
    /// filled.
    /// </summary>
    static ProtoCard Painted(ProtoCard card)
    {
        var family = FamilyPalette.Of((int)card.collection.Family);
        Paint(card.kind.Image, (canvas, box) => Stickers.Kind(canvas, box, Glyph.Owl, family, card.kind.Name));
        Paint(card.kind.Silhouette, (canvas, box) => Stickers.Silhouette(canvas, box, Glyph.Owl, family));
        Paint(card.collection.Icon, (canvas, box) => Icons.Draw(canvas, box, Glyph.PineTree, SKColors.White));
        return card;
    }

    /// <summary>
    /// Hands the drawing over as if its download had just finished, at the size of a card's picture
    /// area.
    /// </summary>
    static void Paint(string key, Action<SKCanvas, SKRect> painter) =>
        SpriteManager.OnTextureDownloaded(key, Textures.From(CardGeometry.Picture.Size, painter));
}
