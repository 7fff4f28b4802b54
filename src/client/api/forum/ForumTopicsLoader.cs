/*
 * Fetches the forum's topics with one GET and hands them over as ForumTopic objects, converted
 * before the caller is answered, so one failed conversion fails the whole load.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the forum's topics.</summary>
[KeepsNoCopy("The topics, which only the server sets.")]
public sealed class ForumTopicsLoader(Action<List<ForumTopic>>? callback, Action<NetError>? errorCallback)
    : Loader<List<ForumTopic>>(callback, errorCallback)
{
    public static void Load(Action<List<ForumTopic>>? callback, Action<NetError>? errorCallback) =>
        new ForumTopicsLoader(callback, errorCallback).Get("/api/forum/topics");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<ForumTopicDTO>>(result).ConvertAll(record => new ForumTopic(record)));
}

public sealed class ForumTopicDTO
{
    public uint id;
    public int count;
    public string? created_at;
    /// <summary>
    /// Not applied by the loader, which keeps the order of the reply.
    /// </summary>
    public int sort_order;
    public string? status;
    public string? text;
}
