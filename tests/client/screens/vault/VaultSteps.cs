/*
 * Extends a headless player with reads of the vault screen and with the clicks that drive it.
 * Reads go through VaultView, which looks the controller up again on each use, so they give what
 * its components hold at that moment. Steps return the player so that they chain, and apart from
 * OpenCard they end in Settle, which gives the screen time to react. Collector supplies the
 * signed-in player with a partly filled vault that such a journey can start from.
 */
using Corvane.Server;

namespace Corvane.Client.Tests;

/// <summary>The steps that journeys through the vault share.</summary>
static class VaultSteps
{
    extension(HeadlessPlayer player)
    {
        public VaultView VaultView => player.Find<VaultController>().vaultView;

        public CollectionBanner Banner => player.VaultView.collectionDetailComponent.detailsComponent;

        public string VaultOwner => player.VaultView.playerDetails.nameText.Text;

        public List<string> VaultUsers => player.VaultView.packSelectionComponent.list.ConvertAll(row => row.user.DisplayName);

        public List<string> Listings => player.InVault<CollectionListing>().ConvertAll(row => row.titleText.PlainText);

        /// <summary>The names of the cards on show, without the silhouettes.</summary>
        public List<string> VaultedCards =>
            [.. player.InVault<CorvaneCard>().Where(card => card.item!.ID != 0).Select(card => card.kind.Name)];

        /// <summary>In reading order.</summary>
        public List<T> InVault<T>() where T : Component =>
        [
            .. player.VaultView.Node.GetAllInChildren<T>()
                .OrderByDescending(each => each.Node.WorldRect.Center.Y).ThenBy(each => each.Node.WorldRect.Center.X),
        ];

        // Searches the whole client, not just the vault. A row without a collection gives a null
        // name and so is passed over.
        public CollectionListing Listing(string name) => player.Find<CollectionListing>(row => row.GetCollection()?.Name == name);

        public HeadlessPlayer OpenVault() => player.ClickNamed("nav-vault").Settle();

        public HeadlessPlayer ViewVault() => player.ClickNamed("explorer-vault").Settle();

        public HeadlessPlayer InVaultClick(string text) => player.Click(text, player.VaultView.Node).Settle();

        // Takes the first match in node order, not in reading order, and throws if no card has the
        // name. It doesn't settle, so the caller waits for whatever the click opens.
        public HeadlessPlayer OpenCard(string name, Node? within = null) =>
            player.Click((within ?? player.VaultView.Node).GetAllInChildren<CorvaneCard>().First(card => card.kind.Name == name));

        public HeadlessPlayer FilterBy(string filter) => player.Choose(player.VaultView.filterDropdown, filter).Settle();

        public HeadlessPlayer SortBy(string sort) => player.Choose(player.VaultView.sortDropdown, sort).Settle();

        public HeadlessPlayer ShowVariation(string variation) =>
            player.Choose(player.VaultView.collectionDetailComponent.filterCardsDropdown, variation).Settle();

        public HeadlessPlayer ShowUsers(string category) =>
            player.Choose(player.VaultView.packSelectionComponent.categoryDropdown, category).Settle();

        // The steps above need this pause of 0.4 seconds; a read made straight after an unsettled
        // click may still see the old screen.
        HeadlessPlayer Settle() => player.Wait(0.4f);
    }

    /// <summary>A player who has completed Deep Woods, begun two more collections and follows Moss and Odile.</summary>
    public static HeadlessPlayer Collector(Action<TestServer>? arrange = null, string? language = null) =>
        HeadlessPlayer.SignedIn(["Herring"], language: language, arrange: server =>
        {
            server.Player.VaultCollection("Deep Woods")
                .AddToVault("Herring", new("Herring") { Foil = true }, new("Dolphin") { Foil = true }, "Lifebuoy")
                .AddToVault(new CardSpec("Tulip") { Bling = "Gilt Frame" })
                .Regard(server["Moss"], Server.Relationship.Follow, group: 2).Regard(server["Odile"], Server.Relationship.Trust);
            // Runs last, so a test's own arrangements build on the standard vault and
            // relationships.
            arrange?.Invoke(server);
        });
}
