using System.Diagnostics;

namespace Corvane.Desktop.Tests;

/// <summary>The real program, started without a display or a sound card.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(2));

    /// <param name="videoDriver">SDL's "dummy" driver has windows that nobody sees; "" leaves the choice to SDL.</param>
    public GameProcess(string[] args, string videoDriver = "dummy")
    {
        var start = new ProcessStartInfo("dotnet", [typeof(AppInfo).Assembly.Location, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["SDL_VIDEO_DRIVER"] = videoDriver,
                ["SDL_AUDIO_DRIVER"] = "none",
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = "none",
            },
        };
        process = Process.Start(start)!;
    }

    public async Task<(int Status, string Output, string Errors)> Exit()
    {
        var output = process.StandardOutput.ReadToEndAsync(patience.Token);
        var errors = process.StandardError.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);
        return (process.ExitCode, await output, await errors);
    }

    /// <summary>Waits for a line of the log, which the program prints under --dev.</summary>
    public async Task Logged(string text)
    {
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.Contains(text))
                return;
        }
        Assert.Fail($"The game ended without logging \"{text}\": {(await Exit()).Errors}");
    }

    /// <summary>Waits for something the program does outside its output, for as long as it runs.</summary>
    public async Task Until(Func<bool> condition, string what)
    {
        while (!condition())
        {
            if (process.HasExited)
                Assert.Fail($"The game ended before {what}: {(await Exit()).Errors}");
            await Task.Delay(50, patience.Token);
        }
    }

    /// <summary>Asks the program to end, as the system does at shutdown; the program treats it as closing its window.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", $"{process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        patience.Dispose();
    }
}
