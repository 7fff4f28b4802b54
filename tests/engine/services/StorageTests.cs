/*
 * Exercises Preferences and LogFile on real files. xUnit makes a new instance for each test, so
 * each has its own temporary folder, which Dispose gives up at the end. Launch starts an app on
 * that folder, and launching again within a test plays the next run of the game, which sees only
 * what the run before left on disk. Changes are written after a short time on the app's clock or
 * when the app is disposed.
 */
namespace Corvane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TempFolder folder = new();

    string PreferenceFile => folder["preferences.json"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Preferences_reach_the_disk_without_the_app_ever_ending()
    {
        // Not disposed, so that no write on exit can hide a missing write during the run.
        var killed = Launch();
        Preferences.SetString("name", "Zoë \"Z\"");
        Preferences.SetInt("accepted", 1);
        Preferences.SetInt("gone", 2);
        Preferences.DeleteKey("gone");
        // Changes are held in memory at first, and the 0.2 seconds below must be enough to write
        // them.
        Assert.False(File.Exists(PreferenceFile));
        killed.Run(0.2f);

        using var next = Launch();
        Assert.Equal(("Zoë \"Z\"", 1), (Preferences.GetString("name"), Preferences.GetInt("accepted")));
        Assert.False(Preferences.HasKey("gone"));
        // A value of the other type counts as absent: the default comes back, not a conversion.
        Assert.Equal(("", 9), (Preferences.GetString("accepted"), Preferences.GetInt("name", 9)));
    }

    [Fact]
    public void The_last_change_is_written_on_exit_for_its_owner_only()
    {
        File.WriteAllText(PreferenceFile, "{}");
        // A leftover of this name must not stop the next save, which uses the same name for its
        // new file.
        File.WriteAllText(PreferenceFile + ".new", "left by a crash");
        // The app takes no step, so only its disposal can write the value.
        using (Launch())
            Preferences.SetInt("level", 3);

        using var next = Launch();
        Assert.Equal(3, Preferences.GetInt("level"));
        // Windows has no such modes. The file was first created with ordinary rights, so the save
        // itself must narrow them.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferenceFile));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again()
    {
        using var app = Launch();
        Preferences.SetString("guest", "first");
        app.Run(1);
        // A folder under the name of the new file makes the save fail before the old file is
        // touched.
        var obstacle = Directory.CreateDirectory(PreferenceFile + ".new");
        Preferences.SetString("guest", "second");
        app.Run(1);
        Assert.Contains("first", File.ReadAllText(PreferenceFile));
        Assert.Single(app.LogLines, entry => entry.Level == LogLevel.Error);
        Assert.Equal((PreferenceFile, FileTrouble.FolderInTheWay), Preferences.SaveFailure);

        obstacle.Delete();
        // Nothing is set again: the change still waiting has to be written by a retry within these
        // 11 seconds.
        app.Run(11);
        Assert.Contains("second", File.ReadAllText(PreferenceFile));
        Assert.Null(Preferences.SaveFailure);
    }

    /// <summary>
    /// In turn: nothing at all, JSON cut short, an array instead of an object, and a number that is
    /// not whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"guest\": \"cut o")]
    [InlineData("[1]")]
    [InlineData("{\"level\": 1.5}")]
    public void A_damaged_file_is_set_aside_under_a_dated_name_beside_earlier_ones(string damaged)
    {
        // The name can be known beforehand because the app's clock starts at a fixed time. As it
        // is taken below, the damaged file must get "-2" added.
        var dated = PreferenceFile + ".damaged-20260615-120000";
        File.WriteAllText(PreferenceFile, damaged);
        File.WriteAllText(PreferenceFile + ".damaged-1", "of an older kind");
        File.WriteAllText(dated, "earlier");
        using (var app = Launch())
        {
            Assert.Equal(dated + "-2", Preferences.DamagedFileKeptAs);
            Assert.Null(Preferences.Unreadable);
            Assert.Contains(app.LogLines, entry => entry.Line.Contains($"kept as {dated}-2:"));
            // Gives the default of 7, as nothing is taken from the damaged file. Setting it makes
            // the app write a sound file on exit.
            Preferences.SetInt("level", Preferences.GetInt("level", 7));
        }

        Assert.Equal(("of an older kind", "earlier"), (File.ReadAllText(PreferenceFile + ".damaged-1"), File.ReadAllText(dated)));
        Assert.Equal(damaged, File.ReadAllText(dated + "-2"));
        using var next = Launch();
        Assert.Equal(7, Preferences.GetInt("level"));
        // Only the run that moved the file reports it.
        Assert.Null(Preferences.DamagedFileKeptAs);
    }

    /// <summary>Sound JSON that is too long is damaged all the same: it is moved aside, and the game starts from the defaults.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(50 << 20, true)]
    public void Preferences_longer_than_their_limit_are_damaged(int beyondLimit, bool damaged)
    {
        const int Limit = 1 << 20;
        const string Head = "{\"level\": 4, \"pad\": \"", Tail = "\"}";
        // All characters are ASCII, so characters equal bytes. The head has 21 and the tail 2, so
        // the first row pads with 1048553 to land exactly on the limit, which is still allowed.
        var json = Head + new string('a', Limit + beyondLimit - Head.Length - Tail.Length) + Tail;
        File.WriteAllText(PreferenceFile, json);

        using var app = Launch();
        Assert.Equal(damaged ? 0 : 4, Preferences.GetInt("level"));
        Assert.Equal(damaged, Preferences.DamagedFileKeptAs is not null);
        Assert.Equal(damaged, !File.Exists(PreferenceFile));
        // Whether moved or left in place, the file keeps its full length.
        Assert.Equal(json.Length, new FileInfo(Preferences.DamagedFileKeptAs ?? PreferenceFile).Length);
    }

    /// <summary>Another program may hold the file for a moment: it is not damaged, and must be found as it was.</summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_neither_moved_nor_written_over()
    {
        const string Good = """{"guest": "me"}""";
        File.WriteAllText(PreferenceFile, Good);
        // Denies sharing, so the app cannot open the file. The app inside is disposed before this
        // stream closes, so its exit also falls within the lock.
        using (new FileStream(PreferenceFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var app = Launch();
            Assert.Equal(("", PreferenceFile), (Preferences.GetString("guest"), Preferences.Unreadable?.File));
            Assert.Null(Preferences.DamagedFileKeptAs);
            // Changes the value in memory only; neither the run nor the exit may write it over a
            // file whose content is unknown.
            Preferences.SetString("guest", "someone new");
            app.Run(1);
        }

        // Neither a damaged copy nor a new file may be left beside it.
        Assert.Equal([PreferenceFile], Directory.GetFiles(folder.Path));
        Assert.Equal(Good, File.ReadAllText(PreferenceFile));
        using var next = Launch();
        Assert.Equal("me", Preferences.GetString("guest"));
        Assert.Null(Preferences.Unreadable);
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_bound()
    {
        using var app = new TestApp();
        var log = new LogFile(folder["game.log"], app.Clock, maxBytes: 1000);
        // The sign takes 3 bytes in UTF-8, so this line alone is 15000 bytes. The bound counts
        // bytes, and even a single line has to be cut to it.
        log.Write(LogLevel.Error, new string('€', 5000));
        Assert.InRange(new FileInfo(log.Path).Length, 1, 1000);
        for (var i = 0; i < 200; i++)
            log.Write(LogLevel.Error, $"fault {i}");

        // 200 lines of about 42 bytes come to some 8 KB, so older ones must be gone, while the
        // files together still hold between one and two times the bound.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length), 1000, 2000);
        // The app is not stepped, so its clock still shows the starting time.
        Assert.Equal("2026-06-15 12:00:00.000Z Error: fault 199", File.ReadLines(log.Path).Last());
    }

    [Fact]
    public void The_log_says_whether_a_line_was_kept()
    {
        using var app = new TestApp();

        Assert.True(new LogFile(folder["game.log"], app.Clock).Write(LogLevel.Error, "kept"));
        // The folder "gone" does not exist, and the log reports that by its result instead of
        // throwing.
        Assert.False(new LogFile(folder["gone/game.log"], app.Clock).Write(LogLevel.Error, "lost"));
    }

    TestApp Launch() => new(platform => platform with { StorageFolder = folder.Path });
}
