namespace Corvane.Client.Tests;

/// <summary>The steps that journeys on the pack screen share.</summary>
static class PackJourney
{
    public static readonly string[] Recipe = ["Herring", "Day Sailer", "Ship's Wheel"];
    public static readonly string[] FiveOfAFamily = ["Moon Jelly", "Lifebuoy", "Old Anchor", "Old Turtle", "Dolphin"];

    extension(HeadlessPlayer player)
    {
        public ActionConfirmationView Bar => player.Find<ActionConfirmationController>().view;

        public bool IsInAction => player.Bar.Node.ActiveSelf || !player.Find<TopBarController>().viewContainer.ActiveSelf;

        public HeadlessPlayer Begin(string action) => player.ClickNamed(action, player.Find<PackView>().Node);

        public HeadlessPlayer Confirm() => player.Click(player.Bar.button);

        public HeadlessPlayer CancelAction() => player.Click("Cancel", player.Bar.Node);

        public HeadlessPlayer DismissError() => player.WaitForDialog<ConfirmationDialogView>().Click("Ok").WaitForNoDialog();

        /// <summary>As the news of a trade or a steal does.</summary>
        public HeadlessPlayer ReloadPack()
        {
            Player.Instance.LoadPack();
            return player.Wait(0.3f);
        }

        /// <summary>Reloads the pack and waits until the reloaded pack is the player's.</summary>
        public HeadlessPlayer ReloadPackFully() =>
            player.WaitForEvent(GameEvents.PLAYER_PACK_LOADED, Player.Instance.LoadPack);
    }

    public static HeadlessPlayer With(params string[] cards) => HeadlessPlayer.SignedIn([.. cards]).WaitForPack(cards);
}
