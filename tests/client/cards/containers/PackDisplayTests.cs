/*
 * Covers the grid that shows a player's pack, from its layout and gaps to arrivals, selection,
 * dimming and scaling. Each test displays some cards, changes one thing and reads the grid as a
 * line of text, in which an underscore marks a place kept for a card that is not there. An
 * arriving card leaves such a gap until it lands. The display also follows the player's card
 * scale, while the preview variant has its own.
 */
namespace Corvane.Client.Tests;

public sealed class PackDisplayTests : ContainerStage
{
    readonly PackDisplayComponent pack;

    public PackDisplayTests() => Place(PackDisplays.Grid(out pack));

    string Grid => Shown(pack.container);

    [Fact]
    public void A_pack_shows_its_cards_gaps_draw_card_and_incoming_trades()
    {
        // The second argument names cards to leave out, so 2 and 3 keep their places as gaps.
        pack.DisplayPack(Protos(1, 2, 3, 4, 5, 6), [2, 3]);
        pack.UpdateDrawCards(4);
        // Only the first trade is shown: the second was proposed by the player, number 42, and the
        // third offers a kind that does not exist.
        pack.DisplayTrades([TradeOf(70, offered: 7), TradeOf(80, offered: 8, proposer: 42), TradeOf(90, offered: 99)]);
        pack.SetSelectedCards(Items(1));
        player.Look("pack-display");
        Assert.Equal("1 _ _ 4 5 6 D T", Grid);

        // Card 3 must go into the gap kept for it and not to the end.
        pack.ShowCard(PooledCards.Create(Protos(3)[0]), animate: false);
        CardContainerService.TakeTradeCard(70)!.Return();
        pack.UpdateDrawCards(0);
        Assert.Equal("1 _ 3 4 5 6 _", Grid);
    }

    [Fact]
    public void Only_a_pack_that_was_displayed_empty_says_so()
    {
        Assert.False(player.Sees("no cards"));
        pack.DisplayPack([], []);
        Assert.True(player.Look("pack-display-empty").Sees("no cards"));
        // A draw card is content too, so the message has to go although the pack still has no
        // cards.
        pack.UpdateDrawCards(3);
        Assert.False(player.Sees("no cards"));
    }

    [Fact]
    public void A_new_card_flies_in_from_the_left_and_lands_without_a_jump()
    {
        Player.Instance.SetCardScale(1.5f, false);
        var protos = Protos(1, 2, 3);
        protos[1].item.NewItem = true;
        pack.DisplayPack(protos, []);
        var card = Card(2).Node;
        Assert.Equal("1 _ 3", Grid);
        // The flight starts with the card's right edge exactly on the left edge of the view.
        Assert.Equal(0, card.WorldRect.XMax, 0.1f);

        player.Wait(0.96f);
        // Position and scale are noted shortly before the landing and compared shortly after it.
        // The scale of 1.5 would expose a landing that put the card back to its plain size.
        var (position, scale) = (card.Position, card.WorldScale.X);
        player.Wait(0.1f);

        Assert.Equal("1 2 3", Grid);
        Assert.True(Vector3.Distance(position, card.Position) < 1);
        Assert.Equal(scale, card.WorldScale.X, 0.01f);
    }

    [Fact]
    public void Arrivals_without_a_place_land_in_order_and_one_taken_in_the_air_keeps_its_place()
    {
        // Nothing was displayed before, so each arrival has to reserve a place as it sets off.
        // Card 2 is taken in mid-air, and its place stays open until it returns.
        foreach (var proto in Protos(1, 2, 3))
            pack.ShowCard(PooledCards.Create(proto), animate: true);
        var taken = CardContainerService.TakeCard(2);
        player.Wait(Flight);
        Assert.Equal("1 _ 3", Grid);

        pack.ShowCard(taken, animate: false);
        Assert.Equal("1 2 3", Grid);
    }

    [Fact]
    public void Selecting_sounds_once_and_a_gain_outranks_a_loss()
    {
        string[] Select(params uint[] ids) =>
            Heard(() => pack.SetSelectedCards(Items(ids)), Sounds.CardSelect, Sounds.CardDeselect);
        pack.DisplayPack(Protos(1, 2, 3), []);

        Assert.Equal([Sounds.CardSelect], Select(1, 2));
        // Card 1 loses its selection and card 3 gains one, and only the gain is heard. The next
        // call only drops card 2, so the loss is heard, and repeating it changes nothing and is
        // silent.
        Assert.Equal([Sounds.CardSelect], Select(2, 3));
        Assert.Equal([Sounds.CardDeselect], Select(3));
        Assert.Empty(Select(3));
        Assert.Equal([false, false, true], player.FindAll<CorvaneCard>().Select(card => card.Selected));
    }

    [Fact]
    public void The_draw_card_is_dimmed_with_the_rest_and_a_new_count_keeps_its_state_and_scale()
    {
        Player.Instance.SetCardScale(0.5f, false);
        pack.DisplayPack(Protos(1, 2), []);
        pack.UpdateDrawCards(3);
        pack.SetEnabledCards(Items(2));
        pack.UpdateDrawCards(2);

        // The cards come first and the draw card last. It was dimmed for not being among the
        // enabled items, and the new count must not wake it.
        Assert.Equal([false, true, false], player.FindAll<BaseCard>().Select(card => card.isTouchable));
        Assert.Equal(("2", 0.5f), (player.Find<DrawCard>().drawCountText.Text, player.Find<DrawCard>().Node.LocalScale.X));
    }

    [Fact]
    public void An_inactive_display_catches_up_with_the_card_scale_when_it_is_activated()
    {
        pack.DisplayPack(Protos(1, 2), [2]);
        pack.Node.SetActive(false);
        Player.Instance.SetCardScale(2, false);
        // While inactive the grid keeps its cell size for scale 1. Activation doubles it to 330 by
        // 404 and scales the gap for card 2 as well as card 1.
        Assert.Equal(new(165, 202), pack.container.Get<GridLayout>()!.CellSize);

        pack.Node.SetActive(true);
        Assert.Equal(new(330, 404), pack.container.Get<GridLayout>()!.CellSize);
        Assert.All(pack.container.Children, child => Assert.Equal(2, child.LocalScale.X));
    }

    [Fact]
    public void A_preview_keeps_its_scale_registers_nothing_and_never_animates()
    {
        Place(PackDisplays.Grid(out PackPreviewDisplayComponent preview));
        var protos = Protos(1);
        protos[0].item.NewItem = true;
        // Even when asked to animate a new card, the preview must show it in place at once. The
        // later change of the player's scale must leave it at 0.75.
        preview.SetAnimateNewCards(true);
        preview.DisplayPack(protos, []);
        Player.Instance.SetCardScale(2, false);

        Assert.Equal(("1", 0.75f), (Shown(preview.container), Card(1).Node.LocalScale.X));
        // A preview card has no registered owner, so it cannot be taken for a hand-over.
        Assert.Null(CardContainerService.TakeCard(1));
    }
}
