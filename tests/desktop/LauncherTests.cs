using Corvane.Client.Startup;
using Corvane.Server;

namespace Corvane.Desktop.Tests;

public sealed class LauncherTests
{
    [Fact]
    public void A_local_world_that_fails_to_start_stops_the_game_for_what_went_wrong()
    {
        var stuck = Launcher.Refusal(new StuckWorldException("/data/corvane.db", new IOException("Busy")), "/data").Report!;
        var unusable = Launcher.Refusal(new IOException("Disk full"), "/data").Report!;

        Assert.Equal((LaunchReport.Stop.DamagedWorldStuck, "/data/corvane.db", "Busy"), (stuck.StopReason, stuck.Folder, stuck.Detail));
        Assert.Equal((LaunchReport.Stop.FolderUnusable, "/data", "Disk full"), (unusable.StopReason, unusable.Folder, unusable.Detail));
    }
}
