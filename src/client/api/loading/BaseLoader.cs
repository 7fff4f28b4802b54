namespace Corvane.Client.Api;

/// <summary>
/// One call of one endpoint. A loader sends its request, converts the reply in <see cref="ProcessResult"/> and answers its
/// caller once: with the result, or with a <see cref="NetError"/> when the request failed or the reply is unreadable.
/// A logout in between is the one exception: see <see cref="DropPendingReplies"/>.
/// </summary>
public abstract class BaseLoader
{
    static readonly AppLocal<int> currentSignIn = new(() => 0);

    protected readonly Action<NetError>? errorCallback;

    readonly int signIn = currentSignIn.Value;
    bool answered;

    protected BaseLoader(Action<NetError>? errorCallback) =>
        this.errorCallback = errorCallback is null ? null : error => Answer(() => errorCallback(error));

    /// <summary>
    /// Silences every loader under way, so that nothing one player asked for reaches the next. A loader that is waiting for
    /// kinds falls silent too, since a loader fetches them.
    /// </summary>
    public static void DropPendingReplies() => currentSignIn.Value++;

    /// <summary>Changes whenever pending replies are dropped: what was asked for under another number gets no answer.</summary>
    public static int SignIn => currentSignIn.Value;

    public void OnResult(RemoteAPIResult result)
    {
        if (signIn != currentSignIn.Value)
            return;

        if (result.isError)
        {
            errorCallback?.Invoke(result.error);
            return;
        }

        try
        {
            ProcessResult(result);
        }
        catch (Exception failure) when (!answered)
        {
            LogUnreadableReply(failure);
            errorCallback?.Invoke(new NetError { errorDescription = $"{GetType().Name}: {LogManager.Body(failure.Message)}" });
        }
    }

    /// <summary>Converts the reply and calls back. Whatever it throws before calling back becomes a code-less error.</summary>
    protected abstract void ProcessResult(RemoteAPIResult result);

    protected virtual void LogUnreadableReply(Exception failure) =>
        LogManager.LogError(GameConstants.LogChannel.System, $"{GetType().Name} ERROR: {LogManager.Body(failure.ToString())}");

    /// <summary>Runs one of the caller's callbacks; what it throws is the caller's failure, not the reply's.</summary>
    private protected void Answer(Action callback)
    {
        answered = true;
        callback();
    }

    protected void Get(string path, params string[] appendages) =>
        RemoteAPI.CallAPI(path, REQUEST_TYPE.GET, OnResult, null, appendages);

    protected void GetUrl(string url) => RemoteAPI.CallURL(url, REQUEST_TYPE.GET, OnResult);

    /// <summary>Posts a ready JSON text, or no body at all.</summary>
    protected void Post(string path, string? json = null, params string[] appendages) =>
        RemoteAPI.CallAPI(path, REQUEST_TYPE.POST, OnResult, json, appendages);

    /// <summary>Posts a wire record, its null members included.</summary>
    protected void PostJson(string path, object record, params string[] appendages) =>
        Post(path, Json.Write(record), appendages);

    protected void PostForm(string path, params (string Name, string Value)[] fields) =>
        RemoteAPI.CallAPI(path, REQUEST_TYPE.POST, OnResult, fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));

    protected void PostBytes(string path, byte[] bytes) => RemoteAPI.CallAPI(path, REQUEST_TYPE.POST, OnResult, bytes);

    protected static TReply Read<TReply>(RemoteAPIResult result) => Json.Read<TReply>(result.result);

    /// <summary>Reads the body as the member "items" of <typeparamref name="TReply"/>.</summary>
    protected static TReply ReadWrapped<TReply>(RemoteAPIResult result) =>
        result.result.Trim() is "" or "null"
            ? throw new InvalidDataException("The reply is empty.")
            : Json.Read<TReply>("{ \"items\":" + result.result + "}");
}
