/*
 * Posts a new comment as JSON to the path its thread is read from, and answers with the Comment
 * built from the server's reply, not from the text sent.
 */
namespace Corvane.Client.Api;

/// <summary>Starts a thread in a topic, or replies to a comment or an activity.</summary>
[Copies(Changes = [CopyKind.Threads, CopyKind.Replies])]
public sealed class PostCommentLoader(Action<Comment>? callback, Action<NetError>? errorCallback)
    : Loader<Comment>(callback, errorCallback)
{
    public sealed record MessageData(string? text, string? title);

    public static void PostNewThead(
        uint topicID, string? text, string? title, Action<Comment>? callback, Action<NetError>? errorCallback) =>
        new PostCommentLoader(callback, errorCallback).Send(CommentsLoader.TopicPath(topicID), new(text, title));

    /// <summary>
    /// A reply has no title, so null is passed for it.
    /// </summary>
    public static void ReplyToComment(
        ICommentParent parent, string? text, Action<Comment>? callback, Action<NetError>? errorCallback) =>
        new PostCommentLoader(callback, errorCallback).Send(CommentsLoader.ThreadPath(parent), new(text, null));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new Comment(Read<CommentDTO>(result)));

    /// <summary>
    /// Serializes with ParseSettings.Default and not through PostJson, which writes null members;
    /// this matters for a null title.
    /// </summary>
    void Send(string path, MessageData message) => Post(path, Json.Write(message, ParseSettings.Default));
}
