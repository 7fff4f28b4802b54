/*
 * Covers what reaches the local log and the remote collector: how long lines are split, which
 * levels are written, and how session keys and reply bodies are shortened or hidden. The network
 * tests script replies, pass each error to the generic handler and then search the app's log. The
 * collector test reads the request that was sent instead.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public sealed class LogManagerTests
{
    /// <summary>
    /// Numbering starts at 5000 characters, even though that line still fits one part. 5001 gives
    /// parts of 5000 and 1, and 10000 gives two full parts with no empty third.
    /// </summary>
    [Theory]
    [InlineData(4999, new[] { "" })]
    [InlineData(5000, new[] { "[1 / 1]" })]
    [InlineData(5001, new[] { "[1 / 2]", "[2 / 2]" })]
    [InlineData(10000, new[] { "[1 / 2]", "[2 / 2]" })]
    public void Long_lines_are_cut_into_numbered_parts(int length, string[] prefixes)
    {
        using var app = new ApiTestApp();
        // Repeats the text that LogManager puts before a message, so that head and message
        // together have exactly the wanted length.
        var head = $"(AppVersion: {Device.AppVersion}) UI: : ";
        var message = new string('x', length - head.Length);

        // The part number is added outside the 5000 characters, so a numbered part is longer than
        // that.
        var expected = (head + message).Chunk(5000).Zip(prefixes, (part, prefix) => prefix + new string(part));
        Assert.Equal(expected, LogManager.GetLogStrings(LogChannel.UI, message));
    }

    [Theory]
    [InlineData(false, new[] { LogLevel.Error })]
    [InlineData(true, new[] { LogLevel.Info, LogLevel.Info, LogLevel.Warning, LogLevel.Error })]
    public void Only_developer_mode_writes_more_than_errors(bool devMode, LogLevel[] levels)
    {
        using var app = new ApiTestApp(devMode: devMode);
        // Drops what was logged while the app was built, leaving the lines of the four calls
        // below.
        app.LogLines.Clear();
        LogManager.Log(LogChannel.UI, "plain");
        LogManager.Log(LogChannel.Network, "plain");
        LogManager.LogWarning(LogChannel.UI, "warning");
        LogManager.LogError(LogChannel.UI, "error");

        Assert.Equal(levels, app.LogLines.Select(line => line.Level));
    }

    [Fact]
    public void No_line_gives_the_session_key_away()
    {
        using var app = new ApiTestApp(devMode: true);
        app.StartSession();
        app.Server.Reply("/ok", "{}").Refuse("/refused", GameErrors.MSG_SYSTEM_DOWN);
        // One success, one error code from the server and one path without a scripted reply,
        // because each takes its own way into the log.
        foreach (var path in new[] { "/ok", "/refused", "/missing" })
            RemoteAPI.CallAPI(path, REQUEST_TYPE.GET, result => NetworkErrorManager.GenericNetworkErrorHandler(result.error));
        app.Settle();

        // Shows that the address was logged with its key masked; without this, the next check
        // would also pass if no address were logged.
        Assert.Matches(@"NETWORK ERROR \S+/missing\S+&session-key=\*\*\*&version=", app.LogText);
        Assert.All(app.Server.Requests, request => Assert.DoesNotContain(request.Query("session-key")!, app.LogText));
    }

    [Fact]
    public void A_logged_body_is_cut_after_two_thousand_characters_with_its_length_said()
    {
        using var app = new ApiTestApp(devMode: true);
        // 1999 + 2 + 7999 = 10000 characters. The y is the 2000th and stays, the z is the first to
        // go.
        app.Server.Reply("/a", new string('x', 1999) + "yz" + new string('x', 7999), status: 500);
        RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, result => NetworkErrorManager.GenericNetworkErrorHandler(result.error));
        app.Settle();

        var lines = app.LogLines.Select(entry => entry.Line).Where(line => line.Contains("xxxx")).ToList();
        // The transport's line and the error dialog's, each saying the body's own length.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line =>
            Assert.EndsWith($"500 Internal Server Error {new string('x', 1999)}y... (10000 characters in all)", line));
    }

    [Fact]
    public void A_deployment_with_a_collector_gets_a_syslog_line()
    {
        using var app = new ApiTestApp(config: """{"log_collector_url":"https://logs.test/in","log_collector_token":"abc"}""");
        LogManager.PostToRemoteLog("hello");

        var request = Assert.Single(app.Server.Requests);
        Assert.Equal("Basic OmFiYw==", request.Headers["Authorization"]);
        // The pattern is anchored at both ends, so the body must be this one line with nothing
        // before or after it.
        Assert.Matches(
            @"^<191>1 [\d-]+T[\d:.]+[+-]\d\d:\d\d corvane-client com.larkspur.corvane windowseditor message=\[hello\]$",
            request.Body);
    }
}
