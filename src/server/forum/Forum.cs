/*
 * Keeps forum threads, remarks under activities and sent messages in one comments table, where
 * type and parent_id say what a row hangs under. Replies and Reply first go through Enter, which
 * tells by the size of the id whether it names a forum thread or an activity, and who may see it.
 * New rows go through Add, which keeps an activity's remark count in step, and lists are read
 * through Under, which leaves out blocked authors. Open, Reply and Send end by prompting
 * SmallTalk, so that a computer player may answer.
 */
namespace Corvane.Server;

/// <summary>
/// Forum threads, remarks under activities, and messages. A thread is named by its first post or by its activity. The two
/// never share an identifier, because the client opens every thread it is notified of as if it were an activity's.
/// </summary>
sealed class Forum(Game game)
{
    /// <summary>
    /// Comment ids lie above this number, and Enter takes any id up to it for an activity's.
    /// </summary>
    const long FirstCommentId = 1_000_000_000;
    const int LongestText = 2000;

    /// <summary>
    /// The latest post is sought among the comment itself and its direct replies, so a thread
    /// without replies gives its own time.
    /// </summary>
    const string Select = """
        SELECT c.*, name, avatar,
          (SELECT COUNT(*) FROM comments WHERE parent_id = c.id) AS replies,
          (SELECT MAX(created_at) FROM comments WHERE c.id IN (id, parent_id)) AS last_post_at
        FROM comments c JOIN users ON users.id = c.user_id
        """;

    Comment this[long id] =>
        game.Db.One<Comment>($"{Select} WHERE c.id = @id", new { id }) ?? throw new Refusal(Errors.ItemNotFound);

    public static void Map(Routes routes)
    {
        routes.Get("/api/forum/topics", call => Topic.All.Select(call.Game.Forum.Describe).ToList());
        routes.Get("/api/comments/TOPIC/{id}", call =>
            call.Game.Forum.Threads(call.UserId, call.Id("id")).Select(each => each.Describe()));
        routes.Post("/api/comments/TOPIC/{id}", call =>
            call.Game.Forum.Open(call.UserId, call.Id("id"), call.Body.OptionalText("title"), call.Body.Text("text")).Describe());
        // Both paths share their handlers, because Enter goes by the id and not by the path.
        foreach (var path in (string[])["/api/comments/MESSAGE/{id}", "/api/comments/ACTIVITY/{id}"])
        {
            routes.Get(path, call => call.Game.Forum.Replies(call.UserId, call.Id("id")).Select(each => each.Describe()));
            routes.Post(path, call => call.Game.Forum.Reply(call.UserId, call.Id("id"), call.Body.Text("text")).Describe());
        }
        routes.Post("/api/comments/delete/{id}", call => new { deleted = call.Game.Forum.Delete(call.UserId, call.Id("id")) });
        routes.Command("/api/comments/report/{id}", call => call.Game.Forum.Report(call.UserId, call.Id("id")));
        routes.Post("/api/message", call => call.Game.Forum
            .Send(call.UserId, call.Body.Id("user_id"), call.Body.Choice<Event>("type"), call.Body.Text("text")).Describe());
    }

    /// <summary>Writes the threads that a world opens with, some hours apart.</summary>
    public void Create()
    {
        // Must run before the first insert, so that the first comment gets 1,000,000,001.
        // Numbering from 1 would make Enter look for the threads among the activities.
        game.Db.Run("INSERT INTO sqlite_sequence VALUES ('comments', @FirstCommentId)", new { FirstCommentId });
        // Write moves this on by seven hours before each post. Ten days are 240 hours, which hold
        // 34 posts, the last two hours before Now; a 35th would be dated in the future.
        var time = game.Now - 10 * Millis.Day;
        foreach (var (topic, posts) in Topic.All.SelectMany(topic => topic.Threads, (topic, posts) => (topic, posts)))
        {
            var first = Write(ParentType.Topic, topic.Id, posts[0]);
            foreach (var reply in posts.Skip(1))
                Write(ParentType.Message, first.Id, reply);
        }

        // Each post's author must already be a user. Genesis creates the rats and computer players
        // before it calls Create.
        Comment Write(ParentType type, long parentId, Topic.Post post) =>
            Add(type, parentId, game.Users.Named(post.By)!.Id, post.Text, time += 7 * Millis.Hour);
    }

    /// <summary>
    /// Sorted by latest post, with the higher id first when times are equal.
    /// </summary>
    public List<Comment> Threads(long viewerId, long topicId) =>
        [.. Under(ParentType.Topic, Topic.Require(topicId).Id, viewerId).OrderByDescending(each => (each.LastPostAt, each.Id))];

    public List<Comment> Replies(long viewerId, long threadId) => Under(Enter(viewerId, threadId).Type, threadId, viewerId);

    /// <summary>A comment has no title of its own, so the title becomes its first line.</summary>
    public Comment Open(long userId, long topicId, string? title, string text)
    {
        Refusal.Unless(!Topic.Require(topicId).Closed);
        // The text is checked alone, so that a title cannot stand in for an empty text, and again
        // with the title, so that both share the limit: a title of 100 characters and the line
        // break leave 1899. Without a title the leading line break is trimmed away.
        var thread = Add(ParentType.Topic, topicId, userId, Checked($"{title?.Trim()}\n{Checked(text)}"), game.Now);
        // Shuffled because Prompt picks the first persona it meets, which would otherwise be the
        // same one for each new thread.
        game.SmallTalk.Prompt(userId, thread.Id, game.Dice.Shuffled(World.Personas.Select(persona => persona.Id)));
        return thread;
    }

    /// <summary>Everyone else who has a part in the thread hears of the reply.</summary>
    public Comment Reply(long userId, long threadId, string text)
    {
        var thread = Enter(userId, threadId);
        Refusal.Unless(!thread.IsClosed);
        var reply = Add(thread.Type, threadId, userId, Checked(text), game.Now);
        // The order decides who answers, since Prompt takes the first persona. Reverse puts the
        // latest writer first, and Union drops repeats and adds the owners last: after replies by
        // 5, 7 and 5 in a thread of 3's, a reply by 9 gives 5, 7, 3. Under has left out commenters
        // whom the writer blocked; the filter drops the writer, whose reply is already stored, and
        // those who blocked the writer.
        var others = Under(thread.Type, threadId, userId).Select(each => each.UserId).Reverse().Union(thread.Owners)
            .Where(id => id != userId && !game.Relationships.Is(id, Relationship.Block, userId)).ToList();
        foreach (var other in others)
            game.Notifications.OfMessage(other, reply.Id, userId, reply.Describe());
        game.SmallTalk.Prompt(userId, threadId, others);
        return reply;
    }

    /// <summary>A feed row never shows a message's text, so the text is also the first remark under its activity.</summary>
    public Activity Send(long userId, long recipientId, Event type, string text)
    {
        // The type comes from the request, and Event also has kinds that are not messages, such as
        // Trade.
        Refusal.Unless(type is Event.MessagePrivate or Event.MessagePublic);
        Refusal.Unless(game.Users[recipientId].Role != Role.Closed, Errors.UserNotFound);
        Refusal.Unless(!game.Relationships.Is(recipientId, Relationship.Block, userId));
        var (sender, body) = (game.Users[userId], Checked(text));
        // Recorded first because the remark needs its id as parent. It is read again at the end,
        // so the activity returned already counts that remark.
        var id = game.Feed.Record(
            type, userId, recipientId, new { type, text = body, display_name = sender.Name, avatar = sender.Avatar });
        Add(ParentType.Activity, id, userId, body, game.Now);
        if (recipientId != userId)
            game.Notifications.OfActivity(recipientId, id);
        game.SmallTalk.Prompt(userId, id, [recipientId]);
        return game.Feed[id];
    }

    /// <summary>
    /// Line endings are made alike before measuring, so a Windows line break counts as one
    /// character.
    /// </summary>
    static string Checked(string text) =>
        text.ReplaceLineEndings("\n").Trim() is { Length: > 0 and <= LongestText } trimmed
            ? trimmed
            : throw new Refusal(Errors.TextInvalid);

    /// <summary>Removes one's own comment, and the replies to it.</summary>
    bool Delete(long userId, long id)
    {
        var comment = this[id];
        Refusal.Unless(comment.UserId == userId, Errors.ItemOwnerMismatch);
        game.Db.Run("DELETE FROM comments WHERE @id IN (id, parent_id)", new { id });
        // One is right even though replies go too: only a topic's first post can have replies, and
        // for that type this call does nothing.
        CountRemarks(comment.Type, comment.ParentId, -1);
        return true;
    }

    /// <summary>
    /// Reading the comment first refuses an id that does not exist.
    /// </summary>
    void Report(long userId, long id) => game.Db.Run("REPLACE INTO reports VALUES (@Id, @userId)", new { this[id].Id, userId });

    /// <summary>Finds a thread, unless it is a private matter of others.</summary>
    (ParentType Type, IEnumerable<long> Owners, bool IsClosed) Enter(long userId, long threadId)
    {
        if (threadId > FirstCommentId)
        {
            var first = this[threadId];
            // Only a first post names a thread; the id of a reply or of a remark is refused.
            Refusal.Unless(first.Type == ParentType.Topic, Errors.ItemNotFound);
            return (ParentType.Message, [first.UserId], Topic.Require(first.ParentId).Closed);
        }

        var activity = game.Feed[threadId];
        var isPrivate = activity.Event is Event.MessagePrivate or Event.Trade;
        // The same error as for an activity that does not exist, so the answer does not give away
        // that there is one.
        Refusal.Unless(!isPrivate || activity.Parties.Contains(userId), Errors.ItemNotFound);
        return (ParentType.Activity, activity.Parties, false);
    }

    /// <summary>Oldest first, without those by anyone the viewer has blocked.</summary>
    List<Comment> Under(ParentType type, long parentId, long viewerId) =>
        game.Db.All<Comment>($"{Select} WHERE type = @type AND parent_id = @parentId ORDER BY c.id", new { type, parentId })
            .FindAll(comment => !game.Relationships.Is(viewerId, Relationship.Block, comment.UserId));

    /// <summary>
    /// The new row is read back through the indexer, which joins in the writer's name and avatar
    /// and the reply figures.
    /// </summary>
    Comment Add(ParentType type, long parentId, long userId, string text, long time)
    {
        CountRemarks(type, parentId, 1);
        return this[game.Db.Insert(
            "INSERT INTO comments (type, parent_id, user_id, text, created_at) VALUES (@type, @parentId, @userId, @text, @time)",
            new { type, parentId, userId, text, time })];
    }

    void CountRemarks(ParentType type, long parentId, int change)
    {
        if (type == ParentType.Activity)
            game.Db.Run("UPDATE activities SET comments = comments + @change WHERE id = @parentId", new { parentId, change });
    }

    /// <summary>
    /// The count covers threads only, since replies are stored as Message, and every topic bears
    /// the founding time of the world.
    /// </summary>
    object Describe(Topic topic) => new
    {
        id = topic.Id,
        count = game.Db.One<int>(
            "SELECT COUNT(*) FROM comments WHERE type = @Topic AND parent_id = @Id", new { ParentType.Topic, topic.Id }),
        created_at = Wire.Date(game.FoundedAt),
        sort_order = topic.Id,
        status = topic.Closed ? "CLOSED" : "ACTIVE",
        text = topic.Title,
    };
}
