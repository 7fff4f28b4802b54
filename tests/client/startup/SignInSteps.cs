/*
 * Steps that chain into longer journeys, since they all return the player. Consented launches a
 * client, AtLanding builds on it and waits for the sign-in buttons, and the rest act on a client
 * that is already running.
 */
namespace Corvane.Client.Tests;

/// <summary>Steps that the journeys about start-up and accounts share.</summary>
static class SignInSteps
{
    public const string Unreachable = "We couldn't reach the game server";

    public static HeadlessPlayer Consented(Func<Platform, Platform>? configure = null, OutsideServices? services = null)
    {
        var player = HeadlessPlayer.Launch(configure: configure, services: services);
        // Consent is stored before the player is first waited on, so start-up finds it and does
        // not ask.
        Preferences.SetInt(BootstrapManager.PRIVACY_POLICY_KEY, 1);
        return player;
    }

    public static HeadlessPlayer AtLanding(Func<Platform, Platform>? configure = null, OutsideServices? services = null) =>
        Consented(configure, services).WaitFor("Play as a guest");

    public static HeadlessPlayer AnswerStandIn(this HeadlessPlayer player, string name) =>
        player.WaitForDialog<StandInPromptView>().Type(name).Click("Continue");

    public static HeadlessPlayer OpenAccount(this HeadlessPlayer player)
    {
        DialogManager.Builder.BuildManageAccountDialog().Show();
        return player.WaitForDialog<ManageAccountDialogView>();
    }

    /// <summary>
    /// Several providers can show a button with the same label, so the search is limited to the
    /// provider's row.
    /// </summary>
    public static HeadlessPlayer ClickInRow(this HeadlessPlayer player, string provider, string button) =>
        player.Click(button, player.FindNode(provider));

    public static HeadlessPlayer Link(this HeadlessPlayer player, string provider, string name) =>
        player.ClickInRow(provider, "Link").AnswerStandIn(name).WaitFor($"Your {provider} account is now linked.").Click("OK");

    public static HeadlessPlayer LogOut(this HeadlessPlayer player)
    {
        // The session and the player's state are dropped before the start scene loads, so that it
        // stops at the buttons.
        SessionManager.EndSession();
        PlayerInitializationManager.Logout();
        SceneLoadManager.LoadScene(SceneLoadManager.Scene.Bootstrap);
        return player.WaitFor("Play as a guest");
    }
}
