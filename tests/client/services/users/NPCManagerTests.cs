/*
 * Checks NPCManager, which keeps the rats, the friends and the recent searches, and the loading of
 * another user's pack. The constructor sets up empty relationships and two rats and then calls
 * Create, but does not settle, so a test can still add recorders or other replies before the first
 * load lands. Changes to a user are made locally at once and sent to the server, whose reply may
 * add details.
 */
using static Corvane.Client.Model.Relationship;

namespace Corvane.Client.Tests;

public sealed class NPCManagerTests : IDisposable
{
    readonly HarbourApp app = new();

    public NPCManagerTests()
    {
        app.Server.Reply("/api/userRelationships/", "[]").Reply("/api/rats", """
            [{"id":9,"sort_order":2,"name":"Nibs","avatar":"rat/nibs","active":true},{"id":4,"name":"Soot","active":false}]
            """);
        NPCManager.Create();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Rats_load_in_order_and_can_be_robbed_but_not_traded_with()
    {
        var loaded = app.Record("APP_INIT_RATS_LOADED");
        app.Settle();

        Assert.Single(loaded);
        // The order is that of the reply: rat 9 comes first although its sort_order is 2 and rat 4
        // gives none. The inactive rat is kept as well.
        Assert.Equal([9u, 4u], NPCManager.Rats!.Keys);
        var rat = NPCManager.Rats[9];
        Assert.Equal(("Nibs", "rat/nibs", 2), (rat.DisplayName, rat.Avatar, rat.sortOrder));
        Assert.Equal((true, PlayStyles.STYLE_FFA), (rat.fake, rat.Style));
        Assert.False(rat.CanTradeWith);
        Assert.True(Player.Instance.CanStealFrom(rat));
    }

    [Fact]
    public void A_failed_rat_load_fails_the_start_up()
    {
        var errors = app.Record("APP_INIT_ERROR");
        app.Server.Refuse("/api/rats", "NO");
        NPCManager.Create();
        app.Settle();

        // The constructor has already started a load, so the test looks at the last error and does
        // not expect a single one.
        Assert.Equal("NO", Assert.IsType<NetError>(errors[^1]).APIError);
        Assert.Contains("ERROR LOADING RATS: NO", app.LogText);
    }

    [Fact]
    public void A_reload_replaces_the_friends_with_the_servers_list()
    {
        var loaded = app.Record("FRIENDS_LOADED");
        // This makes user 1 a friend locally, and the reload must drop the entry again.
        NPCManager.Instance.SetUserNote(HarbourApp.Stranger(1), "gone soon");
        app.Server.Reply("/api/userRelationships/42/", """
            [{"id":8},{"id":3},{"id":8,"relationship_1":"TRUST","relationship_2":"BLOCK","group":2,"note":"hm","source_id":"s"}]
            """);
        NPCManager.Instance.LoadFriends();
        app.Settle();

        Assert.Single(loaded);
        // User 8 is listed twice: the later entry supplies the data, but the first one fixes the
        // position ahead of user 3.
        Assert.Equal([8u, 3u], NPCManager.Friends!.Keys);
        var friend = NPCManager.Friends[8];
        Assert.Equal((FriendTrust, FriendBlock), (friend.relationshipToUser, friend.relationshipFromUser));
        Assert.Equal((2, "hm", "s", false), (friend.group, friend.note, friend.SourceID, friend.CanTradeWith));
        Assert.True(NPCManager.Friends[3].CanTradeWith);
    }

    /// <summary>
    /// Unfollowing sends group 0, while the other relationships keep group 2. FriendUnknown has no
    /// text of its own and goes out as UNFOLLOW. The note is sent along each time, and blocking
    /// alone writes the log entry.
    /// </summary>
    [Theory]
    [InlineData(FriendBlock, "BLOCK", 2), InlineData(FriendTrust, "TRUST", 2), InlineData(FriendFollow, "FOLLOW", 2)]
    [InlineData(FriendUnfollow, "UNFOLLOW", 0), InlineData(FriendUnknown, "UNFOLLOW", 0)]
    public void Only_unfollowing_takes_a_user_out_of_their_group(Relationship relationship, string text, int group)
    {
        NPCManager.Instance.SetUserRelationship(new(new NpcDTO { id = 7, group = 2, note = "n" }), relationship);
        app.Settle();

        Assert.Equal(
            $$"""{"relationship":"{{text}}","group":{{group}},"notes":"n","users":7}""",
            app.BodySentTo("/api/userRelationships/"));
        Assert.Equal(
            relationship == FriendBlock, app.LogText.Contains("""{"settingUser":"7","relationshipType":"FriendBlock"}"""));
    }

    /// <summary>
    /// A group other than 0 turns no relationship or UNFOLLOW into a follow, but a blocked user
    /// stays blocked. Group 0 leaves a stranger unknown. The failed request shows an error and does
    /// not undo the local change.
    /// </summary>
    [Theory]
    [InlineData(null, 1, FriendFollow), InlineData("UNFOLLOW", 3, FriendFollow)]
    [InlineData("BLOCK", 1, FriendBlock), InlineData(null, 0, FriendUnknown)]
    public void Grouping_a_stranger_follows_them_even_if_the_request_fails(string? before, int group, Relationship after)
    {
        app.Server.Fail("/api/userRelationships/");
        NPCManager.Instance.SetUserGroup(new(new NpcDTO { id = 7, relationship_1 = before }), group);
        app.Settle();

        Assert.Equal((after, group), (NPCManager.Friends![7].relationshipToUser, NPCManager.Friends[7].group));
        Assert.True(app.ShowsError);
    }

    [Fact]
    public void The_reply_to_a_change_dates_friends_and_ignores_others()
    {
        app.Server.Reply("/api/userRelationships/", """[{"id":7,"created_at":"2015-06-05T13:04:05.000Z"},{"id":8}]""");
        NPCManager.Instance.SetUserNote(HarbourApp.Stranger(7), "kind");
        app.Settle();

        // The note made user 7 a friend, so the reply can date that entry. User 8 is in the reply
        // but not a friend, and must not become one.
        var friend = Assert.Single(NPCManager.Friends!.Values);
        Assert.Equal((2015, 2026), (friend.Created.Year, friend.LastLoginDate.Year));
    }

    [Fact]
    public void Searching_for_a_user_twice_keeps_one_entry_and_announces_both()
    {
        var added = app.Record("RECENT_SEARCH_ADDED");
        NPCManager.Instance.AddRecentSearch(HarbourApp.Stranger());
        NPCManager.Instance.AddRecentSearch(HarbourApp.Stranger());

        Assert.Single(NPCManager.RecentSearches!);
        Assert.Equal([7u, 7u], added);
    }

    [Fact]
    public void A_users_pack_is_announced_before_the_latest_caller_hears()
    {
        var order = app.RecordOrder("NPC_PACK_LOADED");
        var user = HarbourApp.Stranger();
        app.Server.Reply("/api/pack/7", """{"items":[{"id":1,"kind_id":11}]}""");
        user.LoadPack(() => order.Add("first"), null);
        user.LoadPack(() => order.Add("second"), null);
        app.Settle();

        // Both requests are answered and each answer raises the event, but the second call has
        // replaced the first callback. So "second" is heard twice and "first" not at all.
        Assert.Equal(["NPC_PACK_LOADED", "second", "NPC_PACK_LOADED", "second"], order);
        Assert.Single(user.NPCPack!.Items);
    }
}
