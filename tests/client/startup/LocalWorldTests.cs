/*
 * Checks how a running game reacts when its local world cannot be written, has no room left or
 * holds values that cannot be read. A test signs a player in on a TestServer with a real data
 * folder, then makes the trouble through write protection, a filled SmallDisk or an SQL update. It
 * checks that the notice names the folder and the cause, and that play goes on once the trouble is
 * gone, or after a restart for a damaged world. Disposing of the protection or calling Free ends
 * the trouble, so where that happens within a test matters.
 */
namespace Corvane.Client.Tests;

/// <summary>A world on this machine that its server cannot save or read is told as such, never as a lost connection.</summary>
public sealed class LocalWorldTests
{
    /// <summary>
    /// Part of the message for a lost connection. Tests look for its absence, because a failed
    /// local world also reaches the client as a failed request.
    /// </summary>
    const string NoConnection = "couldn't reach";

    [Fact]
    public void A_world_that_cannot_be_written_during_play_is_told_with_its_folder_and_play_goes_on_once_it_can()
    {
        using var world = new TempFolder();
        var server = new TestServer(dataFolder: world.Path);
        using var player = HeadlessPlayer.Launch(server).SignInAsReturningGuest();

        // The protection lasts until the end of this block. The player does nothing inside it, so
        // the notice comes from a request the client makes by itself.
        using (server.Arrange.WriteProtect())
        {
            player.WaitFor($"Your local world in {world.Path} could not be saved: that folder cannot be written.")
                .WaitFor("Nothing was lost").Look("world-unwritable");
            Assert.False(player.Sees(NoConnection));
        }

        // Twenty more seconds with the folder writable show that the notice does not return and
        // that client and server still agree.
        player.Click("Ok").WaitForNoDialog().Wait(20);
        Assert.Null(player.TopDialog);
        player.AssertInStepWithServer();
    }

    [Fact, Trait(SmallDisk.Trait, SmallDisk.Needed)]
    public void A_world_whose_disk_fills_is_told_as_full_at_sign_in_and_signs_in_once_there_is_room()
    {
        // Skips instead of failing where a small disk cannot be mounted. The check has to come
        // before SmallDisk is created.
        Assert.SkipUnless(SmallDisk.CanMount, SmallDisk.WhyNot);
        using var disk = new SmallDisk();
        using var player = HeadlessPlayer.Launch(new TestServer(dataFolder: disk.Path));
        player.WaitFor("accept it to play").Click("Accept").WaitFor("Play as a guest");

        // Filled only once the landing page is up, so that the sign-in is the first thing to fail.
        // A disk that is full from the start is refused when the server opens, as a later test
        // shows.
        disk.Fill();
        player.Click("Play as a guest")
            .WaitFor($"Your local world in {disk.Path} could not be saved: the disk that holds it is full.");
        Assert.False(player.Sees(NoConnection));

        disk.Free();
        // The button now says "Continue" instead of "Play", since the first attempt has already
        // begun a guest account.
        player.CloseDialog().Click("Continue as a guest").WaitForMainScene(adviseGuest: true);
    }

    [Fact, Trait(SmallDisk.Trait, SmallDisk.Needed)]
    public void An_award_refused_on_a_full_disk_comes_back_once_there_is_room()
    {
        Assert.SkipUnless(SmallDisk.CanMount, SmallDisk.WhyNot);
        using var disk = new SmallDisk();
        var server = new TestServer(dataFolder: disk.Path);
        using var player = HeadlessPlayer.Launch(server).SignInAsReturningGuest();
        server.Player.GrantAward(100, message: "Welcome aboard.");
        player.WaitFor("Welcome aboard.");

        disk.Fill();
        player.Click("Claim").WaitFor($"Your local world in {disk.Path} could not be saved: the disk that holds it is full.");
        // Taken after the first refusal was shown, so the check of the log below covers just the
        // later attempts.
        var logged = player.LogLines.Count;
        player.CloseDialog().Wait(30);
        // The award must not be offered again while its claim cannot be saved, or the player would
        // meet the same failure over and over.
        Assert.False(player.Sees("Welcome aboard."));

        // The claim is sent again at each poll, but told in the log only the first time.
        Assert.True(server.RequestsTo("/api/pendingDelivery").Count > 3, "The claim was not sent again at each poll.");
        Assert.Single(player.LogLines.Skip(logged).Select(entry => entry.Line),
            line => line.Contains("pendingDelivery", StringComparison.Ordinal) || line.Contains("still not taken", StringComparison.Ordinal));
        // The refused claims have left the award unclaimed on the server, so it is not lost.
        // Messages is where the player can see that it waits.
        Assert.Equal(1, server.Player.UnclaimedAwards);
        DialogManager.Builder.BuildMessagesDialog(MessagesDialogController.Tab.NOTIFICATIONS).Show();
        player.WaitFor("An award waits for you. Your world could not save its claim").Look("award-waiting").CloseDialog();

        disk.Free();
        // Once there is room the award is offered anew and needs a second click on Claim, after
        // which its entry in Messages must be gone as well.
        player.WaitFor("Welcome aboard.").Click("Claim").WaitForNoDialog().AssertInStepWithServer();
        Assert.Equal(0, server.Player.UnclaimedAwards);
        Assert.DoesNotContain(NotificationManager.viewableNotifications, entry => entry.item.event_type == ActivityEvents.AwardWaiting);
    }

    /// <summary>Messages, open while the claim goes through, lets the entry of the award that waited go.</summary>
    [Fact]
    public void An_award_that_waited_leaves_an_open_Messages_once_its_claim_is_taken()
    {
        using var world = new TempFolder();
        var server = new TestServer(dataFolder: world.Path);
        using var player = HeadlessPlayer.Launch(server).SignInAsReturningGuest();
        server.Player.GrantAward(100, message: "Welcome aboard.");
        player.WaitFor("Welcome aboard.");

        using (server.Arrange.WriteProtect())
        {
            player.Click("Claim").WaitFor("that folder cannot be written").CloseDialog();
            // Messages is opened inside the block and stays open past its end, so the entry has to
            // disappear from a view that is already showing.
            DialogManager.Builder.BuildMessagesDialog(MessagesDialogController.Tab.NOTIFICATIONS).Show();
            player.WaitFor("An award waits for you.");
        }

        // Two polling intervals, so that at least one full poll falls after the folder has become
        // writable.
        player.Wait(2 * NotificationManager.DELAY);
        Assert.Equal(0, server.Player.UnclaimedAwards);
        Assert.False(player.Sees("An award waits for you."));
        Assert.True(player.Sees("Nothing has happened yet."));
    }

    /// <summary>On a full disk a world can still be opened and read; only a write shows that nothing can be kept.</summary>
    [Fact, Trait(SmallDisk.Trait, SmallDisk.Needed)]
    public void A_full_disk_under_a_played_world_is_found_before_anyone_plays()
    {
        Assert.SkipUnless(SmallDisk.CanMount, SmallDisk.WhyNot);
        using var disk = new SmallDisk();
        // The world is created and closed while there is still room; what fails below is opening
        // an existing one, not founding it.
        using (var played = new TestServer(dataFolder: disk.Path))
            played.Player.SetPack(["Herring"]);

        disk.Fill();
        // The exception comes from the constructor, before a client exists, and carries the folder
        // and the cause that a start-up notice needs.
        var full = Assert.Throws<Server.UnwritableWorldException>(() => new TestServer(dataFolder: disk.Path));
        Assert.Equal((disk.Path, true), (full.Folder, full.DiskFull));
    }

    [Fact]
    public void A_value_that_cannot_be_read_during_play_is_told_as_a_damaged_world_that_is_kept()
    {
        using var world = new TempFolder();
        var server = new TestServer(dataFolder: world.Path);
        using var player = HeadlessPlayer.Launch(server).SignInAsReturningGuest();

        // The write succeeds and the trouble shows when the number is read, which the next line
        // brings about by asking for the account.
        server.Arrange.Damage($"UPDATE users SET credits = 'abc' WHERE id = {server.Player.Id}");
        Player.Instance.LoadAccountInfo();
        player.WaitFor($"Part of your local world in {world.Path} is damaged and cannot be read").WaitFor("nothing has been deleted");
        Assert.False(player.Sees(NoConnection));
        // During play the file stays where it is; a damaged world is moved aside when it is
        // opened, not while in use.
        Assert.True(File.Exists(Path.Combine(world.Path, "corvane.db")));
    }

    /// <summary>A world told as damaged says how to go on, and going on that way starts a world that can be played.</summary>
    [Theory]
    [InlineData("credits", "UPDATE users SET credits = 9223372036854775807 WHERE role = 0")]
    [InlineData("modifiers", "UPDATE items SET modifier_list = 'x,y'")]
    public void A_world_damaged_in_play_is_set_aside_when_the_game_is_opened_again_as_the_notice_says(string what, string damage)
    {
        using var world = new TempFolder();
        // This block ends the first session and closes its server, so that the folder is free to
        // be opened again.
        using (var player = HeadlessPlayer.Launch(new TestServer(dataFolder: world.Path)).SignInAsReturningGuest())
        {
            // One case damages the account, the other the cards, so both loads follow:
            // LoadAccountInfo reads the credits and LoadPack the modifiers. Whichever meets the
            // damage brings up the notice.
            player.Server.Arrange.Damage(damage);
            Player.Instance.LoadAccountInfo();
            Player.Instance.LoadPack();
            player.WaitFor("is damaged and cannot be read").WaitFor("Close the game and open it again").Look($"world-damaged-{what}");
        }

        // Opening the world again finds the damaged value and sets the file aside. The report then
        // passes the name of the copy on to the client, and a new guest account is needed because
        // the new world is empty.
        var server = new TestServer(dataFolder: world.Path);
        var kept = world["corvane.db"] + ".damaged-20260615-120000";
        using var next = HeadlessPlayer.Launch(server, report: new() { DamagedWorldKeptAs = server.Game.DamagedWorldKeptAs });
        next.WaitFor($"The old one is kept as {kept}.").Click("OK").WaitFor("accept it to play").Click("Accept")
            .WaitFor("Play as a guest").Click("Play as a guest").WaitForMainScene(adviseGuest: true);
        Assert.True(File.Exists(kept));
    }
}
