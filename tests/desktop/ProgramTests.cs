/*
 * Starts the real program as a child process and judges it from outside, by its exit status, its
 * output, its log and the files it leaves. Most tests hand a GameProcess to AssertRefused, which
 * waits for the end and disposes of it. Where the refusal is shown in a window,
 * AssertRefusedInWindow first waits for the log and closes that window. Each test has a temporary
 * folder to itself, because xUnit makes a new instance of the class for every case.
 */
namespace Corvane.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--version", "1.0.0")]
    [InlineData("--help", "--data-dir <DIR>")]
    public async Task Questions_are_answered_without_a_display(string option, string answer)
    {
        // With no display and no dummy driver to fall back on, a run that opened a window before
        // answering would fail here.
        using var game = new GameProcess([option], videoDriver: "");
        var (status, output, _) = await game.Exit();
        Assert.Equal(0, status);
        Assert.Contains(answer, output);
    }

    /// <summary>
    /// The options are split at spaces, so "--size 800" reaches the program as two arguments and no
    /// single argument in these rows can hold a space.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "'--fullscreen'")]
    [InlineData("--size 800", "--size takes WxH")]
    [InlineData("--size 10x10", "--size takes WxH")]
    [InlineData("--size", "'--size'")]
    [InlineData("--config missing.json", "Cannot read the configuration 'missing.json'")]
    public Task A_bad_option_is_refused(string options, string reason) =>
        AssertRefused(reason, new(["--data-dir", folder.Path, .. options.Split(' ')]));

    [Fact]
    public Task A_configuration_that_is_not_json_is_refused()
    {
        File.WriteAllText(folder["config.json"], "api_server = here");
        return AssertRefused("Cannot read the config", new(["--data-dir", folder.Path, "--config", folder["config.json"]]));
    }

    [Fact]
    public Task An_unwritable_data_folder_is_refused_in_the_window_too()
    {
        // A plain file stands where the parent folder should be, so "file/data" cannot be created
        // whatever rights the user running the tests has.
        File.WriteAllText(folder["file"], "");
        return AssertRefusedInWindow("Cannot write to the data folder", new(["--data-dir", folder["file/data"], "--dev"]));
    }

    [Fact]
    public async Task A_new_data_folder_is_the_owners_alone()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "There the user's folders are private already.");
        // Ended as the system ends it, the game writes what it compiled before it goes.
        using (var game = new GameProcess(["--data-dir", folder["new/data"], "--dev"]))
        {
            // The game must be up before it is asked to end; the three files are looked at only
            // after it has exited with status 0.
            await game.Logged("is running");
            game.Terminate();
            Assert.Equal(0, (await game.Exit()).Status);
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // The skip above already ends the test on Windows; this check guards calls that .NET does
        // not support there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder["new"]));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder["new/data"]));
            foreach (var file in (string[])["corvane.lock", "corvane.db", "startup.jit"])
                Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(folder["new/data/" + file]));
        }
    }

    [Fact]
    public async Task A_start_up_that_gives_up_ends_in_its_reason_and_a_log_that_holds_the_cause()
    {
        // Without --dev, as a player starts it: only errors reach the log.
        File.WriteAllText(folder["config.json"], """{"api_server": "http://127.0.0.1:9", "asset_path": "http://127.0.0.1:9"}""");
        var log = folder["data/corvane.log"];
        var game = new GameProcess(["--data-dir", folder["data"], "--config", folder["config.json"]]);
        // The game is ended only once the cause is in the log. The test counts on nothing
        // listening at the configured port, so that connecting is refused at once.
        await game.Until(() => File.Exists(log) && File.ReadAllText(log).Contains("Connection refused"), "the cause in the log");
        game.Terminate();
        await AssertRefused(
            $"Corvane couldn't start: the game server did not answer the version check. The details are in {log}.", game);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(log));
    }

    [Fact, Trait(SmallDisk.Trait, SmallDisk.Needed)]
    public async Task A_full_disk_under_a_played_world_is_told_at_start_in_the_window_too()
    {
        Assert.SkipUnless(SmallDisk.CanMount, SmallDisk.WhyNot);
        using var disk = new SmallDisk(8);
        string[] args = ["--data-dir", disk["data"], "--dev"];
        // The first run creates the world that the second will find. Its exit is awaited before
        // the disk is filled, so that its last writes still have room.
        using (var first = new GameProcess(args))
        {
            await first.Logged("is running");
            first.Terminate();
            await first.Exit();
        }

        disk.Fill();
        await AssertRefusedInWindow($"The disk that holds the data folder '{disk["data"]}' is full", new(args));
    }

    [Fact]
    public Task A_machine_without_a_display_is_refused()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there can the display be taken from a process.");
        return AssertRefused("No display is available", new(["--data-dir", folder.Path], videoDriver: ""));
    }

    [Fact]
    public async Task A_second_copy_is_refused_until_the_first_has_died()
    {
        string[] args = ["--data-dir", folder.Path, "--dev"];
        using (var first = new GameProcess(args))
        {
            await first.Logged("is running");
            // The first copy is still running here. Leaving the block kills it without asking it
            // to end, so the start below also shows that a killed game does not keep its folder
            // locked.
            await AssertRefusedInWindow("already running", new(args));
        }
        using var next = new GameProcess(args);
        await next.Logged("is running");
    }

    /// <summary>The window says why until it is closed; the terminal hears of it too.</summary>
    static async Task AssertRefusedInWindow(string reason, GameProcess game)
    {
        // This line is found only under --dev, which prints the log, so callers must pass it.
        // Terminating sooner could end the game before it had refused.
        await game.Logged("cannot go on");
        game.Terminate();
        await AssertRefused(reason, game);
    }

    /// <summary>
    /// Takes over the process and disposes of it, so callers must not use it afterwards.
    /// </summary>
    static async Task AssertRefused(string reason, GameProcess game)
    {
        using (game)
        {
            var (status, _, errors) = await game.Exit();
            Assert.Equal(1, status);
            // Exactly one line may reach the error stream, so a stack trace beside the reason
            // fails. Trimming keeps the final line break from counting as a second, empty line.
            Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
        }
    }
}
