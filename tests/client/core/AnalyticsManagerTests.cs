/*
 * Checks what tracked events write to the log, and that tracking sends nothing to the scripted
 * server. Each test builds its own app, initialises the manager with a token and compares the
 * app's log text.
 */
namespace Corvane.Client.Tests;

public sealed class AnalyticsManagerTests
{
    [Theory]
    [InlineData(null, true, false), InlineData("", true, false)]
    [InlineData("token", false, false), InlineData("token", true, true)]
    public void Events_show_only_with_a_token_in_developer_mode_and_never_leave(string? token, bool devMode, bool shown)
    {
        using var app = new ApiTestApp(devMode: devMode);
        // Tracked before Initialize, so it must be missing from the log even in the case where the
        // later event shows.
        AnalyticsManager.Track("too early");
        AnalyticsManager.Initialize(token);
        AnalyticsManager.Track("Session Start");

        Assert.DoesNotContain("too early", app.LogText);
        Assert.Equal(shown, app.LogText.Contains("Session Start"));
        Assert.Empty(app.Server.Requests);
    }

    [Fact]
    public void Integers_become_text_and_collections_keep_their_shape()
    {
        using var app = new ApiTestApp(devMode: true);
        AnalyticsManager.Initialize("token");
        AnalyticsManager.Track("Test event", new()
        {
            ["id"] = 7u,
            ["none"] = null,
            ["map"] = new Dictionary<string, bool> { ["on"] = true },
            ["list"] = new List<object> { 0.5, "a", new[] { DayOfWeek.Monday } },
        });

        // The unsigned 7 and the enum value turn into quoted text, while 0.5, true and null stay
        // bare JSON.
        Assert.EndsWith("""{"id":"7","none":null,"map":{"on":true},"list":[0.5,"a",["Monday"]]}""", app.LogText);
    }
}
