namespace Corvane.Server.Tests;

public class RefusalTests : ServerTest
{
    [Fact]
    public void Malformed_json_is_refused_everywhere()
    {
        string[] paths =
        [
            "userAuthenticate", "userVerify", "user/accountLink", "user/accountDelete", $"userProfile/{Guest.Id}",
            "userRelationships", "todo", "drawCards", "makeRecipe", "applyGadget", "unlockItem", "specialItem", "vaultCards",
            "proposeTrade", "resolveTrade", "attemptSteal", "market/7", "purchaseCard",
            "auctionSearch", "auctionCreate", "auctionPurchase", "auctionRemove",
        ];
        foreach (var body in new[] { "", "{\"id\":", "[]", "{}", """{"id":{},"item":1.5,"items":"x","source":"\ud800"}""" })
            Assert.All(paths, path => AssertRefused(Errors.ServerDefault, $"/api/{path}", body));
        AssertRefused(Errors.ServerDefault, $"/api/userData/{Guest.Id}/options", "value=%7Bbroken");
    }

    [Fact]
    public void Nothing_is_done_in_another_users_name_or_with_their_cards()
    {
        var other = new WireClient(Server).SignIn("other");
        var recipe = other.CardIds("Herring", "Day Sailer", "Ship's Wheel");
        other.State.AddToVault("Snail").ListAuction("Tulip", 100, 50);
        (string Path, object? Body)[] requests =
        [
            ($"trades/{other.Id}", null),
            ($"userRelationships/{other.Id}/", null),
            ($"userData/{other.Id}/status", "value={}"),
            ($"userProfile/{other.Id}", new { display_name = "Mine", stealing = false }),
            ("user/accountDelete", new { id = $"{other.Id}" }),
            ("user/accountUnlink", new { id = $"{other.Id}", source = "GUEST" }),
            ("makeRecipe", new { items = recipe, product = Arranger.KindId("Lighthouse"), user = $"{Guest.Id}" }),
            ("vaultCards", new { items = other.CardIds("Herring", "Dolphin", "Lifebuoy", "Old Anchor", "Moon Jelly") }),
            ("applyGadget", new { gadgetItem = other.CardId("Padlock"), applyToItem = Guest.CardId("Herring") }),
            ("purchaseCard", other.Purchase(other.Get("/api/market/1")[0]!, 1)),
            ("proposeTrade", other.Proposal(Player, "Herring", "Dolphin")),
            ("attemptSteal", Guest.Steal(Rat.AnyRatId, "Herring", other.CardId("Dolphin"))),
            ("auctionRemove", new { item_id = other.CardId("Tulip") }),
            ($"vaultFavorite/{other.Get($"/api/vault/{other.Id}")[0]!["id"]}", new { }),
        ];
        Assert.All(requests, request => AssertRefused(Errors.ItemOwnerMismatch, $"/api/{request.Path}", request.Body));
        AssertRefused(Errors.ServerDefault, $"/api/pendingDelivery/{other.State.GrantAward(100)}");
    }

    [Fact]
    public void Negative_amounts_are_refused()
    {
        Moss.SetPack("Snail");
        Guest.Get("/api/drawCards");
        AssertRefused(Errors.ServerDefault, "/api/drawCards", new { credits = -50 });
        AssertRefused(Errors.ServerDefault, "/api/proposeTrade", Guest.Proposal(Moss, "Herring", "Snail", gives: -1));
        AssertRefused(Errors.ServerDefault, "/api/proposeTrade", Guest.Proposal(Moss, "Herring", "Snail", asks: -1));
        AssertRefused(
            Errors.ServerDefault, "/api/purchaseCard", new { price = -1, kind_id = 101, market = 1, user_id = Guest.Id });
        AssertRefused(Errors.ServerDefault, "/api/auctionCreate", new
        {
            item_id = Guest.CardId("Herring"),
            currency = "CREDITS",
            duration = Millis.Hour,
            starting_price = -100,
            minimum_price = -200,
        });
    }

    [Fact]
    public void Another_user_sees_neither_balances_nor_identity_nor_options()
    {
        Player.SetData("options", "{}").SetData("status", "{}");
        var other = new WireClient(Server).SignIn("other");
        var record = other.Get($"/api/user/{Player.Name.ToUpperInvariant()}").AsObject();
        Assert.Equal(Guest.Id, record.Int("id"));
        Assert.DoesNotContain(record, member => member.Key is "credits" or "source_id");
        Assert.Equal("status", Assert.Single(other.Get($"/api/userData/{Guest.Id}").List()).Text("data_key"));
    }
}
