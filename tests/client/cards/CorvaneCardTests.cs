/*
 * Pins down what a card shows for a given item and how it reacts to late pictures, passing time
 * and clicks. A test fills a card on its CardBench through Show or Take, then delivers pictures,
 * runs the clock or presses the card, and compares the parts. Downloaded pictures arrive only when
 * a test calls Deliver, so it can place a late one exactly where it could go wrong. Textures are
 * compared by identity, often with the entry that SpriteManager.cache holds under the expected
 * key.
 */
using static Corvane.Client.Model.LockTypeEnum;
using static Corvane.Client.Tests.CardBench;

namespace Corvane.Client.Tests;

public sealed class CorvaneCardTests : IDisposable
{
    readonly CardBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// Order decides among fronts and among decals: Frame before 1 shows mod5, Decal before
    /// OtherDecal shows mod7. The unknown id 404 is passed over, but the row with a 0 ends with the
    /// plain front and no decal.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], "card_lime", null)]
    [InlineData(new uint[] { 1 }, "foil_lime", null)]
    [InlineData(new uint[] { 1, Decal, 0, Frame }, "card_lime", null)]
    [InlineData(new uint[] { Frame, 1 }, "mod5", null)]
    [InlineData(new uint[] { Decal, OtherDecal }, "card_lime", "mod7")]
    [InlineData(new uint[] { 1, 404, OtherDecal }, "foil_lime", "mod9")]
    public void The_first_front_and_the_first_decal_win(uint[] modifiers, string front, string? decal)
    {
        var card = bench.Show(new() { Modifiers = [.. modifiers] });
        // The decal stays hidden until its picture is there.
        Assert.False(card.decalIcon.Node.ActiveSelf);
        // The pictures that lost are delivered too, to show that their arrival does not replace
        // the winners.
        Array.ForEach(["mod5", "mod7", "mod9"], key => Deliver(key));

        Assert.Same(SpriteManager.cache.GetTexture(front), card.cardFrontSprite.Texture);
        Assert.Same(SpriteManager.cache.GetTexture(decal), card.decalIcon.Node.ActiveSelf ? card.decalIcon.Texture : null);
    }

    [Fact]
    public void A_withdrawn_preview_never_arrives()
    {
        var card = bench.Show(new());
        card.ApplyModifiers([Frame, Decal]);
        // Without an argument the card goes back to its item's own modifiers, here none, while
        // both preview pictures are still on their way.
        card.ApplyModifiers();
        Array.ForEach(["mod5", "mod7"], key => Deliver(key));

        // Arguments are evaluated from left to right, so the picture is delivered before the
        // card's texture is read. The card must still take its own picture after refusing the
        // withdrawn ones.
        Assert.Same(Deliver(card.kind.Image), card.cardIcon.Texture);
        Assert.Same(SpriteManager.cache.GetTexture("card_lime"), card.cardFrontSprite.Texture);
        Assert.False(card.decalIcon.Node.ActiveSelf);
    }

    [Fact]
    public void A_foil_does_not_stand_in_for_a_custom_front_that_is_on_its_way()
    {
        var card = bench.Show(new() { Modifiers = [Modifier.FoilID] });
        card.ApplyModifiers([Frame]);
        // A card taken without data shows the front to expect while the custom one loads; the
        // item's foil must not appear in between.
        Assert.Same(bench.Take<CorvaneCard>().cardFrontSprite.Texture, card.cardFrontSprite.Texture);
    }

    [Fact]
    public void A_refilled_card_carries_nothing_over()
    {
        var plain = bench.Proto(new(), family: 10);
        var fresh = bench.Take<CorvaneCard>(plain);
        // Between them these items bring in the parts that a plain card lacks: sale, timers and
        // lock, auction terms, a copy count, and a ticket cost with a lock badge, foil and decal.
        Item[] earlier =
        [
            Offer(life: 60, lockTime: 30, was: 900), Auction(), new VaultItem(new() { id = 1, count = 3 }),
            new() { TicketCost = 5, LockType = LOCK_TYPE_LEAF, Modifiers = [Modifier.FoilID, Decal] },
        ];
        foreach (var item in earlier)
        {
            var card = bench.Show(item);
            // Populate replaces the kind, so the key of the old picture has to be kept to deliver
            // it late.
            var latePicture = card.kind.Image;
            card.SelectCard(true);
            card.EnableCard(false);
            card.EnableTooltips(false);
            card.SetRaycastTarget(false);
            card.Flip();
            (card.VerboseTooltip, card.metadata.flipped, card.Node.LocalScale) = (false, true, new(0.5f));

            card.Populate(plain);
            Array.ForEach([latePicture, "mod7"], key => Deliver(key));
            // One frame lets the layout settle before the rectangles are compared.
            bench.Step();
            Assert.Equal(State(fresh), State(card));
        }

        // Flattens switches and graphics into one list, so a graphic that is missing, extra, moved
        // or differently filled makes the lists differ.
        static List<object> State(CorvaneCard card) =>
        [
            (card.IsPressable, card.Selected, card.VerboseTooltip, card.metadata.flipped, card.CardFacing),
            card.Node.Get<TooltipComponent>()!.tooltipEnabled,
            .. card.Node.GetAllInChildren<Graphic>().Select(graphic =>
                (graphic.Node.WorldRect, graphic.AcceptsHits, (graphic as Image)?.Texture, (graphic as Label)?.Text)),
        ];
    }

    [Fact]
    public void A_locked_offer_shows_a_padlock_then_a_dial_and_takes_presses_only_afterwards()
    {
        // Listens from the start, so that a press getting through during the lock would be
        // recorded.
        var touched = Record(GameEvents.CARD_TOUCHED);
        var card = bench.Show(Offer(lockTime: 90));
        var part = card.cardLock!;
        bench.Click(card);
        Assert.Equal((true, true, false), Shown());
        Assert.False(part.lockIcon.Node.WorldRect.IsEmpty);

        bench.Run(60, frameSeconds: 0.1f);
        Assert.Equal((true, false, true), Shown());
        // 30 of the 90 seconds are left, and the dial shows 30 of 60, not 30 of 90.
        Assert.Equal(0.5f, part.timerIcon.FillAmount, 0.02f);
        Assert.Empty(touched);

        bench.Run(30, frameSeconds: 0.1f);
        Assert.Equal((false, false, false), Shown());
        bench.Click(card);
        card.SetTouchable(false);
        bench.Click(card);
        // Of the three clicks only the second counts: the first met the lock and the last met a
        // card that was no longer touchable.
        Assert.Equal([card], touched);

        (bool, bool, bool) Shown() => (part.scrim.ActiveSelf, part.lockIcon.Node.ActiveSelf, part.timerIcon.Node.ActiveSelf);
    }

    [Fact]
    public void Offers_and_auctions_show_their_terms()
    {
        // The terms compared below are the price text, the sale mark, the life bar and the
        // auction's countdown.
        var (sale, lasting, auction) =
            (bench.Show(Offer(life: 100, price: 1500, was: 2000)), bench.Show(Offer()), bench.Show(Auction()));
        Assert.Equal(("1,500  Cr", true, true, false), Terms(sale));
        Assert.Equal(("500  Cr", false, false, false), Terms(lasting));
        Assert.Equal(("1,500  TX", false, false, true), Terms(auction));

        // The offer starts with 60 of its 100 seconds left. After 30 more the bar is half as wide,
        // and the auction, which began with 50 of 100, is at 20, hence 0.2.
        var atSixty = sale.lifeTimer!.fillBar.Width;
        bench.Run(30, frameSeconds: 0.1f);
        Assert.Equal(atSixty / 2, sale.lifeTimer.fillBar.Width, 1f);
        Assert.Equal(0.2f, auction.price!.timeSlider.FillAmount, 0.01f);

        static (string, bool Sale, bool Life, bool Countdown) Terms(CorvaneCard card) => (card.price!.text.Text,
            card.saleBadge!.Node.ActiveInScene, card.lifeTimer!.fillBar.ActiveInScene, card.price.timeSlider.Node.ActiveInScene);
    }

    [Fact]
    public void Marks_follow_the_item_and_the_player()
    {
        var owned = new Item { ID = 1, KindID = bench.Proto().kind.ID, LockType = LOCK_TYPE_LEAF, AuctionID = 3, TicketCost = 1 };
        // The pack and the to-do list are set before the cards are filled, as nothing refreshes
        // the cards afterwards.
        Player.Instance.Pack = SampleCards.PackOf(owned);
        (Player.Instance.ToDoList = new(null)).Add(2);
        CorvaneCard[] cards =
            [bench.Show(owned), bench.Show(new() { ID = 2 }), bench.Show(new() { ID = 3 }, family: 1), bench.Show()];

        // Only the second card is marked: the first is in the player's pack, the third is of
        // another family and the fourth has no item.
        Assert.Equal([false, true, false, false], cards.Select(card => card.todoIcon!.Node.ActiveSelf));
        Assert.Equal([true, false, false, false], cards.Select(card => card.premiumFrame.ActiveSelf));
        // One item can carry several badges, here leaf for its lock type and gavel for its
        // auction, in this order.
        Assert.Equal([SpriteManager.cache.GetTexture("badge-leaf"), SpriteManager.cache.GetTexture("badge-gavel")],
            cards[0].badgeObjects.Where(badge => badge.Node.ActiveSelf).Select(badge => badge.Texture));
    }

    [Fact]
    public void The_tooltip_tells_what_is_known_of_the_card()
    {
        // The bench's clock starts at noon, so one hour later reads 01:00:00 PM.
        var until = Time.LocalNow.AddHours(1);
        var card = bench.Show(new() { IssueNumber = 1204, TicketCost = 1234, LockType = LOCK_TYPE_TEMP, SafeUntil = until });
        Assert.Equal(["Tawny Owl", "#1,204", "Deep Woods", "Safe until 01:00:00 PM", "1,234 CTV"], Lines(card));
        card.VerboseTooltip = false;
        Assert.Contains("Safe for now", Lines(card));
        bench.Clock.Advance(TimeSpan.FromHours(2));
        // The two hours go past SafeUntil, so the safety line drops out and four of the five
        // remain.
        Assert.Equal(4, Lines(card).Count);

        // The seller's name contains markup of its own. It survives the stripping in Lines, so the
        // tooltip must have escaped it and shows it as plain text.
        Assert.Equal(["Tawny Owl", "Deep Woods", "Up for auction", "Offered by <b>Moss</b>"],
            Lines(bench.Show(Auction("<b>Moss</b>"))));

        static List<string> Lines(CorvaneCard card) => card.GetTooltipData()!.textLines.ConvertAll(Markup.Strip);
    }

    [Fact]
    public void An_unpublished_kind_stays_secret_even_as_an_ingredient()
    {
        var (known, secret) = (bench.Proto(), bench.Proto(adjust: kind => kind.published = 0));
        var hidden = bench.Take<CorvaneCard>(secret);
        Assert.Null(hidden.GetTooltipData());
        Assert.Same(SpriteManager.cache.GetTexture("large-unknown"), hidden.cardIcon.Texture);

        // The unknown ingredient 404 is left out, while the secret one keeps its place as the
        // unknown picture with no address, which gives nothing away.
        var product = bench.Take<CorvaneCard>(
            bench.Proto(adjust: kind => kind.ingredients = [secret.kind.ID, 404, known.kind.ID]));
        Assert.Empty(product.GetTooltipData()!.icons);
        product.ShowIngredientsInTooltip(true);
        Assert.Equal([("large-unknown", ""), (known.kind.Image, known.kind.ImageURL)],
            product.GetTooltipData()!.icons.Select(icon => (icon.icon, icon.url)));
    }

    [Theory]
    [InlineData(false, "LOCK", true, typeof(CorvaneCard), "Lock")]
    [InlineData(false, null, false, typeof(CorvaneCard), "250")]
    [InlineData(true, "LOCK", true, typeof(SpecialCard), "#1204")]
    [InlineData(true, null, false, typeof(SpecialCard), "")]
    public void The_kind_chooses_the_pool_and_the_points(bool special, string? type, bool hasItem, Type view, string points)
    {
        var proto = bench.Proto(hasItem ? new() { IssueNumber = 1204 } : null,
            adjust: kind => (kind.special_item, kind.type) = (special, type));
        // The pool is chosen here from the proto's kind, unlike in Take, where the caller names
        // the type.
        var card = (CorvaneCard)MotherPool.Instance.GetObject(proto)!.GetComponent();
        card.Populate(proto);
        Assert.Equal((view, points), (card.GetType(), card.points.Text));
    }

    [Fact]
    public void A_large_card_swaps_in_its_large_picture_and_wipes_to_its_foil()
    {
        var proto = bench.Proto(new() { Modifiers = [Modifier.FoilID] });
        // Delivered before the card is filled, so the small picture can stand in until the large
        // one arrives.
        var small = Deliver(proto.kind.Image);
        bench.Table.Holding(CardTemplates.Large(out var card, 330));
        card.Initialize(proto);
        Assert.Same(small, card.cardIcon.Texture);
        Assert.Same(Deliver(proto.kind.ImageLarge), card.cardIcon.Texture);
        Assert.Equal(card.Node.WorldRect, card.cardFront.WorldRect);

        card.PrepareFoilEffect();
        Assert.Same(SpriteManager.cache.GetTexture("card_lime"), card.animatedFrontSprite.Texture);
        // A front mask of 1 means the plain front still covers the foil; the wipe takes it to 0
        // while the decal mask goes from 0 to 1.
        Assert.Equal((1, 0), (card.frontSpriteMask.FillAmount, card.decalMask.FillAmount));
        card.AnimateFoilEffect();
        bench.Wait(1.1f);
        Assert.Equal((0, 1), (card.frontSpriteMask.FillAmount, card.decalMask.FillAmount));

        card.AnimateFoilEffect();
        bench.Wait(0.2f);
        // Filling the card 0.2 seconds into a second wipe must end it at once. The extra frame
        // would show an animation that still ran.
        card.Initialize(proto);
        bench.Step();
        Assert.Equal((0, 1), (card.frontSpriteMask.FillAmount, card.decalMask.FillAmount));
    }

    [Fact]
    public void A_large_special_card_shows_its_large_picture_and_its_issue_in_plain_digits()
    {
        var proto = bench.Proto(new() { IssueNumber = 1204 }, family: 10);
        bench.Table.Holding(CardTemplates.SpecialLarge(out var card));
        card.Initialize(proto);
        // The points show the issue without the thousands separator that the tooltip uses, so
        // #1204 here and #1,204 there.
        Assert.Equal((Deliver(proto.kind.ImageLarge), "#1204"), (card.cardIcon.Texture, card.points.Text));
    }
}
