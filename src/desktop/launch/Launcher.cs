using System.Globalization;
using System.Runtime;
using System.Security.Cryptography;
using Corvane.Art;
using Corvane.Client.Startup;
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop;

/// <summary>One run of the program: the data folder, the window, the server, then the game until it is quit.</summary>
sealed class Launcher(LaunchOptions options, DataFolder folder)
{
    const int IconSide = 128;

    readonly LogFile logFile = new(folder.FileNamed("corvane.log"), TimeProvider.System);

    public static void Run(LaunchOptions options)
    {
        using var folder = DataFolder.Claim(options.DataDir);

        // The runtime notes what this launch compiles, and next time compiles it ahead on another core.
        ProfileOptimization.SetProfileRoot(folder.Path);
        ProfileOptimization.StartProfile("startup.jit");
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
            throw new LaunchException($"{crash.GetBaseException().Message} The details are in {logFile.Path}.");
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
        using var deployment = starting.GetAwaiter().GetResult();
        if (stayed)
            Play(window, deployment);
    }

    Task<Deployment> StartLocalServer() =>
        Deployment.StartLocal(folder.Path, fault => Write(LogLevel.Error, $"Local server: {fault}"));

    void Play(GameWindow window, Deployment deployment)
    {
        using var app = new App(GameClient.Configure(CreatePlatform(window, deployment), deployment.SettingsJson));
        using var loop = new FrameLoop(app, window);
        GameClient.Launch(app);
        Log.Info($"{AppInfo.Name} {AppInfo.Version} is running");
        loop.Run();
    }

    Platform CreatePlatform(GameWindow window, Deployment deployment) => new()
    {
        AppVersion = AppInfo.Version,
        AppIdentifier = AppInfo.Identifier,
        Culture = CultureInfo.CurrentCulture.Name == "" ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.CurrentCulture,
        Language = CultureInfo.CurrentUICulture,
        Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
        StorageFolder = folder.Path,
        DevMode = options.Dev,
        IsReachable = deployment.IsReachable,
        Log = Write,
        OpenUrl = OpenUrl,
        Clipboard = new SystemClipboard(),
        ScreenWidth = window.PixelSize.Width,
        ScreenHeight = window.PixelSize.Height,
    };

    // Plain lines are not stored: they would crowd the errors out of the bounded file.
    void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Info)
            logFile.Write(level, line);
        if (options.Dev)
            Console.WriteLine($"{level}: {line}");
    }

    static void OpenUrl(string url)
    {
        if (!SDL3.SDL_OpenURL(url))
            Log.Warning($"Nothing could open a link: {SDL3.SDL_GetError()}");
    }
}
