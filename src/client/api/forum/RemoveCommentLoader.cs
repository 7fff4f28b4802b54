/*
 * Asks the server to delete by comment id; both kinds of removal post to the same path and differ
 * only in the id in the body.
 */
namespace Corvane.Client.Api;

/// <summary>Removes a comment or a whole thread, and calls back with whether the server deleted it.</summary>
[Copies(Changes = [CopyKind.Threads, CopyKind.Replies])]
public sealed class RemoveCommentLoader(Action<bool>? callback, Action<NetError>? errorCallback)
    : Loader<bool>(callback, errorCallback)
{
    /// <summary>
    /// Sent as the body's id in place of the comment's own: for comment 42, RemoveComment posts 42
    /// and RemoveCommentThread posts 1, both to /api/comments/delete/42.
    /// </summary>
    const ulong WholeThread = 1;

    public sealed record OutgoingData(ulong id);

    public sealed class DeletedMessage
    {
        public bool deleted;
    }

    public static void RemoveComment(ulong messageID, Action<bool>? callback, Action<NetError>? errorCallback) =>
        new RemoveCommentLoader(callback, errorCallback).Send(messageID, new(messageID));

    public static void RemoveCommentThread(ulong commentID, Action<bool>? callback, Action<NetError>? errorCallback) =>
        new RemoveCommentLoader(callback, errorCallback).Send(commentID, new(WholeThread));

    /// <summary>
    /// A refusal with deleted false still reaches callback, not errorCallback.
    /// </summary>
    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<DeletedMessage>(result).deleted);

    void Send(ulong commentID, OutgoingData body) => PostJson($"/api/comments/delete/{commentID}", body);
}
