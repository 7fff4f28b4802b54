/*
 * Drives the scrapbook with a simulated pointer: cards lie in a hand or in numbered slots on a
 * page, and are dragged between them. The constructor stores the saved slots before it displays
 * the pack, because the display reads them to place the cards. Each completed drop raises a save
 * event, which a listener writes down as card:slot pairs, so the tests can tell a drag that was
 * saved from one that was abandoned. The remaining tests interrupt drags, hide or rebuild the
 * page, or open it read-only, and the last one covers the helper that sets anchors.
 */
namespace Corvane.Client.Tests;

/// <summary>Cards 1 and 2 start in slots 0 and 3, the others in the hand.</summary>
public sealed class ScrapbookTests : ContainerStage
{
    readonly ScrapbookDisplayComponent book;
    readonly List<string> saves = [];

    public ScrapbookTests()
    {
        Player.Instance.UserData![Player.UD_SCRAPBOOK_KEY] =
            new UserDataScrapbookDTO { savedScrapbookData = { [1] = 0, [2] = 3 } };
        // Sorting by card makes the text independent of the dictionary's order. For the starting
        // layout a save reads 1:0 2:3.
        EventManager.AddEventListener(GameEvents.SCRAPBOOK_SAVE_REQUESTED, map =>
            saves.Add(string.Join(' ', ((Dictionary<ulong, int>)map!)
                .OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value}"))));
        Place(PackDisplays.Scrapbook(out book));
        book.DisplayPack(Protos(1, 2, 3, 4, 5, 6, 7), []);
        player.Step();
    }

    string Hand => Shown(book.handContainer);

    /// <summary>
    /// Measured anew on each call, because cards move with drops and scrolling; keep the value if
    /// the old place is needed later.
    /// </summary>
    Vector2 At(ulong card) => Card(card).Node.WorldRect.Center;

    Vector2 Slot(int number) => book.cardSlots[number].Node.WorldRect.Center;

    /// <summary>Lifts a card straight up and holds it over a point.</summary>
    HeadlessPlayer Carry(ulong card, Vector2 to) =>
        player.Drag(At(card), At(card) + new Vector2(0, 30), release: false).MoveTo(to).Wait(0.05f);

    [Fact]
    public void A_dialog_that_comes_while_a_card_is_carried_over_a_free_slot_puts_it_back_where_it_was()
    {
        var home = At(5);
        Carry(5, Slot(1));
        // The dialog opens while the card is held over slot 1, which is free, so letting go would
        // otherwise place it there. The card must return to its old position in the hand, not to
        // the front, and nothing may be saved.
        DialogManager.Builder.BuildConfirmationDialogCenteredButton("An award", () => { }, "OK").Queue();
        player.Wait(1).Release().Wait(0.5f);

        Assert.Equal("7 6 5 4 3", Hand);
        Assert.Equal(home, At(5));
        Assert.Empty(saves);
    }

    [Fact]
    public void Saved_cards_take_their_slots_and_the_rest_fill_the_hand_backwards_with_trades_last()
    {
        book.DisplayTrades([TradeOf(80, offered: 8)]);
        player.Look("scrapbook");
        Player.Instance.SetCardScale(1.5f, false);
        player.Step();

        // Filling backwards puts the highest identifier first. Cards 1 and 2 are missing because
        // they are on the page.
        Assert.Equal("7 6 5 4 3 T", Hand);
        Assert.Equal(Slot(3), At(2));
        // A slot follows the card scale: 165 by 202 times 1.5. The cards on the page follow it
        // too, while those in the hand stay at 0.7.
        Assert.Equal(new(247.5f, 303), book.cardSlots[0].Node.Size);
        Assert.Equal((1.5f, 0.7f), (Card(2).Node.LocalScale.X, Card(3).Node.LocalScale.X));
    }

    // The hand shows cards at 0.7 of their size, where the name lettered in a picture is too small to read.
    [Fact]
    public void A_card_in_the_hand_writes_its_name_at_a_size_that_reads_and_one_on_the_page_letters_it()
    {
        // The size as seen on screen, which is the font size times the card's scale in the scene,
        // or 0 if the label is not shown.
        float Written(ulong card) => Card(card).nameLabel.Node.ActiveInScene
            ? Card(card).nameLabel.FontSize * Card(card).Node.WorldScale.X
            : 0;

        Assert.InRange(Written(5), 15, 16);
        Assert.Equal(Card(5).kind.Name, Card(5).nameLabel.Text);
        Assert.Equal(0, Written(1));

        Carry(5, Slot(1)).Release().Wait(0.5f);
        Assert.Equal(0, Written(5));
    }

    [Fact]
    public void Cards_are_dragged_from_the_hand_between_slots_and_back()
    {
        Carry(5, Slot(1)).Shoot("scrapbook-dragging");
        Assert.Equal(book.cardSlots[1].okayColor, book.cardSlots[1].slotPanelImage.Color);
        player.Release();
        Assert.Equal((Slot(1), 1), (At(5), Card(5).Node.LocalScale.X));

        player.Drag(At(2), Slot(2));
        // A shift of 15 pixels ends in the same slot, yet the drop is saved again, which explains
        // the repeated entry in the list below.
        player.Drag(At(2), At(2) + new Vector2(15, 0));
        // Dropped on card 6, card 5 still goes to the front of the hand, shrinks to 0.7 and loses
        // its slot in the save.
        player.Drag(At(5), At(6));

        Assert.Equal(["1:0 2:3 5:1", "1:0 2:2 5:1", "1:0 2:2 5:1", "1:0 2:2"], saves);
        Assert.Equal(("5 7 6 4 3", 0.7f), (Hand, Card(5).Node.LocalScale.X));
        Assert.Equal(Vector2.Zero, book.scrapbookScrollView.Offset);
    }

    [Fact]
    public void A_taken_slot_refuses_a_card_and_is_tinted_only_during_a_drag()
    {
        var slot = book.cardSlots[3];
        var plain = slot.slotPanelImage.Color;
        // Merely pointing at a slot must not tint it; the colours belong to a drag.
        player.MoveTo(Slot(3));
        Assert.Equal(plain, slot.slotPanelImage.Color);

        Carry(4, Slot(3));
        Assert.Equal(slot.badColor, slot.slotPanelImage.Color);
        Assert.Single(Heard(() => player.Release(), Sounds.CardFlyHome));

        // The refused card returns to the front of the hand, not to its old place between 5 and 3.
        // The drop is saved even so, with the layout unchanged.
        Assert.Equal(("4 7 6 5 3", plain), (Hand, slot.slotPanelImage.Color));
        Assert.Equal(["1:0 2:3"], saves);
    }

    [Fact]
    public void A_slot_saved_while_the_page_was_hidden_is_taken_up_and_kept_by_the_next_save()
    {
        book.Node.SetActive(false);
        // Written straight into the player's data while the page is inactive, so the page can
        // learn of it only when it is activated again.
        Player.Instance.ScrapbookData[7] = 5;
        book.Node.SetActive(true);
        player.Wait(0.1f).Drag(At(2), Slot(2));

        Assert.Equal((Slot(5), "1:0 2:2 7:5"), (At(7), Assert.Single(saves)));
    }

    [Fact]
    public void The_last_card_can_go_back_to_an_empty_hand()
    {
        book.DisplayPack(Protos(1), []);
        player.Step();
        // No card lies in the hand to aim at, so the drop goes 20 pixels inside the corner of its
        // visible area.
        player.Drag(At(1), book.handScrollRect.Viewport.WorldRect.Min + new Vector2(20));

        Assert.Equal(("1", ""), (Hand, Assert.Single(saves)));
    }

    [Fact]
    public void In_the_hand_sideways_scrolls_and_twelve_pixels_up_lifts()
    {
        player.Resize(608, 1080);
        player.Drag(At(5), At(5) + new Vector2(-60, 0));
        Assert.True(book.handScrollRect.Offset.X > 0);
        Assert.Empty(saves);

        // The wait lets the scrolling come to rest, so that the upward drag starts on a card that
        // is standing still. Twelve pixels are enough to take card 5 out of the hand.
        player.Wait(2).Drag(At(5), At(5) + new Vector2(0, 12), release: false);
        Assert.Equal("7 6 4 3", Hand);
    }

    [Fact]
    public void A_card_that_is_away_keeps_its_slot_and_flies_back_into_it()
    {
        var away = CardContainerService.TakeCard(2)!;
        away.PlaceAtBorder(CardAnimatorService.ScreenPosition.TOP);
        // Slot 3 looks free, but it is kept for card 2 while that card is away, so card 4 is
        // refused and the save still lists card 2 there.
        Carry(4, Slot(3)).Release();
        book.ShowCard(away, animate: true);
        player.Wait(Flight);

        Assert.Equal(["1:0 2:3"], saves);
        Assert.Equal(Slot(3), At(2));
    }

    [Theory]
    [InlineData("rebuilt")]
    [InlineData("hidden")]
    [InlineData("taken")]
    public void An_interrupted_drag_saves_nothing_and_leaves_no_card_stuck(string interruption)
    {
        Carry(2, Slot(1));
        // Each branch takes the dragged card from under the pointer in its own way: by a new
        // display, by another hand-over, or by switching the page off and on. The release that
        // follows must then do nothing.
        if (interruption == "rebuilt")
            book.DisplayPack(Protos(1, 2), []);
        else if (interruption == "taken")
            book.ShowCard(CardContainerService.TakeCard(2), animate: false);
        else
            book.Node.Hidden().SetActive(true);
        player.Release();
        Assert.Empty(saves);
        Assert.Equal(Slot(3), At(2));

        // A fresh drag has to work and save, which shows that no state of the broken one is left
        // behind.
        player.Drag(At(2), Slot(2));
        Assert.Equal(["1:0 2:2"], saves);
    }

    [Fact]
    public void Another_players_page_only_scrolls_and_ignores_slots_that_do_not_exist()
    {
        book.SetReadOnly(true);
        // Card 3 has a valid slot, while -1 and 9999 do not exist. Cards 4 and 5 are therefore not
        // shown, and neither is card 1, which has no slot at all.
        book.PreloadScrapbookSavedData(new() { [3] = 1, [4] = -1, [5] = 9999 });
        book.DisplayPack(Protos(1, 3, 4, 5), []);
        // An upward drag would lift a card on the player's own page; here it must scroll the page.
        player.Look("scrapbook-read-only").Drag(At(3), At(3) + new Vector2(0, 50));

        Assert.Equal([3ul], player.FindAll<CorvaneCard>().Select(card => card.item!.ID));
        Assert.Equal(Slot(1), At(3));
        Assert.True(book.scrapbookScrollView.Offset.Y > 0);
        Assert.Empty(saves);
    }

    [Theory]
    [InlineData(AnchorModifier.AnchorDirection.All, 0.6f, 0.8f, 0.2f, 0.4f)]
    [InlineData(AnchorModifier.AnchorDirection.Left, 0.6f, 0.6f, 0.5f, 0.5f)]
    [InlineData(AnchorModifier.AnchorDirection.Right, 0.8f, 0.8f, 0.5f, 0.5f)]
    [InlineData(AnchorModifier.AnchorDirection.Top, 0.5f, 0.5f, 0.4f, 0.4f)]
    [InlineData(AnchorModifier.AnchorDirection.Bottom, 0.5f, 0.5f, 0.2f, 0.2f)]
    public void Anchors_move_to_a_nodes_edges_and_the_node_stays(
        AnchorModifier.AnchorDirection direction, float left, float right, float bottom, float top)
    {
        var node = new Node().Size(40, 20);
        new Node().Size(200, 100).Holding(node);
        // The node's centre is 140 from the left and 30 from the bottom of a parent of 200 by 100.
        // Its edges are thus at 120 and 160, or 0.6 and 0.8, and at 20 and 40, or 0.2 and 0.4. A
        // single direction puts both anchors of its axis on that edge and leaves the other axis at
        // 0.5.
        node.LocalPosition = new(40, -20, 0);

        AnchorModifier.SetAnchors(direction, node);

        // Ordered left, bottom, right, top, unlike the test's parameters, which give left and
        // right first.
        var anchors = new Vector4(node.AnchorMin, node.AnchorMax.X, node.AnchorMax.Y);
        Assert.True(Vector4.Distance(new(left, bottom, right, top), anchors) < 0.001f);
        Assert.True(Vector3.Distance(new(40, -20, 0), node.LocalPosition) + Vector2.Distance(new(40, 20), node.Size) < 0.001f);
    }
}
