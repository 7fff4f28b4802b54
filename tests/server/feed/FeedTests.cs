/*
 * Checks the activity feed and the notifications as a client reads them: paging, who may see an
 * entry, and how a backlog is handed out.
 */
namespace Corvane.Server.Tests;

public class FeedTests : ServerTest
{
    [Fact]
    public void The_feed_pages_newest_first_and_names_everyone_it_mentions()
    {
        Player.PlayDraws(20);
        var first = Guest.Get($"/api/activity/{Guest.Id}?max=0");
        // The id of the last entry on the first page is the cursor, and that entry must not come
        // again: the second page holds no DRAW.
        var second = Guest.Get($"/api/activity/{Guest.Id}?max={first.List("activity")[^1]["id"]}");
        Assert.Equal(("true", "false"), (first["params"]!.Text("hasMore"), second["params"]!.Text("hasMore")));
        Assert.All(first.List("activity"), activity => Assert.Equal("DRAW", activity.Text("event")));
        Assert.Equal(["FOLLOW", "FOLLOW", "FOLLOW"], second.List("activity").Select(activity => activity.Text("event")));
        Assert.Equal(4, second["lookup"]!["users"]!.AsObject().Count);
    }

    [Fact]
    public void A_proposal_shows_only_to_its_parties()
    {
        Moss.ProposeTrade(Player, "Snail", "Herring");
        Assert.Equal("TRADE", Latest(Guest));
        Assert.NotEqual("TRADE", Latest(new WireClient(Server).SignIn("other")));

        string Latest(WireClient viewer) => viewer.Get($"/api/activity/{Guest.Id}")["activity"]![0]!.Text("event");
    }

    [Fact]
    public void A_poll_brings_at_most_four_notifications_and_loses_none()
    {
        for (var i = 0; i < 5; i++)
            Moss.Steal(Player, "Herring", "Snail", succeeds: false);
        Player.GrantAward(10);
        // 3 + 2 accounts for the five failed thefts, and the empty third poll shows that nothing
        // is delivered twice.
        Assert.Equal([3, 2, 0], new[] { Guest.News().Count, Guest.News().Count, Guest.News().Count });
    }
}
