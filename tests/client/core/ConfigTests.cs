/*
 * Covers both kinds of configuration: settings parsed from a JSON text when the app starts, and
 * parameters requested from the server. The tests read the outcome from Config's static properties
 * and count the requests and events that led to it.
 */
namespace Corvane.Client.Tests;

public sealed class ConfigTests
{
    [Fact]
    public void The_shipped_settings_are_read_once_and_name_no_log_collector()
    {
        using var app = new ApiTestApp();
        // Registered after the app has read its settings, so the second InitializeLocal must leave
        // the shipped values in place.
        PackagedResources.Register(Config.ResourcePath, () => "{}");
        Config.InitializeLocal();
        LogManager.PostToRemoteLog("hello");

        Assert.Equal("5f1c9a7e3b8d4026a1e4c7d90b36f258", Config.Settings.hash_salt);
        Assert.False(Config.Settings.AllowsLocalStandIns);
        Assert.Empty(app.Server.Requests);
    }

    [Fact]
    public void A_host_can_replace_the_settings()
    {
        using var app = new ApiTestApp(config: """{"api_server":"https://a.test","local_stand_ins":true,"extra":[1]}""");

        // The salt is not carried over from the shipped settings, and the unknown member extra
        // does no harm.
        Assert.Equal(("https://a.test", ""), (Config.Settings.api_server, Config.Settings.hash_salt));
        Assert.True(Config.Settings.AllowsLocalStandIns);
    }

    /// <summary>
    /// Missing text, an array instead of an object and JSON that breaks off must all end in the
    /// same exception type.
    /// </summary>
    [Theory, InlineData(null), InlineData(""), InlineData("[]"), InlineData("""{"api_server":""")]
    public void An_unreadable_file_is_named_in_the_error(string? json) =>
        Assert.Contains(
            "live.json", Assert.Throws<InvalidDataException>(() => Config.ParseSettingsFile(json, "live.json")).Message);

    [Fact]
    public void The_parameters_are_requested_until_they_have_arrived()
    {
        using var app = new ApiTestApp();
        var (loaded, failed) = (app.Record(GameEvents.APP_INIT_PARAMETERS_LOADED), app.Record(GameEvents.APP_INIT_ERROR));
        app.Server.Refuse("/api/parameters", GameErrors.MSG_SYSTEM_DOWN);
        Config.InitializeNet();
        app.Settle();
        app.Server.Reply(
            "/api/parameters", """{"pack_size_xl":15,"tax_trade":null,"tax_auction":0.1,"log_level":{"warn":"w"}}""");
        Config.InitializeNet();
        app.Settle();
        // The parameters have arrived by now, so this third call sends nothing and the count stays
        // at two.
        Config.InitializeNet();

        Assert.Equal([GameErrors.MSG_SYSTEM_DOWN], failed.Select(error => error is NetError netError ? netError.APIError : null));
        Assert.Single(loaded);
        Assert.Equal(2, app.Server.Requests.Count);
        // A null number in the reply reads as 0.
        Assert.Equal((15, 0f, 0.1), (Config.Parameters.packSizeXL, Config.Parameters.taxTrade, Config.Parameters.taxAuction));
    }
}
