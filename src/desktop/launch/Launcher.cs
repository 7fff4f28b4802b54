using System.Data.Common;
using System.Globalization;
using System.Runtime;
using Corvane.Art;
using Corvane.Client.Startup;
using Corvane.Engine;
using Corvane.Server;
using SDL;

namespace Corvane.Desktop;

/// <summary>One run of the program: the data folder, the window, the server, then the game until it is quit.</summary>
sealed class Launcher(LaunchOptions options, DataFolder folder)
{
    const int IconSide = 128;

    readonly LogFile logFile = new(folder.FileNamed("corvane.log"), TimeProvider.System);

    // Set from any thread once an error could not be written, after which no message may send the player to the log.
    volatile bool errorLost;

    public static void Run(LaunchOptions options)
    {
        DataFolder claimed;
        try
        {
            claimed = DataFolder.Claim(options.DataDir);
        }
        catch (LaunchException refusal) when (refusal.Report is { } report)
        {
            TellInWindow(options, report);
            throw;
        }
        using var folder = claimed;

        // The runtime notes what this launch compiles, and next time compiles it ahead on another core.
        if (folder.MakePrivate("startup.jit"))
        {
            ProfileOptimization.SetProfileRoot(folder.Path);
            ProfileOptimization.StartProfile("startup.jit");
        }
        new Launcher(options, folder).RunLoggingCrashes();
    }

    void RunLoggingCrashes()
    {
        try
        {
            Start();
        }
        catch (Exception crash) when (crash is not LaunchException)
        {
            Write(LogLevel.Error, crash.ToString());
            throw new LaunchException(PointingAtTheDetails(crash.GetBaseException().Message.TrimEnd('.')));
        }
    }

    void Start()
    {
        var icon = Task.Run(() => Painting.ToBitmap(IconSide, IconSide, Logo.AppIcon));
        var configured = options.ConfigFile is { } file ? Deployment.FromFile(file) : null;
        using var window = GameWindow.Open(options.Size, options.Software);
        using var signals = new QuitSignals();
        var splash = new SplashLoop(window);
        splash.Draw();
        Write(LogLevel.Info, $"Drawing with {window.Presenter.Name}");

        var starting = configured is null ? Task.Run(StartLocalServer) : Task.FromResult(configured);
        using (var bitmap = icon.GetAwaiter().GetResult())
            window.SetIcon(bitmap);
        var stayed = splash.RunUntil(starting);
        using var deployment = ServerOrRefusal(window, starting, stayed);
        if (stayed && Play(window, CreatePlatform(window, options, folder.Path, deployment.IsReachable, Write),
                deployment.SettingsJson, new() { DamagedWorldKeptAs = deployment.DamagedWorldKeptAs, DamagedCards = deployment.DamagedCards }) is { } failure)
            throw new LaunchException(PointingAtTheDetails($"Corvane couldn't start: {failure}"));
    }

    Task<Deployment> StartLocalServer() =>
        Deployment.StartLocal(folder.Path, fault => Write(LogLevel.Error, $"Local server: {fault}"),
            refusal => Write(LogLevel.Warning, $"Local server: {refusal}"));

    /// <summary>A local world that cannot be kept in the folder (it is full, or its files are read-only) stops the game.</summary>
    Deployment ServerOrRefusal(GameWindow window, Task<Deployment> starting, bool windowOpen)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DbException)
        {
            Write(LogLevel.Error, failure.ToString());
            var refusal = Refusal(failure, folder.Path);
            if (windowOpen)
                TellInWindow(window, options, refusal.Report!, Write);
            throw refusal;
        }
    }

    /// <summary>
    /// The stop that a local world which failed to start brings: a stuck damaged world, a full disk or an unusable folder.
    /// </summary>
    internal static LaunchException Refusal(Exception failure, string folder) => failure switch
    {
        StuckWorldException stuck => new LaunchException(stuck.Message)
        {
            Report = new()
            {
                StopReason = LaunchReport.Stop.DamagedWorldStuck,
                Folder = stuck.Path,
                Detail = stuck.InnerException?.Message ?? "",
                Trouble = stuck.InnerException is { } cause ? FileErrors.TroubleOf(cause, stuck.Path) : FileTrouble.Busy,
            },
        },
        UnwritableWorldException { DiskFull: true } => DataFolder.Full(folder, failure),

        // SQLite's refusal carries no number the system gave: it is one of permission, or of a read-only disk.
        UnwritableWorldException => DataFolder.Unusable(folder, failure, FileTrouble.Denied),
        _ => DataFolder.Unusable(folder, failure),
    };

    /// <summary>Says in a window why the game cannot go on, until the player closes it. Without a display, does nothing.</summary>
    static void TellInWindow(LaunchOptions options, LaunchReport report)
    {
        GameWindow window;
        try
        {
            window = GameWindow.Open(options.Size, options.Software);
        }
        catch (LaunchException)
        {
            return;
        }
        using (window)
        using (new QuitSignals())
            TellInWindow(window, options, report, (level, line) => WriteToTerminal(options, level, line));
    }

    static void TellInWindow(GameWindow window, LaunchOptions options, LaunchReport report, Action<LogLevel, string> log) =>
        _ = Play(window, CreatePlatform(window, options, storage: null, () => true, log), "{}", report, "cannot go on");

    /// <summary>Gives why start-up gave up, or null once the game ended after it started.</summary>
    static string? Play(GameWindow window, Platform platform, string settingsJson, LaunchReport report, string state = "is running")
    {
        using var app = new App(GameClient.Configure(platform, settingsJson));
        using var loop = new FrameLoop(app, window);
        GameClient.Launch(app, report: report);
        Log.Info($"{AppInfo.Name} {AppInfo.Version} {state}");
        loop.Run();
        return GameClient.StartFailure(app);
    }

    static Platform CreatePlatform(
        GameWindow window, LaunchOptions options, string? storage, Func<bool> isReachable, Action<LogLevel, string> log) => new()
        {
            AppVersion = AppInfo.Version,
            AppIdentifier = AppInfo.Identifier,
            Culture = CultureInfo.CurrentCulture.Name == "" ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.CurrentCulture,
            Language = CultureInfo.CurrentUICulture,
            Seed = Random.Shared.Next(int.MaxValue),
            StorageFolder = storage,
            CollectsWhenStill = true,
            DevMode = options.Dev,
            IsReachable = isReachable,
            Log = log,
            OpenUrl = OpenUrl,
            Clipboard = new SystemClipboard(),
            ScreenWidth = window.PixelSize.Width,
            ScreenHeight = window.PixelSize.Height,
        };

    string PointingAtTheDetails(string summary) => errorLost
        ? $"{summary}. Its details could not be written to {logFile.Path}; --dev prints them."
        : $"{summary}. The details are in {logFile.Path}.";

    // Plain lines are not stored: they would crowd the errors out of the bounded file.
    void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info && !logFile.Write(level, line) && level == LogLevel.Error)
            errorLost = true;
        WriteToTerminal(options, level, line);
    }

    static void WriteToTerminal(LaunchOptions options, LogLevel level, string line)
    {
        if (options.Dev)
            Console.WriteLine($"{level}: {line}");
    }

    static bool OpenUrl(string url)
    {
        if (SDL3.SDL_OpenURL(url))
            return true;
        Log.Warning($"Nothing could open a link: {SDL3.SDL_GetError()}");
        return false;
    }
}
