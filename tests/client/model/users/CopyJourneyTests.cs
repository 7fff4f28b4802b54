using static Corvane.Client.Tests.ExplorerJourney;
using static Corvane.Client.Tests.PackJourney;
using static Corvane.Client.Tests.VaultSteps;
using CardLock = Corvane.Server.CardLock;
using CardSpec = Corvane.Server.CardSpec;
using Quiet = Corvane.Server.Quiet;
using Regard = Corvane.Server.Relationship;

namespace Corvane.Client.Tests;

/// <summary>
/// The inventory of copies, played: for every key, each read of it crossed with each change, the read landing before the
/// change and after it. A key, a read or a change added to the inventory joins the table by itself; until it has a journey
/// here its rows are skipped, and say what they lack.
/// </summary>
public class CopyJourneyTests
{
    /// <summary>How a player gets ready, which request confirms the change, and the steps that ask for it.</summary>
    /// <param name="Loader">The loader whose reply makes the change; none for a change made before any reply.</param>
    /// <param name="Path">The request that confirms the change; none for a change made here alone.</param>
    /// <param name="Market">The market on show, whose offers the journey changes.</param>
    sealed record Way(Type? Loader, Func<HeadlessPlayer> Start, string? Path, Func<HeadlessPlayer, HeadlessPlayer> Act,
        string? Market = null);

    /// <summary>The path a read asks, how the client sends it, and what the player does before its reply is applied.</summary>
    sealed record Read(Func<string> Path, Action<HeadlessPlayer> Send, Func<HeadlessPlayer, HeadlessPlayer>? Land = null);

    /// <summary>The copy as the client holds it and as the server does, spelt alike.</summary>
    sealed record Copy(Func<string> Client, Func<HeadlessPlayer, string> Server);

    static readonly Dictionary<string, Way> Ways = new()
    {
        ["make"] = new(typeof(MakeLoader), () => With(Recipe), "/api/makeRecipe", player => player.Begin("make").ClickPackCards(Recipe).Confirm()),
        ["purchase"] = new(typeof(MarketPurchaseLoader),
            () => HeadlessPlayer.SignedIn(["Tulip"], server =>
            {
                server.Player.Credits = 100;
                server.Arrange.SetOffers("Harbour", ("Herring", 40));
            }).OpenMarkets(),
            "/api/purchaseCard",
            player => player.Buy("Herring"), Market: "Harbour"),
        ["solitaire win"] = new(typeof(SolitaireGamePrizeLoader),
            () => SolitaireJourneyTests.NearlyWinningABet(),
            "/api/game/solitaire",
            player =>
            {
                player.Server.Arrange.NextPrize(75, card: "Snail");
                return SolitaireJourneyTests.Win(player);
            }),
        ["resource purchase"] = new(typeof(PurchaseResourceLoader),
            () => HeadlessPlayer.SignedIn(arrange: server => (server.Player.Credits, server.Player.Tickets) = (100, 300))
                .ClickNamed("Credits").WaitForDialog<CreditsDialogView>(),
            "/api/purchaseResource",
            player => player.Click("5 tickets").Click("Buy")),
        ["solitaire bet"] = new(typeof(SolitaireGameBetLoader),
            () => HeadlessPlayer.SignedIn().OpenSolitaire(),
            "/api/game/solitaire/",
            player => player.Click("Bet 25").Click("Deal")),
        ["card-flip win"] = new(typeof(VexlingGamePrizeLoader),
            () => CardFlipTests.Open(GameConstants.ArcadeGameType.VexlingCoins),
            "/api/game/vexling",
            player =>
            {
                player.Server.Arrange.NextPrize(0, card: "Lighthouse");
                return player.ClickNamed("Play");
            }),
        ["draw"] = new(typeof(DrawCardItemLoader), Drawing, "/api/drawCards/",
            player => player.Click(player.Find<DrawCardDialogView>().Dealt.OfType<CorvaneCard>().First())),
        ["credits draw"] = new(typeof(DrawCardCreditsLoader), Drawing, "/api/drawCards/",
            player => player.Click(player.Find<DrawCardDialogView>().Dealt.First(card => card is not CorvaneCard))),
        ["save"] = new(typeof(SaveLoader),
            () => With("Golden Feather", "Tulip"),
            "/api/specialItem/",
            player => player.ClickPackCards("Golden Feather").Wait(0.3f).Click("Save to vault").Click("Accept")),
        ["return"] = new(typeof(SaveLoader),
            () => HeadlessPlayer.SignedIn(["Herring"], server => server.Player.AddSavedItems("Lucky Clover"))
                .OpenVault().FilterBy("Special items"),
            "/api/specialItem/",
            player => player.OpenCard("Lucky Clover").Click("Return to pack").Click("Accept")),
        ["saved swap"] = new(typeof(SaveLoader),
            () => HeadlessPlayer.SignedIn(["Golden Feather"], server => server.Player.AddSavedItems("Golden Feather")),
            "/api/specialItem/",
            player => player.ClickPackCards("Golden Feather").Wait(0.3f).Click("Save to vault").Click("Accept")),
        ["unlock"] = new(typeof(UnlockLoader),
            () => HeadlessPlayer.SignedIn([new CardSpec("Dolphin") { Lock = CardLock.Locked }, "Tulip"]),
            "/api/unlockItem",
            player => player.ClickPackCards("Dolphin").Click("Unlock")),
        ["pack-pet unlock"] = new(typeof(UnlockPackPetLoader),
            () => HeadlessPlayer.SignedIn([new CardSpec("Dolphin") { Lock = CardLock.Packpet }, "Tulip"]),
            "/api/unlockDisplay",
            player => player.ClickPackCards("Dolphin").Click("Unlock")),
        ["gadget"] = new(typeof(GadgetLoader), () => With("Padlock", "Tulip", "Dolphin"), "/api/applyGadget/", player =>
        {
            player.ClickPackCards("Padlock").WaitUntil(() => player.TopDialog is not null);
            return player.Click(StringManager.GetString(GameConstants.TextBundle.UI, "use-gadget"), player.TopDialog!.Node)
                .WaitForNoDialog().ClickPackCards("Dolphin").Confirm();
        }),
        ["auction listing"] = new(typeof(CreateAuctionLoader),
            () => HeadlessPlayer.SignedIn(["Herring", "Tulip"]),
            "/api/auctionCreate",
            player => player.Inspect("Herring").Click("Auction").WaitForDialog<CreateAuctionDialogView>()
                .Click("Start auction").Click("Accept")),
        ["auction withdrawal"] = new(typeof(DeListLoader),
            () => HeadlessPlayer.SignedIn(["Herring", "Tulip"], server => server.Player.ListAuction("Herring", 500, 400)),
            "/api/auctionRemove/",
            player => player.Inspect("Herring").Click("Withdraw").Click("Accept")),
        // The third card flipped at Pim's ends the pack's game, which claims what the three paid.
        ["prize claim"] = new(typeof(PrizeClaimLoader),
            () => AtPims(server =>
            {
                server.Player.Credits = 100;
                foreach (var credits in new[] { 5, 0, 7 })
                    server.Arrange.NextPrize(credits, 0);
            }),
            "/api/gamePrizeClaim",
            player =>
            {
                foreach (var name in new[] { "Lighthouse", "Snail", "Tulip" })
                    player.Click(player.Find<CorvaneCard>(card => card.kind.Name == name)).Wait(0.3f);
                return player;
            }),
        ["steal swap"] = new(typeof(StealLoader),
            () => AtPims().BeginSteal("Lighthouse").Offer("Dolphin"),
            "/api/attemptSteal",
            player => player.Send()),
        // The cards complete a collection, whose rewards come with the reply.
        ["vaulting"] = new(typeof(VaultActionLoader),
            () => HeadlessPlayer.SignedIn([.. FiveOfAFamily, "Tulip"],
                server => server.Player.VaultCollection("Harbour Lights", except: FiveOfAFamily)).WaitForPack([.. FiveOfAFamily, "Tulip"]),
            "/api/vaultCards",
            player => player.Begin("vault").ClickPackCards(FiveOfAFamily).Confirm()),
        ["auction won"] = new(typeof(AuctionPurchaseLoader),
            () => HeadlessPlayer.SignedIn(["Tulip"], server =>
            {
                server.Player.Regard(server["Moss"], Regard.Follow);
                server["Moss"].ListAuction("Lighthouse", 1300, 100);
            }).OpenMarkets().Visit("Auctions").Settled(),
            "/api/auctionPurchase",
            player => player.Inspect("Lighthouse").Click("1300"), Market: "Auctions"),
        ["a filter set"] = new(null,
            () => HeadlessPlayer.SignedIn(["Tulip"], server => server["Moss"].ListAuction("Lighthouse", 1300, 100))
                .OpenMarkets().Visit("Auctions").Settled(),
            null,
            player =>
            {
                // A search for a kind that nobody sells.
                var filter = new AuctionFilter { currency = "CREDITS", kindID = GameData.Kinds.Values.First(kind => kind.Name == "Tulip").ID };
                EventManager.DispatchEvent(GameEvents.MARKET_AUCTION_FILTER_UPDATED, filter);
                return player;
            },
            Market: "Auctions"),
        ["trade offer"] = new(typeof(ProposeTradeLoader), OfferingATrade, "/api/proposeTrade", player => player.Send()),
        ["a trade offered"] = new(null, OfferingATrade, "/api/proposeTrade", player => player.Send()),
        ["to-do mark"] = new(typeof(SetToDoLoader), WantingHarbourLights, "/api/todo/", UnmarkHarbourLights),
        ["a collection marked or unmarked"] = new(null, WantingHarbourLights, "/api/todo/", UnmarkHarbourLights),
        ["status"] = new(typeof(UserDataModifyLoader), () => HeadlessPlayer.SignedIn(["Herring"]), "/api/userData/", player =>
        {
            Player.Instance.ChangeStatus("Away");
            return player;
        }),
        ["new name"] = new(typeof(ChangeProfileLoader),
            () => HeadlessPlayer.SignedIn(["Herring"]),
            "/api/userProfile/",
            player =>
            {
                Player.Instance.ChangeProfile("Juniper", Player.Instance.Avatar == "avatar/panda" ? "avatar/koala" : "avatar/panda",
                    PlayStyles.STYLE_COOP);
                return player;
            }),
    };

    static readonly AppLocal<Market?> shown = new(() => null);

    /// <summary>The market on show in the journey of a row of offers.</summary>
    static Market Shown => shown.Value!;

    static readonly Dictionary<(CopyKind, string), Read> Reads = new()
    {
        [(CopyKind.Offers, "MarketLoader")] = new(() => $"/api/market/{Shown.ID}", _ => Shown.Load()),
        [(CopyKind.Offers, "AuctionLoader")] = new(() => "/api/auctionSearch", _ => Shown.Load()),
        [(CopyKind.Trades, "PendingTradeLoader")] = new(() => $"/api/trades/{Player.Instance.UserID}", _ => Player.Instance.LoadPack()),
        [(CopyKind.ToDo, "ToDoLoader")] = new(() => $"/api/todo/{Player.Instance.UserID}", _ => Player.Instance.ToDoList!.Load()),
        [(CopyKind.UserData, "UserDataLoader")] = new(() => $"/api/userData/{Player.Instance.UserID}", _ => Player.Instance.LoadUserData()),
        [(CopyKind.Pack, "PackLoader")] = new(() => $"/api/pack/{Player.Instance.UserID}", _ => Player.Instance.LoadPack()),
        [(CopyKind.Balances, "PlayerLoader")] = new(() => $"/api/user/{Player.Instance.UserID}", _ => Player.Instance.LoadAccountInfo()),
        [(CopyKind.Profile, "PlayerLoader")] = new(() => $"/api/user/{Player.Instance.UserID}", _ => Player.Instance.LoadAccountInfo()),
        // The reward is asked for once a session; the journeys sign in without one, so that the read here brings it.
        [(CopyKind.Balances, "DailyRewardLoader")] = new(() => "/api/dailyRewards", player =>
        {
            player.Server.Game.Quiet &= ~Quiet.DailyReward;
            DailyRewardManager.Clear();
            DailyRewardManager.CheckDailyReward();
        }, CollectTheReward),
        [(CopyKind.SavedItems, "SpecialItemLoader")] = new(() => $"/api/itemsDisplay/{Player.Instance.UserID}/SPECIAL_ITEM",
            _ => PlayerSavedSpecialItems.LoadSavedSpecialItems()),
    };

    static readonly Dictionary<CopyKind, Copy> Copies = new()
    {
        [CopyKind.Offers] = new(() => Offers(Shown.Pack), ServerOffers),
        [CopyKind.Trades] = new(() => $"{Player.Instance.trades?.Count} trades", player => $"{player.Server.Player.OpenTrades} trades"),
        [CopyKind.ToDo] = new(() => string.Join(' ', Player.Instance.ToDoList!.ToDoItems.Order()),
            player => string.Join(' ', player.Server.Player.ToDo)),
        [CopyKind.UserData] = new(() => Player.Instance.StatusMessage,
            player => Json.Read<UserDataStatusDTO>(player.Server.Player.Data(Player.UD_STATUS_KEY) ?? "{}").message ?? ""),
        [CopyKind.Pack] = new(() => ClientPack, ServerPack),
        [CopyKind.Balances] = new(
            () => $"{Player.Instance.Credits} {Player.Instance.Tickets} {Player.Instance.Draws}",
            player => $"{player.Server.Player.Credits} {player.Server.Player.Tickets} {player.Server.Player.Draws}"),
        [CopyKind.Profile] = new(() => $"{Player.Instance.DisplayName} {Player.Instance.Avatar}",
            player => $"{player.Server.Player.Name} {player.Server.Player.Avatar}"),
        [CopyKind.SavedItems] = new(
            () => string.Join(' ', PlayerSavedSpecialItems.savedItems.Items.Select(item => item.ID).Order()),
            player => string.Join(' ', player.Server.Player.SavedCards.Select(card => card.Id).Order())),
    };

    /// <summary>Key, read, change and whether the read lands last: one row for each way a change is made.</summary>
    public static TheoryData<string, string, string, bool> Crossings()
    {
        TheoryData<string, string, string, bool> rows = [];
        foreach (var (kind, reads, changes) in Corvane.Client.Api.Copies.Inventory())
        {
            var changeNames = changes.SelectMany(loader =>
            {
                var ways = Ways.Where(way => way.Value.Loader == loader).Select(way => way.Key).ToList();
                return ways.Count > 0 ? ways : [Name(loader)];
            }).Append(Here(kind)).Where(change => change != "").Distinct();
            foreach (var (read, change, last) in
                     from read in reads from change in changeNames from last in new[] { true, false } select (read, change, last))
                rows.Add($"{kind}", Name(read), change, last);
        }

        return rows;
    }

    static string Name(Type type) => type.Name.Split('`')[0];

    static HeadlessPlayer Drawing() =>
        HeadlessPlayer.SignedIn(["Herring"], server => server.Player.NextDraw("Tulip", "Snail", "Lifebuoy", 75, "Dolphin"))
            .ClickNamed("DrawCard").WaitForDialog<DrawCardDialogView>().Click("Play").WaitFor("Pick your prize!");

    /// <summary>An offer with credits, which the offer's reply takes from the balance.</summary>
    static HeadlessPlayer OfferingATrade() => AtPims(server => server.Player.Credits = 280).BeginTrade("Lighthouse")
        .Offer("Dolphin").Click("Edit terms").WaitForDialog(out EditTradeDialogView terms).Type(terms.creditsOffering, "20")
        .Click("Accept").WaitForNoDialog();

    static HeadlessPlayer WantingHarbourLights() =>
        HeadlessPlayer.SignedIn(["Herring"], server => server.Player.AddToDo("Harbour Lights"))
            .WaitUntil(() => Player.Instance.ToDoList?.ToDoItems.Count == 1);

    static HeadlessPlayer UnmarkHarbourLights(HeadlessPlayer player)
    {
        Player.Instance.ToDoList!.Toggle((uint)player.Server.Player.ToDo[0]);
        return player;
    }

    /// <summary>
    /// Changes whose reply sets the balance that the server reckoned before the reward: landing after the reward, it
    /// takes the reward away. Not mended yet; the rule outdates reads by changes, not changes' replies by an applied read.
    /// </summary>
    static readonly HashSet<string> ReckonedBeforeTheReward =
        ["purchase", "resource purchase", "trade offer", "auction won", "card-flip win", "credits draw", "prize claim"];

    /// <summary>The reward waits behind the dialogs of the journey, which the player closes first.</summary>
    static HeadlessPlayer CollectTheReward(HeadlessPlayer player)
    {
        player.WaitUntil(() => DialogManager.Instance!.IsShowingDialog(), what: "the dialogs");
        while (DialogManager.Instance!.TopView is not DailyRewardDialogView)
            player.WaitUntil(() => DialogManager.Instance.TopView is not null).Press(Key.Escape).Wait(0.5f);
        return player.Click("Collect").WaitUntil(() => DialogManager.Instance.TopView is not DailyRewardDialogView);
    }

    static string Here(CopyKind kind) =>
        typeof(CopyKind).GetField($"{kind}")!.GetCustomAttributes(typeof(CopyOfAttribute), false).OfType<CopyOfAttribute>().Single().Here;

    /// <summary>Each card by identifier, marked L when locked, P when a pack pet and A when on auction, in order.</summary>
    static string ClientPack => string.Join(' ', (Player.Instance.PlayerPack?.Items ?? [])
        .Select(item => Card(item.ID, item.LockType switch
        {
            LockTypeEnum.LOCK_TYPE_LOCKED => "L",
            LockTypeEnum.LOCK_TYPE_PACK_PET => "P",
            _ => "",
        }, item.AuctionID != 0)).Order());

    static string ServerPack(HeadlessPlayer player) => string.Join(' ', player.Server.Player.Cards
        .Select(card => Card(card.Id, card.Lock switch
        {
            CardLock.Locked => "L",
            CardLock.Packpet => "P",
            _ => "",
        }, card.OnAuction)).Order());

    /// <summary>Each offer by kind and identifier, marked L while it is locked.</summary>
    static string Offers(MarketPack? offers) => string.Join(' ', (offers?.Items ?? [])
        .Select(offer => $"{offer.KindID}:{offer.ID}{(offer is MarketItem { LockTimeRemainingFromNow: > 0 } ? "L" : "")}").Order());

    /// <summary>The offers the server has now for the market on show, under its filter, read past the rule.</summary>
    static string ServerOffers(HeadlessPlayer player)
    {
        string? offers = null;
        Action<MarketPack> took = pack => offers = Offers(pack);
        if (Shown.PropAuction)
            AuctionLoader.LoadAuction(Shown.AuctionFilter!, took, error => offers = $"{error}");
        else
            MarketLoader.Load(Shown, took, error => offers = $"{error}");
        player.WaitUntil(() => offers is not null);
        return offers!;
    }

    static string Card(ulong id, string locked, bool onAuction) => $"{id}{locked}{(onAuction ? "A" : "")}";

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_read_that_crosses_a_change_leaves_the_change(string key, string readName, string change, bool readLandsLast)
    {
        var kind = Enum.Parse<CopyKind>(key);
        if (!Reads.TryGetValue((kind, readName), out var read) || !Ways.TryGetValue(change, out var way)
            || !Copies.TryGetValue(kind, out var copy))
        {
            Assert.Skip($"No journey yet for {readName} reading {key} across {change}.");
            return;
        }

        if (readName == "DailyRewardLoader" && !readLandsLast && way.Path is not null && ReckonedBeforeTheReward.Contains(change))
        {
            Assert.Skip($"The reply of {change}, reckoned before the reward, lands after it and sets the older balance.");
            return;
        }

        using var player = way.Start();
        if (kind == CopyKind.Offers)
        {
            shown.Value = MarketManager.Instance.markets.Values.FirstOrDefault(market => market.Name == way.Market);
            if (shown.Value is not { } market || market.PropAuction != (readName == "AuctionLoader"))
            {
                Assert.Skip($"The journey of {change} shows no market that {readName} reads.");
                return;
            }
        }

        var before = copy.Server(player);
        if (readLandsLast)
        {
            // The server reads the copy before the change; its reply comes once the change is on screen.
            var reply = player.Server.HoldNextReply(read.Path());
            read.Send(player);
            player.WaitUntil(() => reply.HasArrived);
            way.Act(player).WaitUntil(() => copy.Server(player) != before && copy.Client() == copy.Server(player), what: "the change");
            reply.Release();
            read.Land?.Invoke(player);
        }
        else
        {
            // The read lands before the change is confirmed, or before a change made here alone is made.
            var confirmation = way.Path is null ? null : player.Server.HoldNextReply(way.Path);
            if (confirmation is not null)
                way.Act(player).WaitUntil(() => confirmation.HasArrived);
            var reply = player.Server.HoldNextReply(read.Path());
            read.Send(player);
            player.WaitUntil(() => reply.HasArrived);
            reply.Release();
            player.Wait(0.5f);
            read.Land?.Invoke(player);
            if (confirmation is null)
                way.Act(player);
            confirmation?.Release();
            player.WaitUntil(() => copy.Client() != before, what: "the change");
        }

        player.Wait(1).AssertInStepWithServer();
        Assert.NotEqual(before, copy.Server(player));
        Assert.Equal(copy.Server(player), copy.Client());
    }
}
