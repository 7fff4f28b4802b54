/*
 * Checks the timing of the notification poll and of the session refresh by moving the app's clock
 * and counting requests. The waits fall just short of a turn and then just past it, which pins the
 * interval from both sides. The last test holds an answer over a logout to show that it can't leak
 * into the next sign-in.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

/// <summary>When the news is polled: after the whole sign-in, at its interval, on request, and never for a later session.</summary>
public sealed class NewsPollingTests : NewsFixture
{
    [Fact]
    public void Polls_wait_for_the_whole_sign_in_and_then_keep_their_interval_until_the_session_ends()
    {
        app.StartSession();
        // A session and a loaded scene aren't enough; polling starts only when the player's data
        // is in as well.
        EventManager.DispatchEvent(GameEvents.SCENE_LOADED, SceneLoadManager.Scene.Main);
        app.Wait(10);
        Assert.Equal(0, app.Count(Notifications));

        // The first poll fails on purpose, to show that the next still comes at its interval.
        app.Server.Fail(Notifications);
        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        app.Wait(5.8f);
        Assert.Equal("status=PENDING", Assert.Single(app.Server.RequestsTo(Notifications)).Appendages);
        app.Wait(0.5f);
        Assert.Equal(2, app.Count(Notifications));

        NotificationManager.UpdateImmediately();
        // Asking by hand restarts the interval. The loop's own turn would otherwise have fallen
        // within these 5.8 seconds and made the count 4.
        app.Wait(5.8f);
        Assert.Equal(3, app.Count(Notifications));

        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        app.Wait(20);
        Assert.Equal(3, app.Count(Notifications));
    }

    [Fact]
    public void A_requested_refresh_happens_once_at_the_next_turn_even_after_the_session()
    {
        app.SignIn();
        NotificationManager.RequestSessionRefresh();
        app.LogOut();

        // The refresh comes between 269 and 271 seconds after the request. The last wait spans
        // another whole turn and finds nothing left to do.
        app.Wait(269);
        Assert.Equal(0, app.Count(Account));
        app.Wait(2);
        Assert.Equal(1, app.Count(Account));
        app.Wait(271);
        Assert.Equal(1, app.Count(Account));
    }

    [Fact]
    public void Rebooting_the_runner_leaves_one_of_each_loop()
    {
        app.SignIn();
        // Switching the node off and on makes the runner start its loops anew.
        RoutineRunner.Instance.Node.SetActive(false);
        RoutineRunner.Instance.Node.SetActive(true);
        app.Wait(7);

        // One poll at sign-in, one from the restarted loop and one an interval later; a leftover
        // loop would add more.
        Assert.Equal(3, app.Count(Notifications));
        Assert.Equal(["NotificationManagerMainLoop", "RefreshSessionLoop"], RoutineRunner.Instance.activeRoutines.Keys.Order());
    }

    /// <summary>
    /// The logout falls either before the news itself has arrived or while the kinds it needs are
    /// still being fetched.
    /// </summary>
    [Theory]
    [InlineData(Notifications), InlineData(Kinds)]
    public void An_answer_requested_before_logout_never_reaches_the_next_sign_in(string slowPath)
    {
        var firstPolls = app.Record(GameEvents.FIRST_NOTIFICATIONS_SHOWN);
        app.Server.Reply(Notifications, Steals(1)).Hold(slowPath);
        app.SignIn();

        app.LogOut();
        app.Server.Release(slowPath);
        app.Settle();
        Assert.Equal((0, 0), (Viewable.Count, firstPolls.Count));

        app.SignIn();
        // The same steal is listed once and counts as this sign-in's first poll, so the dropped
        // answer has left nothing behind.
        Assert.Equal((1, 1), (Viewable.Count, firstPolls.Count));
    }
}
