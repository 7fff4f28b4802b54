/*
 * Checks what start-up does when something goes wrong: an outdated version, a silent or garbled
 * server, a failed load, a missing network or a refused sign-in. The faults are arranged on the
 * test server or passed in through Launch, start-up then runs by itself, and the test reads the
 * notice, the log or the requests sent. Failures before the sign-in buttons end in a notice that
 * quits or leads to the store, while failed sign-ins lead back to the buttons.
 */
using static Corvane.Client.Startup.BootstrapManager;

namespace Corvane.Client.Tests;

public class StartUpFailureTests
{
    const string Outdated = "out of date";
    const string Fatal = "Corvane couldn't start";

    /// <summary>
    /// The columns are the server's minimum, the client's version and the text expected; "privacy
    /// policy" means that the check was passed. Parts compare as numbers, so 3.10.0 satisfies 3.9.5
    /// although it sorts lower as text. A missing part counts as zero: 1.4 satisfies 1.4.0 but not
    /// 1.4.2. Spaces around the minimum are ignored, and a minimum that cannot be read is fatal.
    /// </summary>
    [Theory]
    [InlineData("3.2.1", "3.2.1", "privacy policy")]
    [InlineData("3.2", "3.2.9", "privacy policy")]
    [InlineData("3.9.5", "3.10.0", "privacy policy")]
    [InlineData(" 1.4.0\n", "1.4", "privacy policy")]
    [InlineData("1.4.0", "1.4.beta", "privacy policy")]
    [InlineData("1.4.2", "1.4", Outdated)]
    [InlineData("2.0", "1.9.9", Outdated)]
    [InlineData("<html>", "1.0.0", Fatal)]
    [InlineData("", "1.0.0", Fatal)]
    public void Versions_compare_number_by_number(string minimum, string local, string outcome)
    {
        // The answer is arranged inside Launch so that it is in place before the client asks for
        // the version.
        using var player = HeadlessPlayer.Launch(
            server => server.AnswerNext("/api/client/version", minimum),
            configure: platform => platform with { AppVersion = local });

        Assert.True(player.WaitForDialog<ConfirmationDialogView>().Sees(outcome));
    }

    [Fact]
    public void An_outdated_client_is_sent_to_the_store_and_goes_no_further()
    {
        using var player = HeadlessPlayer.Launch(server => server.AnswerNext("/api/client/version", "99.0"));

        // Opening the store does not close the notice: it must still be there a second after the
        // click.
        player.WaitFor(Outdated).Look("outdated").Click("Update").Wait(1).WaitFor(Outdated);

        Assert.Equal(["market://details?id=org.corvane.client"], player.OpenedUrls);
        Assert.Equal(BootstrapPhase.VersionCheck, CurrentBootstrapPhase);
        Assert.False(player.Find<BootstrapView>().spinner.ActiveInScene);
    }

    [Fact]
    public void A_dead_server_ends_in_a_notice_that_quits()
    {
        // The path "/" takes in all requests, and Always keeps the fault in force after the first.
        using var player = HeadlessPlayer.Launch(server => server.DropNext("/").Always());

        player.WaitFor(Fatal).Look("dead-server").CloseDialog();

        Assert.True(player.App.QuitRequested);
    }

    /// <summary>Outside developer mode only errors are logged, and the notice's cause must be among them.</summary>
    [Theory]
    [InlineData("dropped", "did not answer the version check", "Connection refused")]
    [InlineData("failed", "did not answer the version check", "500")]
    [InlineData("<html>", "did not answer the version check", "The minimum version cannot be read")]
    [InlineData("99.0", "out of date", "99.0")]
    public void A_start_up_that_gives_up_logs_its_cause_as_an_error(string reply, string reason, string cause)
    {
        // Two words pick a kind of fault, and anything else is sent as the version text itself.
        // The discard turns the switch expression into a statement that the lambda can hold.
        using var player = HeadlessPlayer.Launch(server => _ = reply switch
        {
            "dropped" => server.DropNext("/api/client/version"),
            "failed" => server.FailNext("/api/client/version"),
            _ => server.AnswerNext("/api/client/version", reply),
        });

        player.WaitForDialog<ConfirmationDialogView>();

        var errors = player.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Line).ToList();
        // Reason and cause must stand in the same line, so that a single error explains the
        // failure.
        Assert.Contains(errors, line => line.Contains(reason) && line.Contains(cause));
    }

    [Fact]
    public void Two_failed_one_time_loads_give_one_notice()
    {
        using var player = SignInSteps.Consented();
        player.Server.FailNext("/api/rats");
        player.Server.FailNext("/api/modifiers");

        // The extra second gives the other failed load time to bring up a second notice. One click
        // then has to leave no dialog.
        player.WaitFor(Fatal).Wait(1).Click("Okay");

        Assert.True(player.App.QuitRequested);
        Assert.Null(player.TopDialog);
        Assert.False(NetworkInitializationManager.IsInitialized());
    }

    [Fact]
    public void Game_services_that_never_answer_fail_start_up_after_a_minute_with_a_report()
    {
        // Nothing completes this task, so start-up can only end by its own time limit.
        using var player = SignInSteps.Consented(
            services: new() { GameServices = new GameServices(new TaskCompletionSource().Task) });

        // At 59 seconds nothing may show yet, which together with the wait below places the limit
        // at about a minute.
        player.Run(59, App.MaxFrameSeconds);
        Assert.Null(player.TopDialog);

        player.WaitFor(Fatal);
        Assert.Contains("appInit:False --- facebookInit:True", player.LogText);
        // The report shows what start-up was waiting for: of these three parts only the game
        // services are not ready.
        Assert.Contains("Avatars:True\nMarkets:True\nGameServices:False", player.LogText);
    }

    [Fact]
    public void Game_services_that_fail_end_start_up_at_once()
    {
        // The task has already failed, so the notice is due within a second and not after the
        // minute's limit.
        using var player = SignInSteps.Consented(
            services: new() { GameServices = new GameServices(Task.FromException(new IOException())) });

        Assert.True(player.Wait(1).Sees(Fatal));
    }

    [Fact]
    public void Without_a_network_the_buttons_say_so_and_stay_usable()
    {
        // The platform reads this variable through the lambda, so changing it later brings the
        // network back for the same client.
        bool online = false;
        using var player = SignInSteps.AtLanding(platform => platform with { IsReachable = () => online });

        player.Click("Play as a guest").WaitFor("You seem to be offline").CloseDialog();
        Assert.Empty(player.Server.RequestsTo("/api/userAuthenticate"));

        online = true;
        player.Click("Play as a guest").WaitForMainScene();
    }

    [Fact]
    public void A_failed_automatic_sign_in_is_reported_once_and_not_retried()
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Server.ClearRequests();
        // The refusal stays in force, so an automatic retry during the three seconds below would
        // show up as a second request.
        var refusal = player.Server.RefuseNext("/api/userAuthenticate", "MSG_USER_BANNED").Always();

        var again = player.Relaunch().WaitFor("MSG_USER_BANNED").Wait(3).CloseDialog();

        Assert.Null(again.TopDialog);
        Assert.Single(again.Server.RequestsTo("/api/userAuthenticate"));
        refusal.Stop();
        // After a failed sign-in the guest button reads "Continue as a guest" instead of "Play as
        // a guest".
        again.Click("Continue as a guest").WaitForMainScene();
    }

    [Theory]
    [InlineData("/api/userAuthenticate")]
    [InlineData("/api/startSession")]
    [InlineData("/api/user/")]
    [InlineData("/api/userData")]
    [InlineData("/api/userRelationships")]
    [InlineData("/locale")]
    [InlineData("/api/user/", "/api/userData", "/api/userRelationships", "/api/followers")]
    public void A_sign_in_that_breaks_off_shows_one_error_and_can_be_tried_again(params string[] paths)
    {
        using var player = HeadlessPlayer.Launch(quiet: Server.Quiet.ComputerPlayers).Click("Accept");
        // ToList sets up the faults now, as Select alone would wait until it is read, and it keeps
        // them so that they can be stopped later.
        var faults = paths.Select(path => player.Server.GarbleNext(path).Always()).ToList();

        player.Click("Play as a guest").WaitFor(SignInSteps.Unreachable).Wait(3).CloseDialog().Wait(1);

        Assert.Null(player.TopDialog);
        Assert.False(SessionManager.HasSession);
        // The broken sign-in must leave no initialization manager behind, since the next try
        // starts afresh.
        Assert.Null(PlayerInitializationManager.Instance);
        faults.ForEach(fault => fault.Stop());
        player.Click("Continue as a guest").WaitForMainScene();
    }

    [Fact]
    public void A_session_that_the_server_ends_during_start_up_leads_back_to_the_buttons()
    {
        using var player = SignInSteps.AtLanding();
        // Signing in and starting the session both succeed; it is the account request after them
        // that is refused.
        player.Server.RefuseNext("/api/user/", GameErrors.MSG_SESSION_DUPLICATE);

        player.Click("Play as a guest").WaitFor("The server couldn't sign you in").Look("sign-in-failed").CloseDialog();

        Assert.Null(player.TopDialog);
        player.Click("Continue as a guest").WaitForMainScene();
    }

    /// <summary>
    /// Hands back the task it was given, so a test decides whether the services hang or fail.
    /// </summary>
    sealed class GameServices(Task outcome) : IGameServices
    {
        public Task InitializeAsync() => outcome;
    }
}
