namespace Corvane.Server;

/// <summary>The record of what everyone has done, paged newest first.</summary>
sealed class Feed(Game game)
{
    const int PageSize = 20;

    public Activity this[long id] =>
        game.Db.One<Activity>("SELECT * FROM activities WHERE id = @id", new { id }) ?? throw new Refusal(Errors.ItemNotFound);

    public static void Map(Routes routes) => routes.Get(
        "/api/activity/{user}", call => call.Game.Feed.Page(call.Id("user"), call.UserId, Call.Number(call.Query("max") ?? "0")));

    public long Record(Event what, long userId, object details) => Record(what, userId, null, details);

    /// <summary>
    /// Records an activity and returns its identifier. <paramref name="details"/> is its transaction record, to which
    /// "id", "user_id" and "created_at" are added.
    /// </summary>
    public long Record(Event what, long userId, long? otherId, object details, long? subjectId = null) => game.Db.Insert(
        """
        INSERT INTO activities (event, user_id, other_id, subject_id, details, created_at)
        VALUES (@what, @userId, @otherId, @subjectId, @json, @Now)
        """,
        new { what, userId, otherId, subjectId, json = Wire.Write(details), game.Now });

    /// <summary>Rewrites the activity about a trade or auction whose status has changed, and returns its identifier.</summary>
    public long Revise(Event what, long subjectId, object details) => game.Db.One<long>(
        "UPDATE activities SET details = @json WHERE event = @what AND subject_id = @subjectId RETURNING id",
        new { what, subjectId, json = Wire.Write(details) });

    /// <summary>Private messages and trade proposals are shown only to their two parties.</summary>
    object Page(long userId, long viewerId, long belowId)
    {
        var found = game.Db.All<Activity>(
            """
            SELECT * FROM activities
            WHERE (user_id = @userId OR other_id = @userId) AND (@belowId = 0 OR id < @belowId)
              AND (event NOT IN (@MessagePrivate, @Trade) OR @viewerId IN (user_id, other_id))
            ORDER BY id DESC LIMIT @PageSize + 1
            """,
            new { userId, viewerId, belowId, Event.MessagePrivate, Event.Trade, PageSize });
        var page = found.Take(PageSize).ToList();
        return new
        {
            activity = page.Select(activity => activity.Describe()),
            lookup = new { users = game.Users.Lookup(page.SelectMany(activity => activity.Parties), viewerId) },
            @params = new { hasMore = found.Count > PageSize ? "true" : "false" },
        };
    }
}
