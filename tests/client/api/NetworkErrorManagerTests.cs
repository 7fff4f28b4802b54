/*
 * Feeds error codes to the static NetworkErrorManager and checks which dialog, if any, ends up as
 * CurrentDialog. Fail wraps a code in an error and hands it straight to the generic handler, while
 * the logging test gets its errors from real loaders against the app's server. The app also holds
 * the session, the error texts, the opened addresses and the log that the tests read. xUnit builds
 * a new instance for each test, so the app is created and disposed around each one.
 */
namespace Corvane.Client.Tests;

public sealed class NetworkErrorManagerTests : IDisposable
{
    readonly ApiTestApp app = new();

    public NetworkErrorManagerTests() =>
        app.AddTexts(GameConstants.TextBundle.Errors, ("A", "First"), ("B", "Second"), (GameErrors.MSG_VERSION_MISMATCH, "Old"));

    static NetworkErrorManager.ErrorDialog? Dialog => NetworkErrorManager.CurrentDialog;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Outside_a_session_and_for_a_time_out_nothing_is_shown()
    {
        // One null check at the end covers all four failures, because a dialog that had opened
        // would still be waiting for its button.
        Fail("A");
        Fail(null);
        app.StartSession();
        Fail(GameErrors.MSG_SESSION_TIMEOUT);
        EventManager.DispatchEvent(GameEvents.SESSION_ENDED);
        Fail("B");

        Assert.Null(Dialog);
        Assert.Contains((LogLevel.Info, "NETAPI ERROR AT : MSG_SESSION_TIMEOUT"), app.LogLines);
    }

    [Fact]
    public void One_dialog_shows_at_a_time()
    {
        app.StartSession();
        Fail("A");
        Fail("B");
        Assert.Equal(("First", "Ok", false), (Dialog!.Message, Dialog.ButtonText, Dialog.Queued));

        Dialog.OnButton();
        // "B" was dropped while "First" was open. With the dialog closed, a failure without a code
        // opens the queued kind, whose message comes from outside the texts added above.
        Fail(null);
        Assert.True(Dialog.Queued);
        Assert.StartsWith("We couldn't reach", Dialog.Message);
    }

    [Fact]
    public void An_old_client_is_sent_to_the_store()
    {
        app.StartSession();
        Fail(GameErrors.MSG_VERSION_MISMATCH);
        Assert.Equal(("Old", "Update"), (Dialog!.Message, Dialog.ButtonText));
        Dialog.OnButton();

        Assert.Equal([$"market://details?id={Device.AppIdentifier}"], app.OpenedUrls);
        Assert.Null(Dialog);
    }

    [Fact]
    public void An_old_browser_build_quits_even_outside_a_session()
    {
        Fail(GameErrors.MSG_BROWSER_VERSION_MISMATCH);
        Dialog!.OnButton();

        Assert.True(App.Current.QuitRequested);
    }

    /// <summary>A refusal, a reply that cannot be read and a missing page: each line names where the request went.</summary>
    [Fact]
    public void Every_failed_request_is_logged_with_its_endpoint()
    {
        app.StartSession();
        // The activity path gets no arranged answer, which makes it the missing page.
        app.Server.Refuse("/api/dailyRewards", GameErrors.MSG_WORLD_FULL).Reply("/api/user/someone", "[1]");
        DailyRewardLoader.Load(0, null, NetworkErrorManager.GenericNetworkErrorHandler);
        NPCLoader.Load("someone", null, NetworkErrorManager.GenericNetworkErrorHandler);
        UserActivityLoader.Load(1, 0, null, NetworkErrorManager.GenericNetworkErrorHandler);
        app.Settle();

        // The closing question mark pins the end of the path, so a longer path under the same
        // prefix would not match. Equal counts also rule out a failure that is logged twice.
        string[] endpoints = ["/api/dailyRewards?", "/api/user/someone?", "/api/activity/1?"];
        var reports = app.LogLines.Select(entry => entry.Line).Where(line => line.Contains("NETAPI ERROR AT ") || line.Contains("NETWORK ERROR ")).ToList();
        Assert.Equal(endpoints.Length, reports.Count);
        Assert.All(endpoints, endpoint => Assert.Contains(reports, line => line.Contains(endpoint, StringComparison.Ordinal)));
    }

    static void Fail(string? code) => NetworkErrorManager.GenericNetworkErrorHandler(new() { APIError = code });
}
