/*
 * Runs a single table of endpoints through two theories: one checks the exact request and that a
 * refusal reaches the error callback, the other checks what becomes of a reply that can't be read.
 * Names supplies the keys of the table as test cases, and the tests look the entry up by its key.
 * The table is static and holds delegates, so no loader runs until a test passes Call to app.Load,
 * after the constructor has set the tax rate and created the market manager. A last theory covers
 * user names that must not reach the server.
 */
using System.Collections.Frozen;

namespace Corvane.Client.Tests;

/// <summary>The endpoints of other players, trades, markets, the vault and pack actions, as they look on the wire.</summary>
public sealed class ExchangeEndpointTests : IDisposable
{
    /// <summary>
    /// The largest ulong lies beyond the signed range and beyond what a double holds exactly, so an
    /// id that took a detour through either would come out changed in the expected request.
    /// </summary>
    const ulong Big = 18446744073709551615;

    /// <summary>
    /// Request is the method, path and body in one string. LacksItsResult is an additional reply
    /// that is valid JSON but misses something the loader needs, and it stays null where an
    /// endpoint has no such case. Reads is false for loaders that report success whatever the body
    /// holds.
    /// </summary>
    sealed record Endpoint(
        string Request, Action<Action, Action<NetError>> Call, string? LacksItsResult = null, bool Reads = true);

    /// <summary>
    /// A new endpoint needs just an entry here, since both theories pick it up through Names.
    /// Bodies are compared as text, so the order of members counts, and so does whether a null
    /// member is written. The user entry shows how a name becomes a path: the outer slashes of //a
    /// b/c?/ are trimmed and the rest is escaped to a%20b%2Fc%3F.
    /// </summary>
    static readonly FrozenDictionary<string, Endpoint> Endpoints = new Dictionary<string, Endpoint>
    {
        ["friends"] = new("GET /api/userRelationships/42/", (ok, no) => NPCListLoader.LoadFriends(42, "", _ => ok(), no)),
        ["traders"] = new("GET /api/tradePartners/42", (ok, no) => NPCListLoader.LoadTraders(42, _ => ok(), no), "[null]"),
        ["followers"] = new("GET /api/followers/42", (ok, no) => NPCListLoader.LoadFollowers(42, _ => ok(), no)),
        ["user"] = new("GET /api/user/a%20b%2Fc%3F", (ok, no) => NPCLoader.Load("//a b/c?/", _ => ok(), no)),
        ["random players"] = new("GET /api/randomPlayers", (ok, no) => RandomPlayersLoader.Load(_ => ok(), no)),
        ["rats"] = new("GET /api/rats", (ok, no) => RatLoader.Load(_ => ok(), no)),
        ["relationship"] = new("""POST /api/userRelationships/ {"relationship":"UNFOLLOW","group":2,"notes":null,"users":7}""",
            (ok, no) => FriendManagementLoader.Load(7, Relationship.FriendUnknown, 2, null, _ => ok(), no)),
        ["trades"] = new("GET /api/trades/42", (ok, no) => PendingTradeLoader.Load(42, _ => ok(), no), """{"trades":[{}]}"""),
        ["propose"] = new(
            """POST /api/proposeTrade {"user_1_id":42,"user_1_note":null,"user_1_item":18446744073709551615,"user_1_credits":"""
            + """55,"user_1_tax":5,"user_2_id":7,"user_2_item":2,"user_2_credits":20,"user_2_tax":2}""",
            (ok, no) => ProposeTradeLoader.Load(42, Proposal(HarbourApp.Stranger()), _ => ok(), no), "{}"),
        ["resolve"] = new("""POST /api/resolveTrade {"id":5,"status":"DECLINED"}""",
            (ok, no) => ResolveTradeLoader.Load(5, "DECLINED", _ => ok(), no)),
        ["steal from a rat"] = new(
            """POST /api/attemptSteal {"user_1_id":42,"user_2_id":1,"user_1_item":18446744073709551615,"user_2_item":2}""",
            (ok, no) => StealLoader.Load(42, Proposal(HarbourApp.SomeRat()), _ => ok(), no)),
        ["markets"] = new("GET /api/markets", (ok, no) => MarketsLoader.Load(_ => ok(), no), """{"1":null}"""),
        ["market"] = new("GET /api/market/3", (ok, no) => MarketLoader.Load(new(new() { id = 3 }), _ => ok(), no), "{}"),
        ["purchase"] = new("""POST /api/purchaseCard {"price":90,"kind_id":11,"market":3,"user_id":42}""",
            (ok, no) => MarketPurchaseLoader.Load(11, 90, 3, 42, _ => ok(), no), """{"credits":5}"""),
        ["auctions"] = new(
            """POST /api/auctionSearch {"currency":"TICKETS","ids":null,"family_id":1,"collection_id":2,"kind_id":3,"""
            + "\"user_id\":4,\"status\":0,\"sort\":\"expires_at ASC\"}",
            (ok, no) => AuctionLoader.LoadAuction(
                new() { currency = "TICKETS", familyID = 1, collectionID = 2, kindID = 3, seller = 4 }, _ => ok(), no), "[{}]"),
        ["auction purchase"] = new("""POST /api/auctionPurchase {"item_id":18446744073709551615,"price":90,"market":3}""",
            (ok, no) => AuctionPurchaseLoader.Load(Big, 90, 3, _ => ok(), no), """{"item":{"updated_at":"soon"}}"""),
        ["create auction"] = new(
            """POST /api/auctionCreate/ {"item_id":1,"currency":"TICKETS","duration":3600000000,"starting_price":"""
            + """9,"minimum_price":2}""",
            (ok, no) => CreateAuctionLoader.Load(1, 2, 3_600_000_000, 9, 2, _ => ok(), no), """{"auction":null}"""),
        ["delist"] = new("""POST /api/auctionRemove/ {"item_id":1}""", (ok, no) => DeListLoader.Load(1, ok, no), Reads: false),
        ["vault"] = new("GET /api/vault/7", (ok, no) => VaultLoader.Load(7, _ => ok(), no), """[{"item_vaulted_at":"x"}]"""),
        ["vault collection"] = new("GET /api/vault/7/2", (ok, no) => VaultLoader.LoadCollection(7, 2, _ => ok(), no)),
        ["vault stats"] = new("GET /api/vaultStats/7", (ok, no) => VaultStatLoader.Load(7, _ => ok(), no)),
        ["favourite"] = new(
            """POST /api/vaultFavorite/9 {"id":9}""", (ok, no) => VaultFavoriteLoader.Load(9, ok, no), Reads: false),
        ["vault cards"] = new("""POST /api/vaultCards {"items":[3,1]}""",
            (ok, no) => VaultActionLoader.Load([3, 1], _ => ok(), no)),
        ["make"] = new("""POST /api/makeRecipe {"items":[3,1,2],"product":13,"user":"42"}""",
            (ok, no) => MakeLoader.Load([3, 1, 2], 13, 42, _ => ok(), no)),
        ["gadget"] = new("""POST /api/applyGadget/ {"gadgetItem":1,"applyToItem":2}""",
            (ok, no) => GadgetLoader.Load(1, 2, (_, _) => ok(), no), """{"gadgetItem":1}"""),
        ["unlock"] = new("""POST /api/unlockItem {"item":1}""",
            (ok, no) => UnlockLoader.Load(HarbourApp.Card(1), _ => ok(), no), "{}"),
        ["unlock pet"] = new("""POST /api/unlockDisplay {"item":1}""",
            (ok, no) => UnlockPackPetLoader.Load(HarbourApp.Card(1), _ => ok(), no), """{"item":null}"""),
        ["save"] = new("""POST /api/specialItem/ {"add_item":1}""", (ok, no) => SaveLoader.Load(1, null, ok, no), Reads: false),
    }.ToFrozenDictionary();

    readonly HarbourApp app = new();

    public ExchangeEndpointTests()
    {
        // The taxes in the propose entry follow from this rate: a tenth of 55 is 5.5, sent as 5
        // with the fraction cut off, and a tenth of 20 is 2.
        Config.Parameters = new() { taxTrade = 0.1f };
        // Creating the manager must not send a request of its own, because the request test
        // expects exactly one for each endpoint.
        MarketManager.Create();
    }

    /// <summary>
    /// A frozen dictionary promises no order for its keys, so they are sorted to keep the list of
    /// cases stable.
    /// </summary>
    public static TheoryData<string> Names => [.. Endpoints.Keys.Order()];

    public void Dispose() => app.Dispose();

    [Theory, MemberData(nameof(Names))]
    public void Sends_its_request_and_passes_a_refusal_on(string name)
    {
        app.Server.Refuse("/*", "NO");

        Assert.Equal("NO", app.Load(Endpoints[name].Call).Error.APIError);
        var sent = Assert.Single(app.Server.Requests);
        // A request without a body leaves a space after the path. TrimEnd removes it, so the GET
        // entries in the table can end with the path.
        Assert.Equal(Endpoints[name].Request, $"{sent.Method} {sent.Path} {sent.Body}".TrimEnd());
    }

    [Theory, MemberData(nameof(Names))]
    public void An_unreadable_reply_is_one_error_unless_the_body_is_not_needed(string name)
    {
        var endpoint = Endpoints[name];
        // OfType drops a null LacksItsResult, so an endpoint gets three or four bodies.
        foreach (var body in new[] { "", "null", "<html>", endpoint.LacksItsResult }.OfType<string>())
        {
            app.Server.Reply("/*", body);
            var outcome = app.Load(endpoint.Call);
            // The pair counts successes and errors. An endpoint that reads its reply must give one
            // error and no value, and one that doesn't must succeed once, even on an empty body or
            // HTML.
            Assert.Equal(endpoint.Reads ? (0, 1) : (1, 0), (outcome.Values.Count, outcome.Errors.Count));
        }
    }

    /// <summary>
    /// With the outer slashes trimmed, these names are empty or a dot segment. A URL resolves dot
    /// segments away, so /api/user/.. would address another path. The loader answers with the
    /// not-found code itself, and no request is sent.
    /// </summary>
    [Theory, InlineData(""), InlineData("."), InlineData(".."), InlineData("/../")]
    public void A_user_name_that_would_change_the_path_is_not_found(string name)
    {
        Assert.Equal("MSG_USER_NOT_FOUND", app.Load<NPC>((ok, no) => NPCLoader.Load(name, ok, no)).Error.APIError);
        Assert.Empty(app.Server.Requests);
    }

    /// <summary>
    /// The partner is asked for card 2 and 20 credits and is offered the card with the largest id
    /// and 55 credits. The steal entry uses the same proposal but sends neither credits nor tax.
    /// </summary>
    static ProposedTrade Proposal(NPC partner) =>
        new(HarbourApp.Card(2), partner) { offeredCard = HarbourApp.Card(Big), offeredCredits = 55, requestedCredits = 20 };
}
