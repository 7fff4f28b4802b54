/*
 * Checks browsing of the markets: icons, categories, locked and retired markets, and offers that
 * run out while on screen. A test opens the market screen, visits markets by name, and reads the
 * cards and banner from MarketView. ClearRequests marks the point from which requests are counted,
 * so it has to follow the steps whose own loading should not count. Replies are held, failed or
 * rewritten through the test server, and session and market events are dispatched directly where
 * no click would cause them.
 */
using System.Text.Json.Nodes;

namespace Corvane.Client.Tests;

public class MarketBrowsingTests
{
    const string Offers = "/api/market/";

    static List<string?> Icons(HeadlessPlayer player) => player.MarketView.iconList.list.ConvertAll(market => market.Name);

    /// <summary>
    /// Rewrites only the next list of markets, so call it before the screen fetches one. The object
    /// is keyed by market id as text, as in "8".
    /// </summary>
    static void ChangeMarkets(HeadlessPlayer player, Action<JsonObject> change) =>
        player.Server.RewriteNext("/api/markets", text =>
        {
            var markets = JsonNode.Parse(text)!.AsObject();
            change(markets);
            return markets.ToJsonString();
        });

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    public void Every_sort_of_market_and_its_filter_fit_the_window(string language)
    {
        using var player = HeadlessPlayer.SignedIn(language: language).OpenMarkets();
        // Controls are clicked by reference because their labels change with the language.
        player.Look($"market-{language}");
        player.Visit("Attic").Look($"market-retired-{language}");
        player.Click(player.MarketView.filterButton).Look($"market-filter-{language}");
        player.CloseDialog().Visit("Auctions").Look($"market-auctions-{language}");
        player.Click(player.MarketView.filterButton).Look($"auction-filter-{language}");
        player.CloseDialog().Visit("Curios").Look($"market-locked-{language}");
    }

    [Fact]
    public void A_market_shows_its_cards_once_their_pictures_have_come()
    {
        using var player = HeadlessPlayer.SignedIn();
        // One picture held back is enough to keep all the cards off the screen, not just the card
        // it belongs to.
        var picture = player.Server.HoldNext("/kinds/");

        player.ClickNamed("nav-markets").WaitUntil(() => picture.HasArrived).Step();
        Assert.Empty(player.PackCards);

        picture.Release();
        player.WaitUntil(() => player.PackCards.Count > 0).Step();
        Assert.All(player.PackCards, card => Assert.NotNull(card.cardIcon.Texture));
    }

    [Fact]
    public void A_click_on_the_question_mark_explains_the_market()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets();
        player.Click(player.MarketView.hintButton).Wait(1);
        Assert.True(player.Sees("how long its price holds"));
    }

    [Fact]
    public void A_category_keeps_the_market_that_belongs_to_it_and_so_does_coming_back()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets();
        var name = player.MarketView.marketBannerNameText;
        Assert.DoesNotContain("Practice", Icons(player));

        player.ChooseCategory("For tickets");
        // The market shown before is not in this category, so the first one that is, Boutique,
        // gets selected.
        Assert.Equal(["Boutique", "Attic", "Salon", "Curios"], Icons(player));
        Assert.Equal("Boutique", name.Text);

        // Salon belongs to both categories. It must stay selected at its new index, 1, without
        // being searched again, and requests are cleared so that only a new search would count.
        player.Visit("Salon").Server.ClearRequests();
        player.ChooseCategory("Auctions only");
        Assert.Equal(["Auctions", "Salon"], Icons(player));
        Assert.Empty(player.Server.RequestsTo("/api/auctionSearch"));

        player.ClickNamed("nav-pack").ClickNamed("nav-markets").Settled();
        Assert.Equal(("Salon", 1), (name.Text, player.MarketView.iconList.currentlySelected));
        Assert.NotEmpty(player.PackCards);
    }

    [Fact]
    public void A_category_without_markets_selects_none_and_clears_the_banner()
    {
        using var player =
            HeadlessPlayer.SignedIn().OpenMarkets().ChooseCategory("Auctions only").Settled().ClickNamed("nav-pack");
        // Markets 4 and 9 are the two in this category. Coming back from the pack fetches the list
        // again, now without them, while the category stays chosen.
        ChangeMarkets(player, markets => Array.ForEach(["4", "9"], id => markets.Remove(id)));
        player.ClickNamed("nav-markets").WaitFor("No market of this sort is open.").Look("market-none");
        Assert.False(player.Sees("Filter"));

        player.Server.ClearRequests();
        // The buttons are called directly since they are hidden; with no market selected they must
        // neither open a dialog nor search.
        player.MarketView.OnFilterButton();
        player.MarketView.OnRefreshButton();
        Assert.Null(player.Wait(0.2f).TopDialog);
        Assert.Empty(player.Server.RequestsTo("/api/auctionSearch"));

        player.ChooseCategory("All markets").Settled();
        Assert.Equal("Harbour", player.MarketView.marketBannerNameText.Text);
    }

    [Fact]
    public void A_locked_market_never_loads_or_shows_its_offers()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Visit("Attic").ClickNamed("nav-pack");
        // Attic was visited while open, so it is still the selected market when the new list locks
        // it.
        ChangeMarkets(player, markets => markets["8"]!["level_required"] = 7);
        player.Server.ClearRequests();
        player.ClickNamed("nav-markets").WaitFor("This market opens at level 7.");

        var view = player.MarketView;
        view.OnFilterButton();
        view.OnRefreshButton();
        // Tries the remaining ways in: a filter change and an announcement that content has
        // loaded. Either could load or show offers if only the buttons checked the lock.
        EventManager.DispatchEvent(GameEvents.MARKET_FILTER_UPDATED, new MarketFilter());
        EventManager.DispatchEvent(GameEvents.MARKET_CONTENT_LOADED, MarketManager.Instance.markets[8]);
        Assert.Null(player.Wait(2).TopDialog);
        Assert.Empty(player.PackCards);
        Assert.Empty(player.Server.RequestsTo(Offers));
        Assert.Equal(["Attic", "Curios"],
            player.FindAll<MarketIcon>().Where(icon => icon.lockIcon.ActiveSelf).Select(icon => icon.data.Name).Order());

        Assert.NotEmpty(player.Visit("Fair").PackCards);
        Assert.False(player.Sees("This market opens"));
    }

    [Fact]
    public void An_offer_that_runs_out_gives_its_place_to_the_new_one()
    {
        using var player = HeadlessPlayer.SignedIn(
            arrange: server => server.Arrange.SetOffers("Harbour", ("Snail", 5), ("Herring", 5), ("Dolphin", 5))).OpenMarkets();
        Assert.Equal(["Dolphin", "Herring", "Snail"], player.PackCardNames);

        // Replaces the offers on the server alone; the client keeps showing Herring until that
        // offer runs out.
        player.Server.Arrange.SetOffers("Harbour", ("Dolphin", 5), ("Snail", 5), ("Tulip", 5));
        player.Server.ClearRequests();
        // Stops one second short of the end to show that nothing is fetched early. The wait of 2.5
        // then crosses it.
        player.Run(((MarketItem)player.PackCard("Herring").item!).TimeRemainingFromNow - 1, frameSeconds: App.MaxFrameSeconds);
        Assert.Empty(player.Server.RequestsTo(Offers));
        // Tulip takes Herring's place in the middle, so the other cards do not move. Only a fresh
        // visit sorts the names again.
        Assert.Equal(["Dolphin", "Tulip", "Snail"], player.Wait(2.5f).PackCardNames);

        player.Visit("Fair").Visit("Harbour");
        Assert.Equal(["Dolphin", "Snail", "Tulip"], player.PackCardNames);
    }

    [Fact]
    public void Offers_left_alone_count_down_together_in_at_most_one_frame_a_second_that_draws_only_the_bars()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Settled().Wait(2);
        Assert.True(player.PackCards.Count > 3);
        var bar = player.PackCards[0].lifeTimer!.fillBar;
        float width = bar.Width;
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(16, 16));
        player.App.Draw(surface.Canvas);

        List<int> asked = [];
        for (int frame = 0; frame < 600; frame++)
        {
            long revision = player.App.Revision;
            player.Step();
            // A changed revision means that this step asked for a new picture.
            if (player.App.Revision != revision)
                asked.Add(frame);
        }

        Assert.NotEmpty(asked);
        // Neighbouring frames that asked must be 59 or more apart, as 10 and 69 are. Bars counting
        // down each on their own beat would ask in between.
        Assert.All(asked.Zip(asked.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 59, $"frames {pair}"));
        Assert.True(bar.Width < width);
        // Something must have been marked for redrawing, but less than half the screen's height; a
        // full redraw fails here.
        Assert.True(player.App.Damage is { } damage && damage.Height < player.App.ScreenHeight / 2, $"{player.App.Damage}");
    }

    [Fact]
    public void Offers_are_not_reloaded_between_sessions_but_at_once_when_one_starts()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets();
        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        player.Server.ClearRequests();
        // Runs 2 seconds past the offer that ends soonest, when a reload would be due during a
        // session.
        player.Run(player.PackCards.Min(card => ((MarketItem)card.item!).TimeRemainingFromNow) + 2,
            frameSeconds: App.MaxFrameSeconds);
        Assert.Empty(player.Server.RequestsTo(Offers));

        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        // The overdue reload must come once and within 0.05 seconds, not at some later tick.
        Assert.Single(player.Wait(0.05f).Server.RequestsTo(Offers));
    }

    [Fact]
    public void Only_a_reduced_offer_wears_the_sale_badge()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets();
        var onSale = player.PackCards.ToLookup(card => card.saleBadge!.Node.ActiveSelf, card => (MarketItem)card.item!);
        // Count is the number of groups, so 2 means that there are cards with the badge and cards
        // without it.
        Assert.Equal(2, onSale.Count);
        Assert.All(onSale[true], offer => Assert.True(offer.Price < offer.OriginalPrice));
    }

    [Fact]
    public void The_icons_rest_while_a_market_loads_and_a_failure_frees_them()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets();
        var held = player.Server.HoldNext(Offers);
        // The second click comes while Fair's offers are held and must be ignored, so the banner
        // keeps Fair.
        player.Click("Fair").Click("Boutique");
        Assert.Equal("Fair", player.MarketView.marketBannerNameText.Text);
        Assert.True(player.MarketView.spinner.ActiveInScene);

        held.Fail();
        player.WaitForDialog<ConfirmationDialogView>().Click("Ok").WaitFor("Try again");
        Assert.NotEmpty(player.Visit("Boutique").PackCards);
    }

    [Fact]
    public void A_list_of_markets_that_fails_can_be_tried_again()
    {
        using var player = HeadlessPlayer.SignedIn();
        // Only the first request fails, so "Try again" can succeed.
        player.Server.FailNext("/api/markets");
        player.ClickNamed("nav-markets").DismissError().WaitFor("The offers could not be fetched.").Look("market-failed");
        Assert.False(player.MarketView.spinner.ActiveSelf);

        Assert.NotEmpty(player.Click("Try again").Settled().Wait(0.3f).PackCards);
        Assert.False(player.Sees("Try again"));
    }

    [Fact]
    public void A_retired_market_is_filtered_by_year_and_by_family_only_when_it_refreshes()
    {
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Visit("Antiques");
        player.Click("Filter").WaitForDialog(out MarketFilterDialogView form);
        // The years run from 2008 to 2026 with no row for "any": 2026 - 2008 + 1 = 19.
        Assert.Equal((19, "2008", "2026"),
            (form.yearDropdown.Options.Count, form.yearDropdown.SelectedText, form.yearDropdown.Options[^1]));
        Assert.False(form.familyGroup.ActiveSelf);
        player.Choose(form.yearDropdown, "2024").Click("Find").WaitFor("as they were in 2024").Settled();
        // This market's year goes into the path, after its id 5. Attic below posts year and family
        // as fields instead.
        Assert.EndsWith("/5/2024", player.Server.RequestsTo(Offers)[^1].Path.TrimEnd('/'));

        // Picks stay in the filter even when the form is only closed.
        player.Visit("Attic").Click("Filter").WaitForDialog(out form).Choose(form.familyDropdown, "Lime")
            .Choose(form.yearDropdown, "2010");
        player.CloseDialog().Click("Refresh").Settled();
        Assert.Equal("year=2010 family_id=2", player.Posted(Offers, "year", "family_id"));
        player.Click("Filter").WaitForDialog(out form);
        // Dropdown values are row numbers: 2010 is row 2 counted from 2008, and Lime is row 7
        // although its family id is 2.
        Assert.Equal((2, 7), (form.yearDropdown.Value, form.familyDropdown.Value));
    }
}
