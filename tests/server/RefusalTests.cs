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
    public void Only_signing_in_and_public_content_need_no_session()
    {
        var stranger = new WireClient(Server) { Id = Guest.Id };
        var guarded = Endpoints.All.Table.ToLookup(route => route.Access == Access.SignedIn);
        Assert.All(guarded[true], route =>
            Assert.Equal(Errors.SessionLogout, stranger.Error(PathOf(route, $"{Guest.Id}"), BodyFor(route, "{}"))));
        Assert.Equal(
            ["startSession", "userAuthenticate", "userVerify"],
            guarded[false].Where(route => route.Method == "POST").Select(route => route.Segments[1]).Order());
    }

    [Theory]
    [InlineData("0", "0")]
    [InlineData("-1", "-1")]
    [InlineData("1", "1")]
    [InlineData("101", "2147483647")]
    [InlineData("1001", "1001")]
    [InlineData("9223372036854775807", "9223372036854775807")]
    [InlineData("%00%FF", "\"*\\u0000\"")]
    [InlineData("1001", "[null,{}]")]
    [InlineData("1001", "1,\"\\ud800\\ud800\\ud800\":1")]
    public void No_request_makes_the_server_fail(string argument, string value)
    {
        const string members = "id ids collection_ids item items item_id kind_id user user_id users user_1_id user_2_id "
            + "user_1_item user_2_item user_1_credits user_2_credits credits amount draws price market year family_id group "
            + "todo product product_id gadgetItem applyToItem add_item duration starting_price minimum_price text sort";
        var body = $$"""
            {"source":"GUEST","currency":"CREDITS","relationship":"TRUST","type":"MESSAGE_PUBLIC","status":"ACCEPTED",
            {{string.Join(',', members.Split(' ').Select(member => $"\"{member}\":{value}"))}}}
            """;
        Assert.All(Endpoints.All.Table.Where(route => !route.Segments.Contains("accountDelete")), route =>
            Guest.SignIn().Exchange(PathOf(route, argument), BodyFor(route, body)));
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

    static string PathOf(Route route, string argument) =>
        string.Concat(route.Segments.Select(segment => $"/{(segment[0] == '{' ? argument : segment)}"));

    static string? BodyFor(Route route, string body) => route.Method == "POST" ? body : null;
}
