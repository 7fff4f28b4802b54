/*
 * Checks the cards that are not plain pack cards, along with a reel, prize particles and a badge
 * icon, on a bench that each test builds anew and disposes. A card is taken from the bench, then
 * clicked, refilled or given time to run, and its fields are read back directly. Pictures come in
 * only when a test calls Deliver, so a test can refill a card first and let the older picture
 * arrive late.
 */
using static Corvane.Client.Tests.CardBench;

namespace Corvane.Client.Tests;

public sealed class OtherCardTests : IDisposable
{
    readonly CardBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Each_kind_raises_its_own_event_and_only_some_heed_being_disabled()
    {
        // The last argument is the number of events expected from two clicks, one before and one
        // after the card is disabled. So 1 means that disabling is heeded, 2 that it is not, and
        // 0, for a feat card taken without a feat, that neither click raises anything.
        var proto = bench.Proto(new());
        Check(bench.Take<TradeCard>(proto), GameEvents.TRADE_CARD_TOUCHED, 1);
        Check(bench.Take<FeatCard>(FeatOf(proto.collection, 1)), GameEvents.FEAT_CARD_TOUCHED, 1);
        Check(bench.Take<FeatCard>(), GameEvents.FEAT_CARD_TOUCHED, 0);
        Check(bench.Take<AchievementCard>(Achievement(1, earned: false)), GameEvents.ACHIEVEMENT_TOUCHED, 2);
        Check(bench.Take<CreditsCard>(5), GameEvents.CARD_TOUCHED, 2);
        Check(bench.Take<DrawCard>(), GameEvents.DRAW_CARD_TOUCHED, 2);

        void Check(BaseCard card, string eventName, int presses)
        {
            var heard = Record(eventName);
            card.Node.SetAsLastSibling();
            bench.Click(card);
            card.EnableCard(false);
            bench.Click(card);
            // The event must carry the clicked card itself, so for a count of 2 the same card is
            // expected twice.
            Assert.Equal(Enumerable.Repeat(card, presses), heard);
        }
    }

    [Fact]
    public void A_late_picture_misses_a_refilled_feat_or_achievement()
    {
        var (first, second) = (bench.Proto(family: 1).collection, bench.Proto(family: 2).collection);
        var feat = bench.Take<FeatCard>(FeatOf(first, 1));
        feat.Node.LocalScale = new(0.8f);
        // The card moves on to the second collection while the first picture is still due. That
        // picture must then be dropped, and refilling must leave the scale of 0.8 as it was.
        feat.Populate(FeatOf(second, 1204));
        Deliver(first.FeatImage);
        Assert.Equal((null, "1204", 0.8f), (feat.featIcon.Texture, feat.points.Text, feat.Node.LocalScale.X));

        var unearned = Achievement(1, earned: false);
        var card = bench.Take<AchievementCard>(unearned);
        Assert.Equal((true, "First Steps"), (card.achievementIcon.Greyscale, card.GetTooltipData()!.textLines[0]));
        // Both achievements have the same name, so the tooltip differs by the time that only the
        // earned one adds. The picture of the first arrives after this refill and must not appear.
        card.Populate(Achievement(2, earned: true));
        Deliver(unearned.achievementDefinition.Image);
        Assert.Equal((false, null), (card.achievementIcon.Greyscale, card.achievementIcon.Texture));
        Assert.StartsWith("First Steps\n3/14/2026 9:05:00", card.GetTooltipData()!.textLines[0]);
    }

    [Fact]
    public void A_payout_cut_short_leaves_no_text_behind()
    {
        var gift = bench.Take<GiftCard>();
        var text = gift.drawDisplay.Node;
        gift.PayoutEffect();
        // Half a second in, the text is at height 50 and half faded, which proves that the effect
        // is under way when the card is hidden.
        bench.Wait(0.5f);
        Assert.Equal(50, text.LocalPosition.Y, 4f);
        Assert.Equal(0.5f, text.Alpha, 0.04f);

        gift.Node.SetActive(false);
        Assert.Equal((0, 0), (text.LocalPosition.Y, text.Alpha));
    }

    [Fact]
    public void The_reel_turns_up_spins_and_settles_on_its_prize()
    {
        var flipped = Record(GameEvents.CARD_FLIPPED);
        bench.Table.Holding(CardTemplates.SpinningReel(out var reel));
        // Each call to Proto gives another kind, which is why five different kinds are expected
        // among the junk cards.
        reel.InitReel([.. Enumerable.Range(0, 5).Select(_ => bench.Proto())], bench.Proto());
        reel.SetFacingUp(false);
        reel.DelayFlip(1);
        bench.Wait(10);

        Assert.Single(flipped);
        Assert.True(reel.cardFront.ActiveSelf);
        Assert.Equal(5, reel.junkCardObjs.DistinctBy(card => card.kind.ID).Count());
        Assert.Equal(24.5f, reel.actualCard.Position.Y - reel.displayPosition.Position.Y, 0.01f);
    }

    [Fact]
    public void Prize_amounts_float_up_and_are_gone_after_two_seconds()
    {
        bench.Table.Holding(PrizeParticleSpawner.Build(out var spawner));
        spawner.SpawnCreditParticle(25, new(400, 200, 0));
        spawner.SpawnDrawParticle(2, new(800, 200, 0));
        Assert.Equal(["+25", "+2 Draw"], bench.Wait(1).VisibleTexts);
        // Both particles start at height 200, so it does not matter which one is found: after one
        // second it has risen by about 75.
        Assert.Equal(275, bench.Find<PrizeParticle>().Node.Position.Y, 6f);

        bench.Wait(1.1f);
        Assert.Empty(spawner.Node.Children);
    }

    [Fact]
    public void An_unearned_badge_shows_its_dull_picture_under_the_same_tooltip()
    {
        StringManager.Instance.strings[GameConstants.TextBundle.Tooltips] = new() { ["badge-2"] = "All foil" };
        bench.Table.Holding(BadgeIcon.Build(out var icon));
        icon.DisplayBadge(new FakeBadge(1, -1), active: true);
        icon.DisplayBadge(new FakeBadge(2, -1), active: false);
        // The picture's name gets a suffix for an inactive badge, while the tooltip is looked up
        // under the plain name. The picture of the first badge comes last and must not replace the
        // dull one.
        var dull = Deliver("badge-2-inactive");
        Deliver("badge-1");

        Assert.Same(dull, icon.image.Texture);
        Assert.Equal(["All foil"], icon.GetTooltipData()!.textLines);
    }
}
