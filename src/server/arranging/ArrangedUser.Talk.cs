namespace Corvane.Server;

// Each of these brings the notifications that it would in play.
public sealed partial class ArrangedUser
{
    /// <summary>Returns the identifier of the message's thread.</summary>
    public ulong SendMessage(ArrangedUser to, string text, bool isPrivate = true) => (ulong)server.Transact(game =>
        game.Forum.Send(id, to.Id, isPrivate ? Event.MessagePrivate : Event.MessagePublic, text).Id);

    /// <summary>Opens a thread in the forum topic of that title, and returns its identifier.</summary>
    public ulong PostThread(string topic, string text) => (ulong)server.Transact(game =>
        game.Forum.Open(id, Topic.All.Single(each => each.Title == topic).Id, title: null, text).Id);

    /// <summary>Replies in a forum thread or under an activity.</summary>
    public ArrangedUser Reply(ulong threadId, string text) => Do(game => game.Forum.Reply(id, (long)threadId, text));

    /// <summary>The texts of everything this user has posted or sent, oldest first.</summary>
    public IReadOnlyList<string> Comments =>
        server.Transact(game => game.Db.All<string>("SELECT text FROM comments WHERE user_id = @id ORDER BY id", new { id }));
}
