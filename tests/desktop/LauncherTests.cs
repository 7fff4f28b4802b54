/*
 * Checks how Launcher.Refusal sorts the exceptions of a failed start into a stop reason, the
 * folder to show, the detail and the kind of trouble. It is called directly, with no game running.
 */
using Corvane.Client.Startup;
using Corvane.Engine;
using Corvane.Server;

namespace Corvane.Desktop.Tests;

public sealed class LauncherTests
{
    [Fact]
    public void A_local_world_that_fails_to_start_stops_the_game_for_what_went_wrong()
    {
        // The stuck world's report shows the database path from its exception, not the "/data"
        // passed beside it. A plain IOException gives Busy, while an UnwritableWorldException
        // gives Denied although the cause it wraps is an IOException as well.
        var stuck = Launcher.Refusal(new StuckWorldException("/data/corvane.db", new UnauthorizedAccessException("No")), "/data").Report!;
        var unusable = Launcher.Refusal(new IOException("Disk full"), "/data").Report!;
        var readOnly = Launcher.Refusal(new UnwritableWorldException("/data", false, new IOException("attempt to write a readonly database")), "/data").Report!;

        Assert.Equal((LaunchReport.Stop.DamagedWorldStuck, "/data/corvane.db", "No", FileTrouble.Denied),
            (stuck.StopReason, stuck.Folder, stuck.Detail, stuck.Trouble));
        Assert.Equal((LaunchReport.Stop.FolderUnusable, "/data", "Disk full", FileTrouble.Busy),
            (unusable.StopReason, unusable.Folder, unusable.Detail, unusable.Trouble));
        Assert.Equal((LaunchReport.Stop.FolderUnusable, FileTrouble.Denied), (readOnly.StopReason, readOnly.Trouble));
    }
}
