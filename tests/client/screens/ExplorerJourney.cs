/*
 * Adds explorer steps to HeadlessPlayer for tests that visit, steal from or trade with other
 * users. Most steps return the player, so a journey reads as one chain, and AtPims gives the usual
 * starting point. The steps differ in what they wait for: Explore ends at Barnacle's pack, whereas
 * ListUsers only waits for the dialogs to close, so the caller follows it with WaitForUser.
 */
namespace Corvane.Client.Tests;

/// <summary>The steps that journeys through other users' packs share.</summary>
static class ExplorerJourney
{
    /// <summary>
    /// The arrays are shared between tests and can be written to, so AtPims spreads them into new
    /// ones.
    /// </summary>
    public static readonly string[] Own = ["Herring", "Old Turtle", "Toadstool", "Dolphin"];
    public static readonly string[] Pims = ["Lighthouse", "Snail", "Tulip"];

    extension(HeadlessPlayer player)
    {
        public ExplorerView Explorer => player.Find<ExplorerView>();

        public SplitScreenView Split => player.Find<SplitScreenView>();

        public List<string> ListedUsers => player.Explorer.packSelector.list.ConvertAll(row => row.user.DisplayName);

        public HeadlessPlayer Explore() => player.ClickNamed("nav-explorer").WaitForUser("Barnacle");

        // The list pattern needs exactly one explorer. With none open the condition is false and
        // the wait goes on, where Explorer would have to find one.
        public HeadlessPlayer WaitForUser(string name) => player.WaitUntil(
            () => player.FindAll<ExplorerView>() is [var view] && view.playerView.nameText.Text == name, what: $"{name}'s pack");

        public HeadlessPlayer ListUsers(string name) => player.Click(player.Explorer.packSelector.categoryDropdown)
            .WaitForDialog(out MobileListDialogView list).Click(name, list.Node).WaitForNoDialog();

        public HeadlessPlayer SelectUser(string name) => player.Click(name, player.Explorer.packSelector.Node);

        // Leaves for another category and comes back, so that Pim's pack is opened anew. It
        // returns before Pim is shown.
        public HeadlessPlayer RevisitPim() => player.ListUsers("Rats").WaitForUser("Barnacle").ListUsers("Following");

        public HeadlessPlayer OpenSearch() =>
            player.ClickNamed("users-search", player.Explorer.Node).WaitForDialog<FindPlayerDialogView>();

        public HeadlessPlayer Search(string text) =>
            player.Type(player.Find<FindPlayerDialogView>().inputField, text).Press(Key.Return);

        public HeadlessPlayer BeginSteal(string card) => player.Click(player.Explorer.stealButton).PickInSplitScreen(card);

        public HeadlessPlayer BeginTrade(string card) => player.Click(player.Explorer.tradeButton).PickInSplitScreen(card);

        public HeadlessPlayer Offer(string card) => player.ClickPackCards(card).Wait(1.2f);

        public HeadlessPlayer Send() => player.Click(player.Split.confirmationButton);

        /// <summary>Goes home, where the cards and the balances must be the server's.</summary>
        public HeadlessPlayer AssertPackAtHome(params string[] cards)
        {
            player.AssertInStepWithServer();
            // Both sides are sorted because the order of the pack does not matter. Duplicates
            // still count.
            Assert.Equal(cards.Order(), player.Server.Player.Pack.Order());
            return player.ClickNamed("nav-pack").WaitForPack(cards).AssertInStepWithServer();
        }

        // The split screen has opened once "Your pack" can be seen, so Offer can follow directly.
        HeadlessPlayer PickInSplitScreen(string card) => player.ClickPackCards(card).WaitFor("Your pack");
    }

    /// <summary>In the explorer at the pack of Pim, whom the player follows and who lets the player steal.</summary>
    public static HeadlessPlayer AtPims(Action<TestServer>? arrange = null) => HeadlessPlayer.SignedIn([.. Own], server =>
    {
        server["Pim"].SetPack([.. Pims]).Regard(server.Player, Server.Relationship.Trust);
        server.Player.Regard(server["Pim"], Server.Relationship.Follow);
        // Runs last, so a test can add to or override the pack and the relationships set above.
        arrange?.Invoke(server);
    }).Explore().ListUsers("Following").WaitForUser("Pim").Wait(0.3f);
}
