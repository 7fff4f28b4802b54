/*
 * Follows cards as they pass between a pack, a scrapbook, a slot and a confirmation bar, all
 * placed in one scene. A hand-over has two steps: CardContainerService.TakeCard takes the card
 * from its owner, or gives null if no container has it, and ShowCard on the receiver makes that
 * the new owner. The tests compare the containers' own fields with the service's list of owners
 * and with the cards in the scene. Flights and screenshots are covered too, since starting a
 * second one must cancel the first.
 */
using static Corvane.Client.Cards.CardAnimatorService;

namespace Corvane.Client.Tests;

public sealed class HandOverTests : ContainerStage
{
    readonly PackDisplayComponent pack;
    readonly ScrapbookDisplayComponent scrapbook;
    readonly CardSlotDisplayComponent slot;
    readonly ActionConfirmationView bar;

    public HandOverTests()
    {
        Place(Row.Centered(CardHolders.Slot(out slot)), PackDisplays.Grid(out pack),
            PackDisplays.Scrapbook(out scrapbook).Hidden(), CardHolders.ConfirmationBar(out bar));
        slot.Setup();
        pack.DisplayPack(Protos(1, 2, 3, 4), []);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_card_has_one_owner_and_ends_up_inside_it_through_any_hand_overs(int seed)
    {
        // The fixed seed makes a failing run repeatable. Local function SomeNew draws from the
        // same generator, so an added or removed draw changes all later moves.
        var random = new Random(seed);
        // The pack and the scrapbook must stay first, because choices 0 and 1 index this array and
        // cast the result to PackDisplayBase.
        ICardContainer[] containers = [pack, scrapbook, slot, bar];
        scrapbook.Node.SetActive(true);
        // The third argument opens the bar's place for a card. Without it the card container stays
        // inactive.
        bar.ShowActionConfirmation(new("Pick", "Apply", true, null, null));
        for (int move = 1; move <= 400; move++)
        {
            // Of twenty equally likely values, 0 and 1 display the pack or scrapbook again with
            // one card left out, 2 to 4 let time pass, and the other fifteen attempt a hand-over.
            // Short waits leave many cards in the air when they are taken again.
            int choice = random.Next(20);
            if (choice < 2)
                ((PackDisplayBase)containers[choice]).DisplayPack(SomeNew(Protos(1, 2, 3, 4)), [(ulong)random.Next(1, 5)]);
            else if (choice < 5)
                player.Wait(0.3f);
            else if (CardContainerService.TakeCard((ulong)random.Next(1, 5)) is { } card)
                containers[random.Next(containers.Length)].ShowCard(card, animate: random.Next(2) == 0);

            // The slot and the bar hold null when they are empty, and OfType drops those. What
            // remains must be free of repeats and equal in number to both the registered owners
            // and the cards in the scene, so a lost or doubled card fails at the move that caused
            // it.
            var held = pack.Cards.Concat(scrapbook.Cards).Append(slot.card).Append(bar.previewCard)
                .OfType<IPooledObject>().ToList();
            Assert.Distinct(held);
            Assert.Equal(held.Count, CardContainerService.CardOwners.Count);
            Assert.Equal(held.Count, player.FindAll<CorvaneCard>().Count);
            if (move % 40 != 0)
                continue;

            // Cards may be anywhere during a flight, so their places are checked only on each
            // fortieth move, once everything has landed.
            player.Wait(Flight);
            Assert.All(CardContainerService.CardOwners,
                pair => Assert.True(pair.Card.GetRect().IsWithin(((Component)pair.Owner).Node)));
        }

        List<ProtoCard> SomeNew(List<ProtoCard> protos)
        {
            // About one card in three counts as new, which makes a display fly it in instead of
            // putting it in place.
            protos.ForEach(proto => proto.item.NewItem = random.Next(3) == 0);
            return protos;
        }
    }

    [Fact]
    public void A_slot_shows_its_blank_until_the_card_lands_and_pools_a_card_that_is_replaced()
    {
        var blank = slot.blankCard!.GetRect();
        Assert.Single(Heard(() => slot.ShowCard(CardContainerService.TakeCard(2), animate: true), Sounds.CardEnter));
        Assert.True(blank.ActiveSelf);
        player.Wait(Flight);
        Assert.False(blank.ActiveSelf);
        // The slot gives up a card only if it is the one named. It holds card 2 and is asked for
        // card 1, so the answer is null.
        Assert.Null(slot.TakeCard(pack.Cards[0]));

        slot.ShowCard(CardContainerService.TakeCard(3), animate: false);
        // Showing card 3 sent card 2 back to the pool and ended its ownership, so it can no longer
        // be taken.
        Assert.Null(CardContainerService.TakeCard(2));
        slot.ShowCard(null, animate: false);
        Assert.True(blank.ActiveSelf);
        Assert.Equal("1 _ _ 4", Shown(pack.container));
    }

    [Fact]
    public void The_bar_shows_what_it_is_asked_to_and_gives_up_its_card_whatever_is_named()
    {
        List<string> calls = [];
        (bar.onAccept, bar.onCancel) = (() => calls.Add("accept"), () => calls.Add("cancel"));
        bar.ShowActionConfirmation(new("Choose the card to steal.", "Steal", false, null, null));
        Assert.False(player.Look("action-bar").Sees("Steal") || bar.cardContainer.ActiveSelf);

        bar.ShowActionConfirmation(new("Choose the card that gets the lock.", "Apply", true, () => { }, null));
        var card = CardContainerService.TakeCard(2);
        bar.ShowCard(card, animate: true);
        // Null does not empty the bar, unlike the slot: card 2 is still there to be updated and
        // taken below.
        bar.ShowCard(null, animate: true);
        var locked = SampleCards.Card(2, 2, LockTypeEnum.LOCK_TYPE_LOCKED);
        player.Wait(Flight);
        bar.UpdateCardItem(locked);
        player.Look("action-bar-preview").Click("Apply").Click("Cancel");

        Assert.Equal(["accept", "cancel"], calls);
        Assert.Same(locked, Card(2).item);
        // The card named is card 1 from the pack, but the bar hands over the card it holds.
        Assert.Same(card, bar.TakeCard(pack.Cards[0]));
    }

    [Fact]
    public void A_container_that_is_destroyed_leaves_no_card_registered_or_in_the_air()
    {
        // Card 1 is still flying when its new owner is destroyed, so the card in the air has to go
        // as well as the three in the pack.
        slot.ShowCard(CardContainerService.TakeCard(1), animate: true);
        slot.Node.Destroy();
        pack.Node.Destroy();

        Assert.Empty(CardContainerService.CardOwners);
        Assert.Empty(player.FindAll<BaseCard>());
    }

    [Fact]
    public void The_debug_check_finds_a_card_with_two_owners()
    {
        bool Complains()
        {
            CardContainerService.DebugCheck([]);
            return player.LogLines.Exists(entry => entry.Line.Contains("OWNED BY MULTIPLE CONTAINERS"));
        }

        // The first call shows that the log is free of the complaint, so the second result can
        // come only from the double registration.
        Assert.False(Complains());
        // The pack is not told, so card 1 now belongs to both containers.
        CardContainerService.RegisterOwner(pack.Cards[0], slot);
        Assert.True(Complains());
    }

    [Fact]
    public void A_second_flight_silences_the_first_and_leaves_from_where_the_card_is()
    {
        List<string> landed = [];
        var card = CardContainerService.TakeCard(1)!.GetRect();
        player.Resize(1536, 864);
        Animate(card, ScreenPosition.RIGHT, _ => landed.Add("first"));
        player.Wait(0.5f);
        var midway = card.Position;

        // The bottom is named as the start, yet a card already in flight must go on from its
        // present position without a jump.
        Animate(card, ScreenPosition.BOTTOM, ScreenPosition.TOP_LEFT, _ => landed.Add("second"));
        Assert.Equal(midway, card.Position);
        player.Wait(Flight);

        Assert.Equal(["second"], landed);
        // Just outside the top left corner, measured from the centre: half the view plus half a
        // card, so 768 + 82.5 across and 432 + 101 up.
        Assert.Equal(new(-850.5f, 533, 0), card.LocalPosition);
    }

    [Fact]
    public void Arming_a_screenshot_twice_captures_once_with_the_second_area()
    {
        List<Texture> first = [], second = [];
        player.Resize(1536, 864);
        ScreenshotService.Instance.ScreenshotObject(pack.Node, first.Add);
        ScreenshotService.Instance.ScreenshotObject(slot.Node, second.Add);
        player.Wait(0.1f);

        Assert.Empty(first);
        // This is the size of the slot, so the one capture used the second area and not the
        // pack's.
        Assert.Equal(new(165, 202), Assert.Single(second).Size);
    }
}
