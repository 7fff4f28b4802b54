/*
 * Checks the actions a player takes on a pack: making a card, applying a gadget, unlocking, saving
 * and vaulting. Every test starts with cards 1 to 4, marked new, and compares the pack through the
 * Cards text and the events through the raised list, which keeps their order. Requests go out when
 * an action is called and replies take effect in app.Settle, unless Hold keeps a path back until
 * Release. That is how the tests put a reload or a logout between a request and its reply.
 */
namespace Corvane.Client.Tests;

public sealed class PackActionTests : IDisposable
{
    readonly HarbourApp app = new();
    readonly List<string> raised;

    public PackActionTests()
    {
        app.LoadAllKinds();
        app.Pack.SetItems([HarbourApp.Card(1), HarbourApp.Card(2), HarbourApp.Card(3), HarbourApp.Card(4)]);
        app.Pack.SetItemsNew(true);
        // Recording starts after the pack is filled, so events from the set-up do not count.
        raised = app.RecordOrder(
            "PLAYER_PACK_UPDATED", "PACK_CARD_MADE", "PACK_GADGET_APPLIED", "PACK_UNLOCK_COMPLETE", "PACK_SAVE_COMPLETE",
            "PACK_VAULT_COMPLETE", "TICKETS_UPDATED", "CREDITS_UPDATED");
    }

    /// <summary>The identifiers in the pack, with a star on each card marked new.</summary>
    string Cards => string.Join(' ', app.Pack.Items.Select(item => item.ID + (item.NewItem ? "*" : "")));

    public void Dispose() => app.Dispose();

    [Theory, InlineData("/api/kinds"), InlineData("/api/makeRecipe")]
    public void Making_waits_for_both_the_card_and_its_kind(string slow)
    {
        app.Server.Reply("/api/makeRecipe", """{"id":9,"kind_id":13}""").Hold(slow);
        Make();
        // One of the two replies has arrived by now, and neither alone may change the pack.
        Assert.Equal("1* 2* 3* 4*", Cards);

        app.Server.Release(slow);
        app.Settle();

        // Cards 1 to 3 were spent. Card 4 loses its star, because a finished make leaves just the
        // made card marked as new.
        Assert.Equal("4 9*", Cards);
        Assert.Equal(["PACK_CARD_MADE", "PLAYER_PACK_UPDATED"], raised);
    }

    [Theory, InlineData("""{"error":"NO"}"""), InlineData("<html>")]
    public void A_failed_make_tells_its_caller_before_the_player_and_changes_nothing(string body)
    {
        List<bool> errorShownWhenTold = [];
        app.Server.Reply("/api/makeRecipe", body);
        Make(() => errorShownWhenTold.Add(app.ShowsError));

        // The caller's callback runs while no error is shown yet, so it can restore its own state
        // before the dialog appears.
        Assert.Equal([false], errorShownWhenTold);
        Assert.True(app.ShowsError);
        Assert.Equal("1* 2* 3* 4*", Cards);
        Assert.Empty(raised);
    }

    [Theory]
    [InlineData("/api/makeRecipe", "4 9", "4 9*")]
    [InlineData("/api/specialItem/", "1 2 3 4 9", "1 2 3 4 9*")]
    public void A_card_that_a_reload_brought_while_its_request_ran_is_held_once(string path, string reloaded, string cards)
    {
        var returning = HarbourApp.Card(9, 61);
        PlayerSavedSpecialItems.savedItems.AddItem(returning);
        app.Server.Reply("/api/makeRecipe", """{"id":9,"kind_id":13}""").Reply("/api/specialItem/", "").Hold(path);
        if (path == "/api/makeRecipe")
            Make();
        else
            PlayerPackManager.Save(null, returning);
        app.Settle();

        // The reload already contains card 9, unmarked, before the held reply delivers it too. The
        // reply must mark that card and not add a second one.
        app.Pack.SetItems([.. reloaded.Split(' ').Select(id => HarbourApp.Card(ulong.Parse(id)))]);
        app.Server.Release(path);
        app.Settle();

        Assert.Equal(cards, Cards);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_saved_items_read_before_a_save_was_confirmed_are_read_again(bool loadLandsLast)
    {
        var saving = app.Pack.Items[0];
        int asked = 0;
        // With loadLandsLast, the first list is empty because it was read before the save, and the
        // second holds card 1. In the other case the list stays empty, so card 1 can come only
        // from the save itself.
        app.Server.Reply("/api/specialItem/", "")
            .Reply("/api/itemsDisplay/*", _ => asked++ == 0 || !loadLandsLast ? "[]" : """[{"id":1,"kind_id":11}]""")
            .Hold("/api/itemsDisplay/*");
        PlayerSavedSpecialItems.LoadSavedSpecialItems();
        app.Settle();
        if (loadLandsLast)
            PlayerPackManager.Save(saving, null);
        app.Settle();

        app.Server.Release("/api/itemsDisplay/*");
        app.Settle();
        if (!loadLandsLast)
            PlayerPackManager.Save(saving, null);
        app.Settle();

        Assert.Equal([1ul], PlayerSavedSpecialItems.savedItems.Items.Select(item => item.ID));
        // A list that lands after the save was confirmed is out of date and must be read again.
        // One that landed before the save needs no second request.
        Assert.Equal(loadLandsLast ? 2 : 1, app.Server.RequestsTo("/api/itemsDisplay/*").Count);
    }

    /// <summary>
    /// The gadget is removed when the reply gives its id as a number; the text "4" leaves it in the
    /// pack. The target alone is marked new afterwards.
    /// </summary>
    [Theory, InlineData("4", "1 2* 3"), InlineData("\"4\"", "1 2* 3 4")]
    public void A_gadget_is_used_up_and_its_target_keeps_place_and_auction(string gadgetID, string cards)
    {
        app.Pack.Items[1].SetAuctionID(8);
        app.Server.Reply(
            "/api/applyGadget/", $$"""{"applyToItem":{"id":2,"kind_id":11,"modifiers":7},"gadgetItem":{{gadgetID}}}""");
        PlayerPackManager.ApplyGadget(app.Pack.Items[3], app.Pack.Items[1]);
        app.Settle();

        Assert.Equal(cards, Cards);
        // The reply says nothing of the auction, so 8 must be carried over from the card that is
        // replaced.
        Assert.Equal((true, 8u), (app.Pack.Items[1].IsBling, app.Pack.Items[1].AuctionID));
        Assert.Equal(["PACK_GADGET_APPLIED", "PLAYER_PACK_UPDATED"], raised);
    }

    /// <summary>
    /// The lock type decides which address is called, and both lead to the same result.
    /// </summary>
    [Theory]
    [InlineData(LockTypeEnum.LOCK_TYPE_LOCKED, "/api/unlockItem")]
    [InlineData(LockTypeEnum.LOCK_TYPE_PACK_PET, "/api/unlockDisplay")]
    public void An_unlocked_card_moves_to_the_end_unmarked(LockTypeEnum lockType, string path)
    {
        app.Pack.Items[0].LockType = lockType;
        app.Server.Reply(path, """{"item":{"id":1,"kind_id":11}}""");
        PlayerPackManager.Unlock(app.Pack.Items[0]);
        app.Settle();

        Assert.Equal("2 3 4 1", Cards);
        Assert.Equal(["PACK_UNLOCK_COMPLETE", "PLAYER_PACK_UPDATED"], raised);
    }

    [Fact]
    public void Swapping_special_items_moves_each_the_other_way()
    {
        var (saving, returning) = (app.Pack.Items[0], HarbourApp.Card(9, 61));
        PlayerSavedSpecialItems.savedItems.AddItem(returning);
        app.Server.Reply("/api/specialItem/", "");
        PlayerPackManager.Save(saving, returning);
        app.Settle();

        Assert.Equal("""{"add_item":1,"remove_item":9}""", app.BodySentTo("/api/specialItem/"));
        // Card 1 leaves the pack for the saved items, while card 9 joins the end of the pack and
        // is marked new.
        Assert.Equal("2 3 4 9*", Cards);
        Assert.Equal([saving], PlayerSavedSpecialItems.savedItems.Items);
        Assert.Equal(["PACK_SAVE_COMPLETE", "PLAYER_PACK_UPDATED"], raised);
    }

    [Theory, InlineData("null", 0), InlineData("""[{"collection_id":1},{"collection_id":2}]""", 1)]
    public void Vaulting_removes_the_cards_confirmed_and_reloads_the_account_only_for_feats(string feats, int reloads)
    {
        var results = Vault($$"""{"items":[3,1],"credits":70,"tickets":5,"feats":{{feats}}}""");

        Assert.Equal("2 4", Cards);
        // The reply lists 3 before 1, but the results follow the order of the pack.
        Assert.Equal([1ul, 3ul], results.vaultedItems.Select(item => item.ID));
        Assert.Equal((70, 5), (Player.Instance.Credits, Player.Instance.Tickets));
        // Here the pack event comes before the action's own event, the reverse of the other
        // actions.
        Assert.Equal(["TICKETS_UPDATED", "CREDITS_UPDATED", "PLAYER_PACK_UPDATED", "PACK_VAULT_COMPLETE"], raised);
        // Two feats still cause one account reload, though each gets its own log line. A null list
        // of feats arrives in the results as an empty one.
        Assert.Equal(reloads, app.Server.RequestsTo("/api/user/42").Count);
        Assert.Equal(results.feats.Count, app.LogLines.Count(entry => entry.Line.Contains("Feat Collection")));
    }

    [Fact]
    public void Each_feat_won_gets_the_badges_of_its_collection()
    {
        var feats = Vault("""
            {"feats":[{"collection_id":2,"issue_number":6,"ticket_reward":1,"credit_reward":50},{"collection_id":1}],
             "badges":[{"collection_id":2,"badge_definition":1},{"collection_id":3},
                       {"collection_id":2,"badge_definition":4,"variation":2}]}
            """).feats;

        Assert.Equal((2u, 6u), (feats[0].CollectionID, feats[0].IssueNumber));
        Assert.Equal((1, 50), (feats[0].TicketReward, feats[0].CreditReward));
        // A badge goes to the feat with the same collection, so the badge of collection 3 is left
        // over. A variation is added to the image name: definition 4 with variation 2 gives
        // badge-4-2.
        Assert.Equal(["badge-1", "badge-4-2"], feats[0].Badges.Select(badge => badge.Image));
        Assert.Empty(feats[1].Badges);
        Assert.Single(app.Server.RequestsTo("/api/user/42"));
    }

    [Fact]
    public void Replies_that_arrive_after_logout_are_dropped()
    {
        app.Server.Reply("/api/vaultCards", """{"credits":70}""").Reply("/api/specialItem/", "");
        PlayerPackManager.VaultCards(app.Pack.Items);
        PlayerPackManager.Save(app.Pack.Items[0], null);
        // Clearing the player before Settle means both replies find no session to act on.
        Player.Instance.Clear();
        app.Settle();

        Assert.Empty(raised);
        Assert.Empty(PlayerSavedSpecialItems.savedItems.Items);
    }

    void Make(Action? onFailed = null)
    {
        PlayerPackManager.Make(app.Pack.Items[..3], new CardProduct { productID = 13 }, onFailed);
        app.Settle();
    }

    VaultResults Vault(string reply)
    {
        // The recorder must be in place before the call, as the results are handed over only as
        // the payload of this event.
        var results = app.Record("PACK_VAULT_COMPLETE");
        app.Server.Reply("/api/vaultCards", reply);
        PlayerPackManager.VaultCards(app.Pack.Items);
        app.Settle();
        return Assert.IsType<VaultResults>(Assert.Single(results));
    }
}
