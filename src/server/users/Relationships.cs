/*
 * Keeps one-way regards between users: a row says how UserId regards OtherId, and the opposite
 * view is a row of its own. Set writes a regard and announces it when it begins a following, while
 * Of and Is answer questions about a single pair for other code, such as the block check on
 * trades. Friends and Followers read the same table from its two ends.
 */
namespace Corvane.Server;

public enum Relationship
{
    /// <summary>
    /// The first value, and so what a Regard holds when none is set. A row may stay at Unfollow to
    /// keep its note.
    /// </summary>
    Unfollow,
    Follow,

    /// <summary>Follows, and lets the other steal.</summary>
    Trust,
    Block,
}

/// <summary>How one user regards another.</summary>
[StoredRow("relationships")]
sealed class Regard
{
    public long UserId { get; init; }
    public long OtherId { get; init; }
    public Relationship Relationship { get; init; }
    public int FriendGroup { get; init; }
    public string Note { get; init; } = "";
}

/// <summary>Following, trusting and blocking, with friend groups and private notes.</summary>
sealed class Relationships(Game game)
{
    /// <summary>
    /// Groups are numbered up to and including this one.
    /// </summary>
    const int LastGroup = 3;

    /// <summary>Several times what the client lets the player write.</summary>
    public const int LongestNote = 2000;

    public static void Map(Routes routes)
    {
        routes.Get("/api/userRelationships/{user}", call => call.Game.Relationships.Friends(call.Self(call.Id("user"))));
        // The source is not used; both routes give the same list.
        routes.Get("/api/userRelationships/{user}/{source}", call => call.Game.Relationships.Friends(call.Self(call.Id("user"))));
        routes.Get("/api/followers/{user}", call => call.Game.Relationships.Followers(call.Self(call.Id("user"))));
        routes.Post("/api/userRelationships", call =>
        {
            var (body, otherId) = (call.Body, call.Body.Id("users"));
            var (relationship, note) = (body.Choice<Relationship>("relationship"), body.OptionalText("notes") ?? "");
            call.Game.Relationships.Set(call.UserId, otherId, relationship, body.Amount("group"), note);
            // Described after the write, so the reply carries the new relationship, group and
            // note.
            return call.Game.Users.Describe([otherId], call.UserId);
        });
    }

    public Regard? Of(long userId, long otherId) =>
        game.Db.One<Regard>(
            "SELECT * FROM relationships WHERE user_id = @userId AND other_id = @otherId", new { userId, otherId });

    /// <summary>
    /// Without a row the comparison is with null and gives false, even when asked about Unfollow.
    /// </summary>
    public bool Is(long userId, Relationship relationship, long otherId) => Of(userId, otherId)?.Relationship == relationship;

    public void Set(long userId, long otherId, Relationship relationship, int group = 0, string note = "")
    {
        // The Users indexer refuses an unknown otherId, so this tests existence as well as that
        // nobody regards themselves.
        Refusal.Unless(game.Users[otherId].Id != userId && group <= LastGroup);
        Refusal.Unless(note.Length <= LongestNote, Errors.TextInvalid);
        // Must be read before the row is replaced, or the old relationship is lost.
        var wasFollowing = Follows(Of(userId, otherId)?.Relationship);
        // Group and note are written along with the relationship, so a caller that leaves them out
        // stores 0 and an empty note.
        game.Db.Run(
            "REPLACE INTO relationships VALUES (@userId, @otherId, @relationship, @group, @note)",
            new { userId, otherId, relationship, group, note });
        // Only a step from not following to following goes on: Block to Trust is recorded and
        // counted, Follow to Trust is not.
        if (wasFollowing || !Follows(relationship))
            return;

        game.Feed.Record(Event.Follow, userId, otherId, new { user_1_id = userId, user_2_id = otherId, relationship });
        game.Awards.Count(userId, Deed.Follow);
    }

    /// <summary>
    /// Null, for a pair without a row, counts as not following.
    /// </summary>
    static bool Follows(Relationship? relationship) => relationship is Relationship.Follow or Relationship.Trust;

    /// <summary>
    /// Includes blocked users, and unfollowed ones that still have a note, so the client can show
    /// both.
    /// </summary>
    List<object> Friends(long userId) => game.Users.Describe(
        game.Db.All<long>(
            "SELECT other_id FROM relationships WHERE user_id = @userId AND (relationship <> @Unfollow OR note <> '')",
            new { userId, Relationship.Unfollow }),
        userId);

    List<object> Followers(long userId) => game.Users.Describe(
        game.Db.All<long>(
            "SELECT user_id FROM relationships WHERE other_id = @userId AND relationship IN (@Follow, @Trust)",
            new { userId, Relationship.Follow, Relationship.Trust }),
        userId);
}
