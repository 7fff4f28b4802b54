using System.Text.Json.Nodes;

namespace Corvane.Client.Tests;

/// <summary>What a player does again and again in the markets.</summary>
static class MarketSteps
{
    extension(HeadlessPlayer player)
    {
        public MarketView MarketView => player.Find<MarketView>();

        public HeadlessPlayer OpenMarkets() =>
            player.ClickNamed("nav-markets").WaitUntil(() => player.PackCards.Count > 0 && player.Sees("Harbour"));

        /// <summary>Scrolls the carousel to the market, clicks it and waits for its offers.</summary>
        public HeadlessPlayer Visit(string market)
        {
            var carousel = player.Settled().MarketView.iconList;
            carousel.adapter.ScrollToIndex(carousel.list.FindIndex(each => each.Name == market));
            carousel.SetSelected(carousel.currentlySelected);
            return player.Click(market, carousel.Node).Settled();
        }

        public HeadlessPlayer Settled() =>
            player.WaitUntil(() => player.MarketView is { iconList.interactable: true, spinner.ActiveSelf: false });

        public HeadlessPlayer ChooseCategory(string category) =>
            player.Choose(player.MarketView.iconList.marketIconFilterDropdown, category);

        public HeadlessPlayer Inspect(string card) => player.ClickPackCards(card).WaitForDialog<CardDetailDialogView>();

        public HeadlessPlayer Buy(string card) => player.Inspect(card).Click("Buy");

        /// <summary>Spells the body of the last request to that path as "name=value" pairs, for the names asked about.</summary>
        public string Posted(string path, params string[] names)
        {
            var body = JsonNode.Parse(player.Server.RequestsTo(path)[^1].Text)!;
            return string.Join(' ', names.Select(name => $"{name}={body[name]}"));
        }
    }
}
