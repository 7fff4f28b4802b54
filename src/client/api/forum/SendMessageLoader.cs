namespace Corvane.Client.Api;

/// <summary>Sends a message to one user, and calls back with the activity it became.</summary>
[KeepsNoCopy("A message sent is shown from its own reply.")]
public sealed class SendMessageLoader(Action<ActivityDTO>? callback, Action<NetError>? errorCallback)
    : Loader<ActivityDTO>(callback, errorCallback)
{
    public sealed record OutgoingData(uint user_id, string type, string? text);

    /// <summary>Sends a private message.</summary>
    public static void WhisperToUser(
        uint userID, string? message, Action<ActivityDTO>? callback, Action<NetError>? errorCallback) =>
        new SendMessageLoader(callback, errorCallback).Send(new(userID, ActivityEvents.MessagePrivate, message));

    /// <summary>Writes on the user's wall.</summary>
    public static void ShoutToUser(
        uint userID, string? message, Action<ActivityDTO>? callback, Action<NetError>? errorCallback) =>
        new SendMessageLoader(callback, errorCallback).Send(new(userID, ActivityEvents.MessagePublic, message));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<ActivityDTO>(result));

    void Send(OutgoingData message) => PostJson("/api/message", message);
}
