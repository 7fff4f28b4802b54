/*
 * Posts a comment's id, in both the path and the body, to report it; success reaches the caller as
 * a bare callback with no value.
 */
namespace Corvane.Client.Api;

/// <summary>Reports a comment to the game's staff.</summary>
[KeepsNoCopy("A report changes nothing the client shows.")]
public sealed class ReportCommentLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public sealed record OutgoingData(ulong id);

    public static void ReportComment(ulong commentID, Action? callback, Action<NetError>? errorCallback) =>
        new ReportCommentLoader(callback, errorCallback)
            .PostJson($"/api/comments/report/{commentID}", new OutgoingData(commentID));
}
