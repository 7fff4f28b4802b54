/*
 * Queues notifications as table rows and hands them out when the client polls. OfActivity,
 * OfMessage and Command go through Add, which inserts a row; the route lets computer players act
 * and then calls Deliver. Deliver joins unclaimed awards with the rows that Take reads and
 * deletes, and adds a lookup of the activities, messages and users they mention.
 */
using System.Text.Json.Nodes;

namespace Corvane.Server;

/// <summary>What waits for a player's next poll. News is delivered once; an award is repeated until it is claimed.</summary>
sealed class Notifications(Game game)
{
    /// <summary>With more in one poll the client shows no pop-ups and does not reload the pack.</summary>
    const int PerPoll = 4;

    /// <summary>
    /// Add stores the first three kinds only; Event marks an award, which Deliver puts into the
    /// reply without a row.
    /// </summary>
    enum Type
    {
        Activity,
        Message,
        Command,
        Event,
    }

    public static void Map(Routes routes) => routes.Get("/api/notifications", call =>
    {
        // Computer players act here, so that the player hears of it in the same reply.
        call.Game.ComputerPlayers.Act(call.UserId);
        return call.Game.Notifications.Deliver(call.UserId);
    });

    public void OfActivity(long userId, long activityId) => Add(userId, Type.Activity, activityId);

    /// <summary>Tells of a forum message or comment; <paramref name="message"/> is its transaction record.</summary>
    public void OfMessage(long userId, long messageId, long authorId, object message) =>
        Add(userId, Type.Message, messageId, authorId, message);

    public void Command(long userId, string command) =>
        Add(userId, Type.Command, parentId: 0, details: new { id = 1, command, parameters = Array.Empty<string>() });

    /// <summary>
    /// The row is selected from users, so a recipient who is missing or not Human gets nothing and
    /// no error is raised. Callers need not tell computer players apart.
    /// </summary>
    void Add(long userId, Type type, long parentId, long? authorId = null, object? details = null) => game.Db.Run(
        """
        INSERT INTO notifications (user_id, type, parent_id, author_id, details)
        SELECT id, @type, @parentId, @authorId, @json FROM users WHERE id = @userId AND role = @Human
        """,
        new { userId, type, parentId, authorId, json = details is null ? null : Wire.Write(details), Role.Human });

    object Deliver(long userId)
    {
        // Awards come back on each poll until claimed, so they get at most three of the four
        // places; otherwise they could hold up the news for good. Two awards leave room for two
        // rows of news.
        var awards = game.Awards.Unclaimed(userId).Take(PerPoll - 1).ToList();
        var news = Take(userId, PerPoll - awards.Count);
        // Two rows may concern one activity, and ToDictionary below would throw on a repeated key.
        var activities = news.Where(row => row.Type == Type.Activity).Select(row => row.ParentId)
            .Distinct().Select(id => game.Feed[id]).ToList();
        var messages = news.Where(row => row.Type == Type.Message).DistinctBy(row => row.ParentId).ToList();
        // OfMessage gives each message row an author, so the value is there.
        var mentioned = activities.SelectMany(activity => activity.Parties).Concat(messages.Select(row => row.AuthorId!.Value));
        return new
        {
            notifications = news.Select(row => Describe(row.Id, row.Type, row.Type == Type.Command ? row.Record : row.ParentId))
                .Concat(awards.Select(award => Describe(award.Id, Type.Event, award.Describe()))),
            lookup = new
            {
                activity = activities.ToDictionary(activity => activity.Id, activity => activity.Describe()),
                messages = messages.ToDictionary(row => row.ParentId, row => row.Record),
                users = game.Users.Lookup(mentioned, userId),
            },
        };

        object Describe(long id, Type type, object parent) => new { id, user_id = userId, status = "PENDING", type, parent };
    }

    List<Row> Take(long userId, int count)
    {
        var rows = game.Db.All<Row>(
            "SELECT * FROM notifications WHERE user_id = @userId ORDER BY id LIMIT @count", new { userId, count });
        // The rows were read from the lowest id up, so deleting up to the last id removes just
        // those returned. An empty list deletes nothing.
        if (rows is [.., var last])
            game.Db.Run("DELETE FROM notifications WHERE user_id = @userId AND id <= @Id", new { userId, last.Id });
        return rows;
    }

    [StoredRow("notifications")]
    sealed class Row
    {
        public long Id { get; init; }
        public long UserId { get; init; }
        public Type Type { get; init; }
        public long ParentId { get; init; }
        public long? AuthorId { get; init; }

        [ParsedAs(nameof(Record))]
        public string? Details { get; init; }

        /// <summary>
        /// Only for Message and Command rows, which are stored with details; an Activity row has
        /// none and would throw here.
        /// </summary>
        public object Record => JsonNode.Parse(Details!)!;
    }
}
