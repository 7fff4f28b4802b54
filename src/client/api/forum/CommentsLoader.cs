/*
 * Fetches comments with one GET and turns each CommentDTO of the reply into a Comment for the
 * caller. The static methods only choose the path. PostCommentLoader posts to the same paths, so a
 * change to them here moves both reading and writing.
 */
using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Loads the threads of a topic, or the replies to a comment or an activity.</summary>
[Copies(CopyKind.Threads, CopyKind.Replies)]
public sealed class CommentsLoader(Action<List<Comment>>? callback, Action<NetError>? errorCallback)
    : Loader<List<Comment>>(callback, errorCallback)
{
    public static void LoadFromTopic(uint topicID, Action<List<Comment>>? callback, Action<NetError>? errorCallback) =>
        new CommentsLoader(callback, errorCallback).Get(TopicPath(topicID));

    public static void LoadReplys(ICommentParent parent, Action<List<Comment>>? callback, Action<NetError>? errorCallback) =>
        new CommentsLoader(callback, errorCallback).Get(ThreadPath(parent));

    internal static string TopicPath(uint topicID) => $"/api/comments/TOPIC/{topicID}";

    /// <summary>
    /// Any other parent, null included, throws straight to the caller before a request is sent, so
    /// errorCallback does not hear of it.
    /// </summary>
    internal static string ThreadPath(ICommentParent parent) => parent switch
    {
        Comment => $"/api/comments/MESSAGE/{parent.GetCommentThreadID()}",
        Activity => $"/api/comments/ACTIVITY/{parent.GetCommentThreadID()}",
        _ => throw new ArgumentException("Only comments and activities have threads.", nameof(parent)),
    };

    /// <summary>
    /// The whole list is converted before the caller is answered, so a record that fails to convert
    /// yields one error and no partial list.
    /// </summary>
    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<CommentDTO>>(result).ConvertAll(record => new Comment(record)));
}

public sealed class CommentDTO
{
    [JsonConverter(typeof(BigIntConverter))]
    public ulong id;

    public uint user_id;

    /// <summary>
    /// A null or quoted value reads as 0 through the converter.
    /// </summary>
    [JsonConverter(typeof(BigIntConverter))]
    public ulong parent;

    public string? type;
    public string? display_name;
    public string? avatar;
    public string? text;
    public int comments;
    public string? created_at;
    public string? last_post;
}
