/*
 * Checks what the player is told, and what happens to the files, when the local world or the
 * preferences are damaged, locked or impossible to save. Tests of the world damage its data
 * through a TestServer folder, then pass the server's findings to HeadlessPlayer.Launch in a
 * LaunchReport, as the start-up notices are built from that report. Tests of preferences launch
 * first and then put a bad file in the app's storage folder, before the first wait lets the app
 * run. In both cases the text of the notice and the state of the files afterwards are compared.
 */
namespace Corvane.Client.Tests;

public sealed class DamagedFilesTests
{
    const string Consent = "accept it to play";

    [Fact]
    public void A_world_with_overwritten_pages_is_kept_aside_and_the_player_told_before_a_new_one_is_played()
    {
        using var world = new TempFolder();
        // The first server must be closed before its file is read and overwritten, and before a
        // second one opens the same folder.
        using (var first = new TestServer(dataFolder: world.Path))
            first.Arrange["Barnacle"].SetPack(["Lighthouse"]);
        var store = world["corvane.db"];
        var damaged = File.ReadAllBytes(store);
        // Overwrites four blocks of 4096 bytes from the middle, with the start rounded down to a
        // block boundary: a length of 100000 gives 50000 / 4096 = 12, so offset 49152. The fixed
        // seed repeats the same damage on each run. The file must reach at least 16384 bytes past
        // that offset, or AsSpan throws.
        new Random(3).NextBytes(damaged.AsSpan(damaged.Length / 2 / 4096 * 4096, 4 * 4096));
        File.WriteAllBytes(store, damaged);

        // Opening the folder is what finds the damage and moves the file, so the report below can
        // already name the copy.
        var server = new TestServer(dataFolder: world.Path);
        var kept = store + ".damaged-20260615-120000";
        using var player = HeadlessPlayer.Launch(server, report: new() { DamagedWorldKeptAs = server.Game.DamagedWorldKeptAs });

        player.WaitFor($"The old one is kept as {kept}.").Look("damaged-world").Wait(1);
        // No request may go out while the notice is open: the new world is not touched until the
        // player has answered.
        Assert.Empty(server.Requests);
        player.Click("OK").WaitFor(Consent);
        // The copy has to match byte for byte, so nothing tried to repair it on the way.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.NotEqual(["Lighthouse"], server.Arrange["Barnacle"].Pack);
    }

    /// <summary>Such cards cost only themselves: the world is played on, and its file is left as it is.</summary>
    [Fact]
    public void Cards_of_an_unknown_kind_or_in_no_place_are_told_once_at_start_and_the_rest_is_played()
    {
        const string Told = "Cards damaged in your local world in";
        using var world = new TempFolder();
        var server = new TestServer(dataFolder: world.Path);
        server.Player.SetPack(["Herring", "Dolphin", "Moon Jelly"]);
        // Both updates pick cards by place 0, where SetPack has put them. The first gives Dolphin
        // a kind that does not exist, the second moves Moon Jelly to a place that does not exist,
        // which makes the 2 in the notice.
        server.Arrange.Damage($"UPDATE items SET kind_id = 999999 WHERE owner_id = {server.Player.Id} AND place = 0 AND kind_id = {Server.Arranger.KindId("Dolphin")}");
        server.Arrange.Damage($"UPDATE items SET place = 7 WHERE owner_id = {server.Player.Id} AND place = 0 AND kind_id = {Server.Arranger.KindId("Moon Jelly")}");

        // DamagedCards has to be read after the two updates, since the server was already running
        // when the damage was done.
        using var player = HeadlessPlayer.Launch(server, report: new() { DamagedCards = server.Game.DamagedCards }).AsReturningGuest();
        player.WaitFor($"{Told} {world.Path}: 2.").WaitFor("nothing has been deleted").Look("damaged-cards");
        player.Click("OK").WaitForMainScene();
        Assert.Equal([Server.Arranger.KindId("Herring")], Player.Instance.PlayerPack!.Items.Select(item => item.KindID));
        player.Wait(30);
        Assert.False(player.Sees(Told));
        // The pattern would also match a copy with a damaged suffix, so a single name shows that
        // the world was not set aside for two bad cards.
        Assert.Equal(["corvane.db"], Directory.GetFiles(world.Path, "corvane.db*").Select(Path.GetFileName));
    }

    [Fact]
    public void Damaged_preferences_are_kept_aside_and_the_game_starts_from_the_defaults()
    {
        using var player = HeadlessPlayer.Launch();
        var preferences = Path.Combine(player.App.Platform.StorageFolder!, "preferences.json");
        // The text breaks off inside a string, so it is not valid JSON, although its first entry
        // is whole and would have counted as consent. The player is still asked for consent,
        // because the defaults apply to the whole file.
        File.WriteAllText(preferences, """{"ACCEPTED_PRIVACY_POLICY": 1, "guest": "cut o""");

        var kept = preferences + ".damaged-20260615-120000";
        player.WaitFor("playing as a guest now starts a new account").WaitFor($"The old file is kept as {kept}.");
        player.Look("damaged-preferences").Click("OK").WaitFor(Consent);
        Assert.StartsWith("""{"ACCEPTED""", File.ReadAllText(kept));
    }

    /// <summary>
    /// The file itself is valid; an exclusive handle keeps the app from reading it. That calls for
    /// a different outcome than damage: no copy is made, and nothing is written that could replace
    /// good settings.
    /// </summary>
    [Fact]
    public void Preferences_that_cannot_be_read_are_left_as_they_are_and_the_player_told_that_nothing_is_saved()
    {
        using var player = HeadlessPlayer.Launch();
        var preferences = Path.Combine(player.App.Platform.StorageFolder!, "preferences.json");
        File.WriteAllText(preferences, """{"ACCEPTED_PRIVACY_POLICY": 1}""");
        using (new FileStream(preferences, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            player.WaitFor($"Your saved settings in {preferences} could not be read").WaitFor("will save no changes this time")
                .WaitFor("Another program may be using the file. Once that is put right, open the game again.");
            player.Look("unreadable-preferences").Click("OK").WaitFor(Consent);
        }
        // Read after the handle is released, because the lock would stop this read too.
        Assert.Equal("""{"ACCEPTED_PRIVACY_POLICY": 1}""", File.ReadAllText(preferences));
    }

    [Fact]
    public void Preferences_that_cannot_be_saved_are_told_once_in_the_window()
    {
        const string Told = "Corvane cannot save your settings in";
        using var player = HeadlessPlayer.Launch();
        var preferences = Path.Combine(player.App.Platform.StorageFolder!, "preferences.json");
        // A folder under the file's name makes saving fail without any change to permissions.
        Directory.CreateDirectory(preferences);

        player.WaitFor(Consent).Click("Accept").WaitFor($"{Told} {preferences}, so what you change now is lost")
            .WaitFor("the next start will not find your account. A folder stands where the file should be.")
            .Look("unsaved-preferences");
        player.Click("OK").WaitFor("Play as a guest").Click("Play as a guest").WaitForMainScene(adviseGuest: true);
        // Signing in and closing the advice give the app more settings to save, and 30 seconds
        // give it time to try; the notice must not return.
        player.Click("Not now").Wait(30);
        Assert.False(player.Sees(Told));
        Assert.True(Directory.Exists(preferences));
    }

    /// <summary>
    /// The reason comes in through the report, so no real folder has to be broken. Trouble is set
    /// to Denied in all four cases, but its sentence, "You may not", is expected just for the two
    /// reasons where access explains the stop.
    /// </summary>
    [Theory]
    [InlineData(LaunchReport.Stop.FolderUnusable,
        "cannot keep its files in /data, so it has to close. You may not read or write that folder or the files in it. Make room")]
    [InlineData(LaunchReport.Stop.FolderInUse, "already open with the files in /data")]
    [InlineData(LaunchReport.Stop.DiskFull, "The disk that holds /data is full, so Corvane has to close. Nothing was lost.")]
    [InlineData(LaunchReport.Stop.DamagedWorldStuck,
        "world at /data is damaged, and Corvane could not move it aside to start a new one, so it has to close. You may not")]
    public void A_data_folder_that_cannot_be_used_is_explained_and_the_game_quits(LaunchReport.Stop reason, string words)
    {
        using var player = HeadlessPlayer.Launch(report: new()
        {
            StopReason = reason,
            Folder = "/data",
            Detail = "Read-only file system",
            Trouble = FileTrouble.Denied,
        });

        // The system's own words are in English whatever the game's language: the player is told in the game's.
        player.WaitFor(words).Look($"unusable-folder-{reason}");
        Assert.False(player.Sees("Read-only file system"));
        player.Click("Quit");
        Assert.True(player.App.QuitRequested);
        Assert.Empty(player.Server.Requests);
    }
}
