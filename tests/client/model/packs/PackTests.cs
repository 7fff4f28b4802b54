/*
 * Follows a pack through local changes and through loading from the server. Local tests alter a
 * pack directly or through PlayerPackManager; loading tests start a request and then answer each
 * path in turn with app.Answer or app.Fail, which lets them look at the state between two replies.
 * A pack's reply is followed by a request for its kinds, and the player's own pack by one for
 * trades as well, so the answers have to come in that order.
 */
using static Corvane.Client.Model.LockTypeEnum;
using static Corvane.Client.Tests.SampleCards;

namespace Corvane.Client.Tests;

public sealed class PackTests : IDisposable
{
    readonly StepwiseApp app = new();

    public void Dispose() => app.Dispose();

    static ulong[] Marked(BasePack pack) => IDs(pack.FindAll(item => item.NewItem));

    [Fact]
    public void A_replacement_keeps_the_place_and_the_auction_of_the_old_card()
    {
        var pack = PackOfKinds(1, 1, 1);
        pack.Items[1].SetAuctionID(70);

        // Cards are matched by ID. The replacement brings AuctionID 5 but takes over 70 from the
        // card it replaces; ID 4 is not in the pack, so nothing changes.
        Assert.True(pack.ReplaceItem(new Item { ID = 2, KindID = 9, AuctionID = 5 }));
        Assert.False(pack.ReplaceItem(Card(4, 9)));

        Assert.Equal([(1u, 0u), (9u, 70u), (1u, 0u)], pack.Items.Select(item => (item.KindID, item.AuctionID)));
    }

    /// <summary>
    /// Code that still holds the old object sees the new state, because the card with the same ID
    /// is updated as well. Passing the pack its own list would empty it if the list were cleared
    /// before being read.
    /// </summary>
    [Fact]
    public void Setting_items_refreshes_the_old_cards_and_survives_being_given_its_own_list()
    {
        var old = new Item { ID = 1, Dirty = true, Modifiers = [1] };
        var pack = PackOf(old);

        pack.SetItems([Card(1, 5, LOCK_TYPE_LOCKED), Card(2, 5)]);
        pack.SetItems(pack.Items);

        Assert.Equal((LOCK_TYPE_LOCKED, false, false), (old.LockType, old.Dirty, old.IsFoil));
        Assert.Equal([1, 2], IDs(pack.Items));
    }

    [Fact]
    public void An_arrival_is_the_only_new_card_while_a_swap_keeps_the_other_marks()
    {
        AddKind(new() { id = 1 });
        var pack = PackOfKinds(1, 1, 1, 1);
        pack.SetItemsNew(true);
        Player.Instance.Pack = pack;
        List<int> vaultsAtEvent = [];
        // Counts inside the listener to show that the totals are current when the event is raised:
        // the fifth copy makes a vault, and swapping one copy away undoes it.
        EventManager.AddEventListener(GameEvents.PLAYER_PACK_UPDATED, _ => vaultsAtEvent.Add(pack.GetVaultCount()));

        PlayerPackManager.AddNewItem(Card(5, 1));
        Assert.Equal([5], Marked(pack));
        PlayerPackManager.SwapItem(pack.Items[0], Card(6, 2));

        Assert.Equal([5, 6], Marked(pack));
        Assert.Equal([2, 3, 4, 5, 6], IDs(pack.Items));
        Assert.Equal([1, 0], vaultsAtEvent);
    }

    [Fact]
    public void A_pack_arrives_after_all_its_kinds_were_asked_for_again_even_if_that_fails()
    {
        AddKind(new() { id = 7 });
        NPCPack? pack = null;
        PackLoader<NPCPack>.Load("9", loaded => pack = loaded, null);

        app.Answer("/api/pack/9", """
            {"items_display":[{"id":3,"kind_id":8}],"items":[{"id":1,"kind_id":7},{"id":2,"kind_id":7}],
             "lock_time_total":120500,"lock_time_remaining":90000}
            """);
        Assert.Null(pack);
        // Kind 7 is already known but is asked for again, once for its two cards, together with 8
        // from items_display.
        Assert.Equal(["""{"ids":["7","8"],"collection_ids":null}"""], app.Bodies("/api/kinds"));
        app.Fail("/api/kinds");

        Assert.Equal([1, 2, 3], IDs(pack!.Items));
        Assert.Equal((120.5f, 90f), (pack.lockTimeTotal, pack.lockTimeRemaining));
        // Card 3 is in the pack but not in this list, since the failed request left kind 8
        // unknown.
        Assert.Equal([1, 2], IDs(GameData.ToProtoList(pack.Items).Select(card => card.item)));
    }

    /// <summary>
    /// One bad card rejects the whole pack: in the last row the first card is complete and only the
    /// second lacks a kind.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"items":[null]}""")]
    [InlineData("""{"items":[{"kind_id":1,"updated_at":"yesterday-ish"}]}""")]
    [InlineData("""{"items":[{"kind_id":1,"modifiers":"1,"}]}""")]
    [InlineData("""{"items":[{"id":1,"kind_id":1},{"id":2}]}""")]
    public void An_unreadable_pack_is_an_error_and_leaves_the_old_one(string reply)
    {
        var before = Player.Instance.Pack;
        var events = app.Listen(GameEvents.LOGIN_ERROR, GameEvents.PLAYER_PACK_LOADED);
        Player.Instance.LoadPack();

        app.Answer("/api/pack/42", reply);

        Assert.Equal(["LOGIN_ERROR"], events.Names);
        Assert.Same(before, Player.Instance.Pack);
    }

    [Fact]
    public void A_reload_marks_only_the_cards_that_were_not_there_before()
    {
        Player.Instance.Pack = PackOfKinds(1, 1);
        Player.Instance.Pack.SetItemsNew(true);
        var events = app.Listen(GameEvents.PLAYER_PACK_LOADED, GameEvents.PLAYER_TRADES_LOADED);
        Player.Instance.LoadPack();

        app.Answer("/api/pack/42", """{"items":[{"id":2,"kind_id":1},{"id":3,"kind_id":1}]}""");
        app.Answer("/api/kinds", """{"1":{"id":1,"collection_id":1,"products":[6]}}""");
        Assert.Empty(events.Names);
        app.Answer("/api/trades/42", "[]");

        // Card 2 was marked before the reload and loses its mark, since it was already there; card
        // 3 is the arrival.
        Assert.Equal([3], Marked(Player.Instance.Pack));
        // The products come from the kind that arrived after the pack, so they have to be worked
        // out once the kinds are in.
        Assert.Equal([6u], Player.Instance.PlayerPack!.products);
        Assert.Equal(["PLAYER_PACK_LOADED", "PLAYER_TRADES_LOADED"], events.Names);
    }

    [Fact]
    public void Saved_special_items_are_announced_once_their_kinds_are_in()
    {
        var events = app.Listen(GameEvents.PLAYER_SAVED_SPECIAL_ITEMS_LOADED);
        PlayerSavedSpecialItems.LoadSavedSpecialItems();

        app.Answer("/api/itemsDisplay/42/SPECIAL_ITEM", """[{"id":4,"kind_id":8}]""");
        Assert.Empty(events.Names);
        // An empty reply is enough: the event waits for the request to finish, not for kind 8 to
        // become known.
        app.Answer("/api/kinds", "{}");

        Assert.Single(events.Names);
        Assert.Equal([4], IDs(PlayerSavedSpecialItems.savedItems.Items));
    }
}
