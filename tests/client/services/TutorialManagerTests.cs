/*
 * Checks that loading player data with an unfinished tutorial state sends a single save, which
 * turns state 3 into 16.
 */
namespace Corvane.Client.Tests;

public sealed class TutorialManagerTests
{
    [Fact]
    public void A_tutorial_that_is_not_finished_is_marked_so_once()
    {
        using var app = new ApiTestApp();
        Player.Create();
        TutorialManager.Initialize();
        Player.Instance.UserData!["tutorial"] = new UserDataTutorialDTO { state = 3 };

        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        // The second event comes before the first save has been answered, and must not send
        // another.
        EventManager.DispatchEvent(GameEvents.PLAYER_DATA_LOADED);
        app.Settle();

        var save = Assert.Single(app.Server.Requests);
        Assert.Equal(("/api/userData/0/tutorial", """{"state":16}"""), (save.Path, save.FormField("value")));
    }
}
