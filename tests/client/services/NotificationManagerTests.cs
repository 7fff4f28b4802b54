/*
 * Checks which notifications reach the player's list and which of them make the client read the
 * pack and account again. The tests sign in first, because the first poll after a sign-in doesn't
 * reload the pack, and send the news that matters in later polls. One test controls the order in
 * which held answers land, to show that an older read can't bring back a stolen card or spent
 * credits.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

/// <summary>Which news is listed, and what it reloads.</summary>
public sealed class NotificationManagerTests : NewsFixture
{
    /// <summary>
    /// Player 7 is followed and 8 is blocked. The block hides an offer from 8 but not a steal,
    /// which has already changed the pack. Trades are listed when proposed or accepted, auctions
    /// when completed, and a private message is listed without a reload.
    /// </summary>
    [Theory]
    [InlineData("MESSAGE_PRIVATE", 7, "", true, false)]
    [InlineData("STEAL", 8, "", true, true)]
    [InlineData("TRADE", 7, "PROPOSED", true, true)]
    [InlineData("TRADE_COMPLETE", 1, "ACCEPTED", true, true)]
    [InlineData("TRADE", 7, "CANCELED", false, false)]
    [InlineData("TRADE", 8, "PROPOSED", false, false)]
    [InlineData("TRADE_FAILED", 7, "DECLINED", false, false)]
    [InlineData("AUCTION_COMPLETE", 7, "COMPLETED", true, true)]
    [InlineData("AUCTION_COMPLETE", 7, "EXPIRED", false, false)]
    [InlineData("FOLLOW", 7, "", false, false)]
    public void Only_some_activities_are_news(string eventName, uint from, string status, bool listed, bool reloadsPack)
    {
        app.Server.Reply("/api/userRelationships/*", "[{'id':7,'relationship_1':'FOLLOW'},{'id':8,'relationship_1':'BLOCK'}]");
        NPCManager.Instance.LoadFriends();
        List<Activity> added = [];
        NotificationManager.OnNotificationAdded += added.Add;
        // Uses up the first poll, which would not reload the pack.
        app.SignIn();

        Poll(Activities(Record(eventName, from, 42, $"'status':'{status}'")));

        Assert.Equal(listed ? 1 : 0, added.Count);
        Assert.Equal(added, Viewable);
        Assert.Equal(reloadsPack ? (1, 1) : (0, 0), (app.Count(Pack), app.Count(Account)));
    }

    [Fact]
    public void Steals_reload_the_pack_neither_in_the_first_poll_nor_in_a_poll_of_five()
    {
        app.Server.Reply(Notifications, Steals(1));
        app.SignIn();
        Poll(Steals(5));
        // One steal and then five make 6 listed and no reload. Four more make 10 and a single
        // reload for the whole poll, not one for each steal.
        Assert.Equal((6, 0), (Viewable.Count, app.Count(Pack)));

        Poll(Steals(4));
        Assert.Equal((10, 1), (Viewable.Count, app.Count(Pack)));
    }

    // Before the first pack, as after a logout, the change is counted all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_or_account_read_before_the_news_of_a_steal_does_not_undo_it_when_it_lands_last(bool packShown)
    {
        const string PackBefore = "{'items':[{'id':1,'kind_id':10},{'id':2,'kind_id':10}]}";
        const string PackAfter = "{'items':[{'id':1,'kind_id':10}]}";
        app.Server.Reply("/api/trades/42", "[]");
        app.SignIn();
        if (!packShown)
            Player.Instance.Pack = null;
        // Both paths are held, so the reads below stay open until Land answers them one by one.
        app.Server.Hold(Pack).Hold(Account).Reply(Pack, PackBefore).Reply(Account, "{'id':42,'credits':100}");
        Player.Instance.LoadPack();
        Player.Instance.LoadAccountInfo();

        // The reads the news asks for land first; those asked for before it land last.
        Poll(Steals(1));
        Land(newest: true, PackAfter, "{'id':42,'credits':70}");
        Land(newest: false, PackBefore, "{'id':42,'credits':100}");
        // Should the client read again after the late answers, it gets the current state, as a
        // real server would give.
        app.Server.Reply(Pack, PackAfter).Reply(Account, "{'id':42,'credits':70}");
        app.Server.Release(Pack);
        app.Server.Release(Account);
        app.Settle();

        // Only card 1 is left and the credits are 70; had the late answers won, there would be two
        // cards and 100 credits.
        Assert.Equal(1ul, Assert.Single(Player.Instance.PlayerPack!.Items).ID);
        Assert.Equal(70, Player.Instance.Credits);

        // Answers one held request on each path, the latest or the earliest, and settles so that
        // it takes effect before the next.
        void Land(bool newest, string pack, string account)
        {
            app.Server.Answer(Pack, pack, newest);
            app.Server.Answer(Account, account, newest);
            app.Settle();
        }
    }

    [Fact]
    public void Forum_messages_and_commands_are_handled_past_notifications_that_point_nowhere()
    {
        // Only message 5 and the commands lead anywhere. The rest are an activity that isn't news,
        // an unknown type, a message missing from the lookup, an event without a parent and an
        // event of an unknown kind.
        app.Server.Reply(Notifications, $$"""
            {'notifications': [
               {'type':'ACTIVITY','parent':1}, {'type':'ODD','parent':1}, {'type':'MESSAGE','parent':4}, {'type':'EVENT'},
               {'type':'MESSAGE','parent':5}, {'type':'EVENT','parent':{'id':6,'type':'PARTY'} },
               {'type':'COMMAND','parent':{'command':'getLogs'} }, {'type':'COMMAND','parent':{'command':'ping'} }],
             'lookup': {'activity':{'1':{'id':1,'event':'NEW'} }, 'users':{{Users}},
               'messages':{'5':{'user_id':7,'parent':77,'text':'Hello'} } } }
            """);

        app.SignIn();

        var comment = Assert.Single(Viewable);
        // The text is built from the sender's name and the message, and the thread id is the
        // message's parent, 77, not its own key.
        Assert.Equal(("Ann\nHello", 77ul, "avatar/ann"), (comment.Text, comment.GetCommentThreadID(), comment.Accessory?.image));
        // The ping is answered with one log entry, and getLogs sends nothing to this path.
        Assert.Equal("""{"log":"PING"}""", Assert.Single(app.Server.RequestsTo("/api/log/42")).Body);
        Assert.Single(awardsClaimed);
    }
}
