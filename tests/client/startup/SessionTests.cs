/*
 * Covers how a session ends, how the player hears of it, and how reconnecting brings back the same
 * account. Most tests start signed in, end the session on the server and then make the client send
 * a request, because it is the refused reply that opens the session dialog. They go on through
 * that dialog and compare client and server with AssertInStepWithServer. Other tests end a session
 * during sign-in, log out, or delete the account.
 */
using System.Text.Json.Nodes;

namespace Corvane.Client.Tests;

public class SessionTests
{
    [Fact]
    public void A_lost_session_is_reported_once_and_can_be_restarted_even_after_a_failed_try()
    {
        using var player = HeadlessPlayer.SignedIn();
        // The new credits are set on the server only, so the client can show 31 only after it has
        // reconnected and loaded the account again.
        player.Server.Player.ExpireSession().Credits = 31;
        Player.Instance.LoadPack();
        // Two requests meet the dead session, yet one notice must come of it: a second would keep
        // WaitForNoDialog below from succeeding.
        Player.Instance.LoadUserData();
        player.WaitForDialog<SessionEndedDialogView>().WaitFor("Your session has timed out.").Look("session-ended");

        // It has no close, so Escape gives its one answer.
        player.Server.DropNext("/api/startSession");
        player.Press(Key.Escape).WaitFor("Reconnecting didn't work").Look("session-restart-failed");
        // The game mode changes while the notice is open after the failed try, and its button must
        // still work.
        GameModes.ChangeTo(GameConstants.GameMode.markets);
        player.Click("Reconnect").WaitForNoDialog().WaitUntil(() => Player.Instance.Credits == 31);

        Assert.True(SessionManager.HasSession);
    }

    [Theory]
    [InlineData("restarts"), InlineData("ends the session"), InlineData("hands the session to another device")]
    public void Reconnect_signs_in_again_and_goes_on_as_the_same_account_when_the_server(string does)
    {
        using var player = HeadlessPlayer.SignedIn();
        var server = player.Server;
        uint account = Player.Instance.UserID;
        server.Player.Credits = 31;
        // The three cases differ in what the client is told: a restart goes through Arrange, while
        // the other two expire the session with a timeout code or a duplicate-session code.
        if (does == "restarts")
            server.Arrange.Restart();
        else
            server.Player.ExpireSession(does == "ends the session" ? GameErrors.MSG_SESSION_TIMEOUT : GameErrors.MSG_SESSION_DUPLICATE);
        Player.Instance.LoadAccountInfo();

        player.WaitForDialog<SessionEndedDialogView>().Click("Reconnect").WaitForNoDialog()
            .WaitUntil(() => Player.Instance.Credits == 31);

        Assert.True(SessionManager.HasSession);
        Assert.Equal(account, Player.Instance.UserID);
        Assert.Equal(account, server.Player.Id);
        player.AssertInStepWithServer();
    }

    [Fact]
    public void A_reconnect_whose_sign_in_answers_for_another_account_fails_and_moves_the_player_nowhere()
    {
        using var player = HeadlessPlayer.SignedIn();
        uint account = Player.Instance.UserID, other = player.Server["Moss"].Id;
        EndOnTheServer(player);
        player.Server.ClearRequests();
        // Only the id in the sign-in reply is changed, to that of Moss, an account which exists on
        // the server. The rewrite serves one reply, so the second Reconnect below gets the true id
        // and succeeds.
        player.Server.RewriteNext("/api/userAuthenticate", reply =>
        {
            var login = JsonNode.Parse(reply)!;
            login["id"] = $"{other}";
            return login.ToJsonString();
        });

        player.Click("Reconnect").WaitFor("Reconnecting didn't work");

        Assert.Single(player.Server.RequestsTo("/api/userAuthenticate"));
        // The wrong id must be noticed between the two requests: one sign-in was sent, but no
        // session was started for the other account.
        Assert.Empty(player.Server.RequestsTo("/api/startSession"));
        Assert.False(SessionManager.HasSession);
        Assert.Equal(account, Player.Instance.UserID);
        // The saved id matters as well as the one in memory, since a later start could otherwise
        // sign in as the other account.
        Assert.Equal($"{account}", Config.Data[Config.KEY_USER_ID]);
        player.Click("Reconnect").WaitForNoDialog();
        Assert.Equal(account, player.Server.Player.Id);
        player.AssertInStepWithServer();
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Reconnect_after_a_guest_links_a_provider_goes_on_as_the_same_account(bool linkNeverReachedTheServer)
    {
        using var player = HeadlessPlayer.SignedIn();
        uint account = Player.Instance.UserID;
        if (linkNeverReachedTheServer)
        {
            // The game now holds an identity that belongs to another account.
            player.Server.Arrange.Account(Server.IdentitySource.Facebook, StandInPromptController.IdentityOf("Facebook", "Wren"));
            // The canned answer lets the client take the link as made, while the server's own
            // account knows nothing of it. Signing in with Wren's identity alone would then lead
            // to the other account.
            player.Server.AnswerNext("/api/user/accountLink", "{}");
        }
        player.OpenAccount().Link("Facebook", "Wren").CloseDialog().WaitForNoDialog();
        // Linking has cleared the guest id on the client, so in both cases reconnecting has to
        // find the account without it.
        Assert.Null(GuestManager.Instance.AccountEncodedGuestId);

        EndOnTheServer(player);
        player.Click("Reconnect").WaitForNoDialog();

        Assert.Equal(account, Player.Instance.UserID);
        Assert.Equal(account, player.Server.Player.Id);
        player.AssertInStepWithServer();
    }

    [Fact]
    public void After_the_server_restarts_reconnecting_signs_in_again_as_the_same_player()
    {
        using var player = HeadlessPlayer.SignedIn();
        uint account = Player.Instance.UserID;
        player.Server.Arrange.Restart();
        player.Account.Credits = 44;
        Player.Instance.LoadPack();
        player.WaitForDialog<SessionEndedDialogView>();

        player.Click("Reconnect").WaitForMainScene().WaitUntil(() => Player.Instance.Credits == 44);

        Assert.True(SessionManager.HasSession);
        Assert.Equal(account, Player.Instance.UserID);
        player.AssertInStepWithServer();
    }

    [Fact]
    public void The_player_is_the_account_the_client_is_signed_in_as_whoever_started_a_session_since()
    {
        using var player = HeadlessPlayer.SignedIn(["Herring"]);
        var server = player.Server.Game;
        // These requests go straight to the server object and not through the client, which
        // therefore knows nothing of the second account or its session.
        var signIn = server.Handle(new("POST", "/api/userAuthenticate", "{\"id\":\"another\",\"source\":\"GUEST\"}"u8.ToArray()));
        string other = System.Text.Json.Nodes.JsonNode.Parse(signIn.Body)!["id"]!.ToString();
        server.Handle(new("POST", $"/api/startSession/{other}", "{}"u8.ToArray()));

        // This is the premise of the test: the server's Player now follows the other account, so
        // Account must be found from the client's own id.
        Assert.NotEqual(Player.Instance.UserID, player.Server.Player.Id);
        player.AssertInStepWithServer();
        Assert.Equal(Player.Instance.UserID, player.Account.Id);
    }

    [Fact]
    public void A_session_ended_while_signing_in_fails_the_sign_in_and_the_next_one_brings_every_text()
    {
        using var player = SignInSteps.AtLanding();
        // Holding the friends request stops the sign-in halfway, so that the session can be ended
        // and a refusal received before it goes on.
        var friends = player.Server.HoldNext("/api/userRelationships");
        player.Click("Play as a guest").WaitUntil(() => friends.HasArrived);
        player.Account.ExpireSession();
        Player.Instance.LoadPack();
        player.Wait(1);
        friends.Release();

        player.WaitFor("The server couldn't sign you in.").Wait(1);
        // The loss is reported as a failed sign-in only. A session dialog on top would offer to
        // reconnect a player who was never fully signed in.
        Assert.Empty(player.FindAll<SessionEndedDialogView>());
        player.CloseDialog().Click("Continue as a guest").WaitForMainScene();

        // A visible text containing "StringTable" is taken as one whose string was not loaded,
        // which the broken-off sign-in could have left behind.
        Assert.DoesNotContain(player.VisibleTexts, text => text.Contains("StringTable", StringComparison.Ordinal));
        Assert.Null(player.TopDialog);
        player.AssertInStepWithServer();
    }

    [Fact]
    public void An_account_reply_without_a_player_is_an_error_and_changes_nothing()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Server.AnswerNext("/api/user/", "{}");

        Player.Instance.LoadAccountInfo();

        player.DismissError().AssertInStepWithServer();
    }

    [Fact]
    public void A_late_refusal_of_the_old_session_does_not_end_the_new_one()
    {
        using var player = HeadlessPlayer.SignedIn();
        // This request is sent under the old session and stays open while that session ends and a
        // new one begins, so its refusal arrives when it no longer applies.
        var slow = player.Server.HoldNext("/api/userData");
        Player.Instance.LoadUserData();
        EndOnTheServer(player);
        player.Click("Reconnect").WaitForNoDialog();

        slow.Release();
        // The check is that nothing happens, so the late reply first needs time to be handled.
        player.Wait(0.2f);

        Assert.True(SessionManager.HasSession);
    }

    [Fact]
    public void A_session_restarted_under_another_dialog_closes_the_notice_once_it_is_uncovered()
    {
        using var player = HeadlessPlayer.SignedIn();
        EndOnTheServer(player);
        player.OpenAccount();

        // Reconnect is called directly because the account dialog covers the notice and its
        // button.
        SessionManager.Reconnect(Player.Instance.UserID);

        // CloseDialog takes away the account dialog only. The notice beneath has to close by
        // itself, or the wait for no dialog fails.
        player.WaitUntil(() => SessionManager.HasSession).CloseDialog().WaitForNoDialog();
    }

    [Fact]
    public void Logging_out_skips_the_one_time_work_and_the_guest_button_leads_back_to_the_same_account()
    {
        using var player = HeadlessPlayer.SignedIn();
        uint account = Player.Instance.UserID;
        // Clearing the log here makes the two empty checks below count only what is sent after
        // logging out.
        player.Server.ClearRequests();

        player.LogOut().Click("Play as a guest").WaitForMainScene();

        Assert.Equal(account, Player.Instance.UserID);
        Assert.Empty(player.Server.RequestsTo("/api/client/version"));
        Assert.Empty(player.Server.RequestsTo("/api/parameters"));
        // A relaunch after logging out must stop at the buttons and not sign in by itself.
        player.LogOut().Relaunch().WaitFor("Play as a guest");
    }

    [Fact]
    public void Only_a_confirmed_deletion_logs_the_player_out()
    {
        using var player = HeadlessPlayer.SignedIn();
        uint account = Player.Instance.UserID;
        List<string> outcomes = [];
        // Only the first deletion fails, so the same call can be tried again and succeed.
        player.Server.FailNext("/api/user/accountDelete");

        Delete();
        player.WaitFor(SignInSteps.Unreachable).Click("Ok");
        Assert.True(SessionManager.HasSession);

        Delete();
        player.WaitUntil(() => !SessionManager.HasSession);
        Assert.Equal(["failed", "deleted"], outcomes);
        Assert.Null(player.TopDialog);

        player.Relaunch().Click("Play as a guest").WaitForMainScene();
        // The guest button now has to lead to a new account, because the old one is gone.
        Assert.NotEqual(account, Player.Instance.UserID);

        // Both callbacks write to one list, so comparing it with "failed", "deleted" checks their
        // order and that each ran once.
        void Delete() => new AccountDeleteManager().RequestDeletion(() => outcomes.Add("deleted"), _ => outcomes.Add("failed"));
    }

    /// <summary>The server ends the session, and the game hears of it: only then will the server start another.</summary>
    static void EndOnTheServer(HeadlessPlayer player)
    {
        player.Server.Player.ExpireSession();
        // Any request that the server can refuse would do here. Waiting for the dialog lets
        // callers click Reconnect at once.
        Player.Instance.LoadAccountInfo();
        player.WaitForDialog<SessionEndedDialogView>();
    }
}
