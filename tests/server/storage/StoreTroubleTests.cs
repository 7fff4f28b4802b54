using Microsoft.Data.Sqlite;

namespace Corvane.Server.Tests;

public sealed class StoreTroubleTests : ServerTest
{
    /// <summary>SQLite itself refuses the writes, so the request takes the path that a read-only folder's refusal takes.</summary>
    [Fact]
    public void A_store_that_cannot_be_written_refuses_with_its_own_code_and_takes_the_request_once_it_can()
    {
        var make = new
        {
            items = Guest.CardIds([.. World.Kind("Lighthouse").Recipe]),
            product = Arranger.KindId("Lighthouse"),
            user = $"{Guest.Id}",
        };
        var before = Dump(Server);
        using (Server.Arrange.WriteProtect())
        {
            Assert.Equal("MSG_WORLD_UNWRITABLE", new WireClient(Server).Error("/api/userAuthenticate", new { id = "newcomer", source = "GUEST" }));
            Assert.Equal("MSG_WORLD_UNWRITABLE", Guest.Error("/api/makeRecipe", make));
        }

        Assert.Equal(before, Dump(Server));
        Assert.Null(Guest.Error("/api/makeRecipe", make));
        Assert.Contains("Lighthouse", Player.Pack);
    }

    /// <summary>A store that cannot be written is a condition of the machine, told in one line; only damage is a fault.</summary>
    [Fact]
    public void A_refused_write_is_one_line_and_no_fault_while_damage_is_a_fault()
    {
        List<Exception> faults = [];
        List<string> refusals = [];
        using var server = new GameServer(new ServerOptions { Clock = Clock, Seed = 1, Quiet = Quiet.All, OnFault = faults.Add, OnWriteRefused = refusals.Add });
        var guest = new WireClient(server).SignIn();

        using (server.Arrange.WriteProtect())
        {
            for (var retry = 0; retry < 3; retry++)
                Assert.Equal("MSG_WORLD_UNWRITABLE", guest.Error("/api/dailyRewards", "timezone=-120"));
        }
        Assert.Empty(faults);
        Assert.Equal(3, refusals.Count);
        Assert.All(refusals, line => Assert.Matches(@"^POST /api/dailyRewards refused with MSG_WORLD_UNWRITABLE: [^\n]+$", line));

        server.Arrange.Damage("UPDATE users SET credits = 'abc'");
        Assert.Equal("MSG_WORLD_DAMAGED", guest.Error($"/api/user/{guest.Id}"));
        Assert.Single(faults);
        Assert.Equal(3, refusals.Count);
    }

    [Fact]
    public void A_card_of_a_kind_that_the_world_does_not_hold_costs_only_that_card()
    {
        Player.SetPack("Herring", "Dolphin", "Moon Jelly");
        var lost = Guest.CardId("Dolphin");
        Server.Arrange.Damage($"UPDATE items SET kind_id = 999999 WHERE id = {lost}");

        var pack = Guest.Get($"/api/pack/{Guest.Id}").List("items").Select(item => item.Int("kind_id"));
        Assert.Equal([Arranger.KindId("Herring"), Arranger.KindId("Moon Jelly")], pack.Select(id => (uint)id));
        Assert.Null(Guest.Error("/api/notifications"));
        Assert.Null(new WireClient(Server).SignIn("another").Error($"/api/pack/{Guest.Id}"));

        Player.NextDraw("Herring", "Dolphin", "Moon Jelly", 50, "Lighthouse");
        Server.Arrange.Damage($"UPDATE draw_offers SET kind_ids = replace(kind_ids, '{Arranger.KindId("Dolphin")}', '999999')");
        Assert.Equal("MSG_ITEM_NOT_FOUND", Guest.Error("/api/drawCards", new { kind_id = 999999 }));
        Assert.Null(Guest.Error("/api/drawCards", new { kind_id = Arranger.KindId("Herring") }));
    }

    /// <summary>Values written over while the server runs, which the check at start would have found, or could not.</summary>
    [Theory]
    [InlineData("UPDATE users SET credits = 'abc'")]
    [InlineData("UPDATE items SET modifier_list = 'shiny'")]
    public void A_row_that_cannot_be_read_is_told_as_a_damaged_world_and_changes_nothing(string damage)
    {
        Player.SetPack("Herring", "Dolphin");
        Server.Arrange.Damage(damage);
        var before = Dump(Server);

        string?[] errors = [Guest.Error($"/api/pack/{Guest.Id}"), Guest.Error($"/api/user/{Guest.Id}")];
        Assert.Contains("MSG_WORLD_DAMAGED", errors);
        Assert.Equal(before, Dump(Server));
    }

    /// <summary>
    /// Values written over while the server runs, on paths that change them in SQL without reading them first: there
    /// a text counts as 0, and the damaged value would be written over with a made-up one.
    /// </summary>
    [Theory]
    [InlineData("UPDATE users SET credits = 'abc'", "/api/dailyRewards", "timezone=-120")]
    [InlineData("UPDATE users SET draws_counted_at = 'abc'", "/api/notifications", null)]
    [InlineData("UPDATE users SET tickets = 'abc'", "/api/dailyRewards", "timezone=-120")]
    public void A_damaged_value_is_never_written_over_by_a_change_made_in_place(string damage, string path, string? body)
    {
        Server.Quiet &= ~Quiet.DailyReward;
        Server.Arrange.Damage(damage);
        var before = Dump(Server);

        Assert.Equal("MSG_WORLD_DAMAGED", Guest.Error(path, body));
        Assert.Equal(before, Dump(Server));
    }

    /// <summary>
    /// A damaged value is never changed in place; a text that does not parse is guarded where it is changed, a change of
    /// another column of its row making nothing up.
    /// </summary>
    [Theory]
    [InlineData("UPDATE users SET credits = 9223372036854775807", "UPDATE users SET credits = credits + 1", null)]
    [InlineData("UPDATE items SET modifier_list = 'shiny'", "UPDATE items SET modifier_list = modifier_list || ',1'", "UPDATE items SET place = place")]
    [InlineData("UPDATE items SET issue_number = 9223372036854775807 WHERE id = (SELECT max(id) FROM items)", "DELETE FROM items", null)]
    public void A_damaged_value_is_guarded_where_it_would_be_changed(string damage, string refused, string? taken)
    {
        Player.SetPack("Herring", "Dolphin");
        Server.Arrange.Damage(damage);

        var refusal = Assert.Throws<SqliteException>(() => Server.Arrange.Damage(refused));
        Assert.Contains(Database.DamagedRow, refusal.Message);
        if (taken is not null)
            Server.Arrange.Damage(taken);
    }

    /// <summary>A trade or an auction of such a card is left out of the lists, and ends in its time as any other.</summary>
    [Fact]
    public void A_card_of_a_kind_that_the_world_does_not_hold_costs_only_it_in_trades_and_auctions()
    {
        Moss.ProposeTrade(Player, "Dolphin", "Herring");
        Moss.ProposeTrade(Player, "Moon Jelly", "Herring");
        Moss.ListAuction("Lighthouse", 100, 50);
        Moss.ListAuction("Herring", 100, 50);
        Server.Arrange.Damage(
            $"UPDATE items SET kind_id = 999999 WHERE owner_id = {Moss.Id} AND kind_id IN ({Arranger.KindId("Dolphin")}, {Arranger.KindId("Lighthouse")})");

        var trades = Guest.Get($"/api/trades/{Guest.Id}").List("trades").Select(trade => trade.Int("user_1_kind"));
        Assert.Equal([Arranger.KindId("Moon Jelly")], trades.Select(id => (uint)id));
        var auctions = Guest.Post("/api/auctionSearch", new { currency = "CREDITS" }).List().Select(auction => auction["item"]!.Int("kind_id"));
        Assert.Equal([Arranger.KindId("Herring")], auctions.Select(id => (uint)id));

        Wait(hours: 24 * 4);
        Assert.Null(Guest.Error("/api/notifications"));
        Assert.Equal(0, Moss.OpenTrades);
        Assert.False(Moss.HasAuction);
    }

    [Fact]
    public void A_listing_of_the_players_whose_kind_has_gone_costs_the_poll_nothing_while_the_computer_players_browse()
    {
        Server.Quiet = Quiet.Awards;
        Player.ListAuction("Herring", 100, 50, hours: 6);
        Server.Arrange.Damage($"UPDATE items SET kind_id = 999999 WHERE owner_id = {Guest.Id} AND kind_id = {Arranger.KindId("Herring")}");

        Wait(hours: 1);
        Assert.Null(Guest.Error("/api/notifications"));
    }
}
