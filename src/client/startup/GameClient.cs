using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>How a host starts the game: <c>GameClient.Launch(new App(GameClient.Configure(platform, settings)))</c>.</summary>
public static class GameClient
{
    static readonly AppLocal<string?> startFailure = new();

    /// <summary>Why start-up gave up before the game could be played, in a few words for the terminal; null if it did not.</summary>
    public static string? StartFailure(App app)
    {
        app.MakeCurrent();
        return startFailure.Value;
    }

    /// <summary>
    /// Notes why start-up gave up, and logs it with its cause as an error, which is logged in every mode: the host points
    /// the player at the log for the details.
    /// </summary>
    internal static void ReportStartFailure(string reason, string cause)
    {
        LogManager.LogError(LogChannel.System, $"Start-up gave up, as {reason}: {cause}");
        startFailure.Value ??= reason;
    }

    /// <summary>The platform with the game as its content and the given JSON as the deployment's settings.</summary>
    public static Platform Configure(Platform platform, string settingsJson) => platform with
    {
        Content = typeof(GameClient).Assembly,
        TextOverrides = new Dictionary<string, string>(platform.TextOverrides) { [Config.ResourcePath] = settingsJson },
    };

    /// <param name="services">Real sign-in, push and analytics services, where the host has them.</param>
    /// <param name="report">What the host found wrong with the player's files, for start-up to tell.</param>
    public static void Launch(App app, OutsideServices? services = null, LaunchReport? report = null)
    {
        app.MakeCurrent();
        if (app.Platform.Content is { } content)
            CodeWarmup.Start(content);
        OutsideServices.Current = services ?? new();
        LaunchReport.Current = report ?? new();
        Scenes.Start("Bootstrap");
        if (app.Platform.DevMode)
            Scenes.Add(DevConsoleTemplate.Build());
    }
}
