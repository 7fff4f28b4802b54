/*
 * Lets computer players write through the same Forum methods as people. Forum calls Prompt after
 * something is written, which notes an owed answer; Answer later takes out those that are due and
 * posts them, while Chat sends an opening message unasked. What computer players post comes back
 * to Prompt too, and its check for a human writer keeps them from answering one another without
 * end.
 */
namespace Corvane.Server;

/// <summary>What computer players write: answers to a person, after a while, and now and then a message unasked.</summary>
sealed class SmallTalk(Game game)
{
    /// <summary>
    /// The shortest wait, not the exact one: an answer is posted when Answer next runs after it.
    /// </summary>
    const long AnswerDelay = 8 * Millis.Second;
    const long TimeBetweenMessages = 20 * Millis.Minute;

    // {0} is the person's name and {1} the writer's favourite collection.
    static readonly IReadOnlyList<string> Answers =
    [
        "Good to hear from you, {0}! I am still chasing the last of {1}.",
        "Sorry, I was sorting my pack. Have a look through it and propose a swap.",
        "I was thinking much the same, {0}.",
        "Let me think about that over a few draws.",
        "You may be right. Have you tried the rats? They hoard all sorts.",
        "If you ever come across anything from {1}, think of me.",
    ];

    static readonly IReadOnlyList<string> Openers =
    [
        "Hello, {0}! That is a promising pack. What are you collecting?",
        "Have you anything from {1} to spare? I pay well.",
        "Keep an eye on the auctions, {0}. Things are going cheap today.",
    ];

    /// <summary>Has the first computer player among <paramref name="listeners"/> answer what a person has just written.</summary>
    public void Prompt(long writerId, long threadId, IEnumerable<long> listeners)
    {
        if (game.Users[writerId].Role == Role.Human && listeners.Select(Persona).OfType<Persona>().FirstOrDefault() is { } author)
        {
            // If the row conflicts with one already owed, the older stays, with its author and due
            // time.
            game.Db.Run(
                "INSERT OR IGNORE INTO owed_answers VALUES (@writerId, @threadId, @Id, @Now + @AnswerDelay)",
                new { writerId, threadId, author.Id, game.Now, AnswerDelay });
        }
    }

    public void Answer(long playerId)
    {
        // Rows leave the table as they are read. Reply can still refuse, as when the thread has
        // since been deleted, so each goes through its own Attempt.
        var due = game.Db.All<(long ThreadId, long AuthorId)>(
            "DELETE FROM owed_answers WHERE user_id = @playerId AND due_at <= @Now RETURNING thread_id, author_id",
            new { playerId, game.Now });
        foreach (var (threadId, authorId) in due)
            game.Db.Attempt(() => game.Forum.Reply(authorId, threadId, Compose(Answers, authorId, playerId)));
    }

    public void Chat(long visitorId, long playerId)
    {
        // The wait belongs to the player, not the visitor, so all computer players share one
        // opener per twenty minutes.
        if (game.Cooldowns.Renew(playerId, "chat", TimeBetweenMessages))
            game.Forum.Send(visitorId, playerId, Event.MessagePrivate, Compose(Openers, visitorId, playerId));
    }

    static Persona? Persona(long userId) => World.Personas.FirstOrDefault(persona => persona.Id == userId);

    /// <summary>
    /// The author must be a persona, or there is no favourite to name.
    /// </summary>
    string Compose(IReadOnlyList<string> lines, long authorId, long playerId) =>
        string.Format(null, game.Dice.Pick(lines), game.Users[playerId].Name, Persona(authorId)!.Favourite);
}
