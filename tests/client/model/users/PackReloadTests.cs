/*
 * Checks that the client's pack ends up equal to the server's when a full reload overlaps a change
 * to the pack. A table gives, for each kind of change, a way to start a player, the request that
 * confirms it and the steps that cause it. One theory runs every entry twice: once with the
 * reload's reply held until the change is on screen, once with the confirmation held until the
 * reload is done. Both packs are reduced to strings of card ids with lock and auction marks, so a
 * lost, doubled or wrongly marked card shows up as a difference.
 */
using static Corvane.Client.Tests.ExplorerJourney;
using static Corvane.Client.Tests.PackJourney;
using static Corvane.Client.Tests.VaultSteps;
using CardLock = Corvane.Server.CardLock;
using CardSpec = Corvane.Server.CardSpec;

namespace Corvane.Client.Tests;

/// <summary>A reload of the player's pack that crosses each way a card comes into it or leaves it.</summary>
public class PackReloadTests
{
    /// <summary>How a player gets ready, which request confirms the change, and the steps that ask for it.</summary>
    sealed record Way(Func<HeadlessPlayer> Start, string Path, Func<HeadlessPlayer, HeadlessPlayer> Act);

    /// <summary>
    /// Start runs before the pack is first recorded, so the change under test has to come from Act.
    /// Path is used just in the run that holds the confirmation. The "saved swap" entry has the
    /// same Path and Act as "save"; it differs in that a Golden Feather already lies in the vault.
    /// </summary>
    static readonly Dictionary<string, Way> Ways = new()
    {
        ["make"] = new(() => With(Recipe), "/api/makeRecipe", player => player.Begin("make").ClickPackCards(Recipe).Confirm()),
        ["purchase"] = new(
            () => HeadlessPlayer.SignedIn(["Tulip"], server =>
            {
                server.Player.Credits = 100;
                server.Arrange.SetOffers("Harbour", ("Herring", 40));
            }).OpenMarkets(),
            "/api/purchaseCard",
            player => player.Buy("Herring")),
        ["solitaire win"] = new(
            () => SolitaireJourneyTests.NearlyWinningABet(),
            "/api/game/solitaire",
            player =>
            {
                // The prize must be arranged before the winning play, because its card is what the
                // pack gains.
                player.Server.Arrange.NextPrize(75, card: "Snail");
                return SolitaireJourneyTests.Win(player);
            }),
        ["card-flip win"] = new(
            () => CardFlipTests.Open(GameConstants.ArcadeGameType.VexlingCoins),
            "/api/game/vexling",
            player =>
            {
                player.Server.Arrange.NextPrize(0, card: "Lighthouse");
                return player.ClickNamed("Play");
            }),
        ["draw"] = new(
            () => HeadlessPlayer.SignedIn(["Herring"], server => server.Player.NextDraw("Tulip", "Snail", "Lifebuoy", 75, "Dolphin"))
                .ClickNamed("DrawCard").WaitForDialog<DrawCardDialogView>().Click("Play").WaitFor("Pick your prize!"),
            "/api/drawCards/",
            player => player.Click(player.Find<DrawCardDialogView>().Dealt.OfType<CorvaneCard>().First())),
        ["save"] = new(
            () => With("Golden Feather", "Tulip"),
            "/api/specialItem/",
            player => player.ClickPackCards("Golden Feather").Wait(0.3f).Click("Save to vault").Click("Accept")),
        ["return"] = new(
            () => HeadlessPlayer.SignedIn(["Herring"], server => server.Player.AddSavedItems("Lucky Clover"))
                .OpenVault().FilterBy("Special items"),
            "/api/specialItem/",
            player => player.OpenCard("Lucky Clover").Click("Return to pack").Click("Accept")),
        ["saved swap"] = new(
            () => HeadlessPlayer.SignedIn(["Golden Feather"], server => server.Player.AddSavedItems("Golden Feather")),
            "/api/specialItem/",
            player => player.ClickPackCards("Golden Feather").Wait(0.3f).Click("Save to vault").Click("Accept")),
        ["unlock"] = new(
            () => HeadlessPlayer.SignedIn([new CardSpec("Dolphin") { Lock = CardLock.Locked }, "Tulip"]),
            "/api/unlockItem",
            player => player.ClickPackCards("Dolphin").Click("Unlock")),
        ["auction listing"] = new(
            () => HeadlessPlayer.SignedIn(["Herring", "Tulip"]),
            "/api/auctionCreate",
            player => player.Inspect("Herring").Click("Auction").WaitForDialog<CreateAuctionDialogView>()
                .Click("Start auction").Click("Accept")),
        ["auction withdrawal"] = new(
            () => HeadlessPlayer.SignedIn(["Herring", "Tulip"], server => server.Player.ListAuction("Herring", 500, 400)),
            "/api/auctionRemove/",
            player => player.Inspect("Herring").Click("Withdraw").Click("Accept")),
        ["steal swap"] = new(
            () => AtPims().BeginSteal("Lighthouse").Offer("Dolphin"),
            "/api/attemptSteal",
            player => player.Send()),
    };

    /// <summary>
    /// Pairs each name with true and then false, so the twelve ways give 24 cases. The key is
    /// passed rather than the Way itself, and the test looks it up.
    /// </summary>
    public static TheoryData<string, bool> Crossings() => [.. Ways.Keys.SelectMany(way => new[] { (way, true), (way, false) })];

    /// <summary>Each card by identifier, marked L when locked and A when on auction, in order.</summary>
    static string ClientPack => string.Join(' ', (Player.Instance.PlayerPack?.Items ?? [])
        .Select(item => Card(item.ID, item.LockType == LockTypeEnum.LOCK_TYPE_LOCKED, item.AuctionID != 0)).Order());

    /// <summary>
    /// Must produce the same form as ClientPack. Both sides sort as text, so the order in which
    /// either side holds its cards does not matter.
    /// </summary>
    static string ServerPack(HeadlessPlayer player) => string.Join(' ', player.Server.Player.Cards
        .Select(card => Card(card.Id, card.Lock == CardLock.Locked, card.OnAuction)).Order());

    /// <summary>
    /// Card 12 gives "12", "12L" when locked and "12LA" when also on auction. Ids are used and not
    /// names, since swapping one Golden Feather for another would otherwise look like no change.
    /// </summary>
    static string Card(ulong id, bool locked, bool onAuction) => $"{id}{(locked ? "L" : "")}{(onAuction ? "A" : "")}";

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_reload_that_crosses_a_change_to_the_pack_leaves_the_change(string way, bool reloadLandsLast)
    {
        var (start, path, act) = Ways[way];
        using var player = start();
        // Later compared with the client's pack too, so both sides have to agree at this point;
        // otherwise the last wait of the second branch would end at once.
        var before = ServerPack(player);
        if (reloadLandsLast)
        {
            // The server reads the pack before the change; its reply comes once the change is on screen.
            var reload = player.Server.HoldNextReply($"/api/pack/{Player.Instance.UserID}");
            // The hold is placed before this call so that it catches this very reply.
            Player.Instance.LoadPack();
            player.WaitUntil(() => reload.HasArrived);
            // Both conditions are needed: the first alone is met while the client still lags, and
            // the second alone holds before anything has happened.
            act(player).WaitUntil(() => ServerPack(player) != before && ClientPack == ServerPack(player), what: "the change");
            player.WaitForEvent(GameEvents.PLAYER_PACK_LOADED, reload.Release);
            Assert.Equal(ServerPack(player), ClientPack);
        }
        else
        {
            // The opposite crossing: the reload already reads the changed pack, and the
            // confirmation then reports a change the client holds. Applying it a second time would
            // double or lose a card.
            var confirmation = player.Server.HoldNextReply(path);
            act(player).WaitUntil(() => confirmation.HasArrived).ReloadPackFully();
            confirmation.Release();
            // The reload may have met this condition already, so the comparisons after the extra
            // wait are what catch a change applied twice.
            player.WaitUntil(() => ClientPack != before, what: "the change");
        }

        player.Wait(1).AssertInStepWithServer();
        // Equality alone would also pass if the change had never happened.
        Assert.NotEqual(before, ServerPack(player));
        Assert.Equal(ServerPack(player), ClientPack);
    }
}
