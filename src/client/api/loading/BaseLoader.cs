using System.Runtime.ExceptionServices;

namespace Corvane.Client.Api;

/// <summary>
/// One call of one endpoint. A loader sends its request, converts the reply in <see cref="ProcessResult"/> and answers its
/// caller once: with the result, or with a <see cref="NetError"/> when the request failed or the reply is unreadable.
/// A logout in between is the one exception: see <see cref="DropPendingReplies"/>.
/// </summary>
public abstract class BaseLoader
{
    static readonly AppLocal<int> currentSignIn = new(() => 0);
    static readonly AppLocal<(bool On, Type? First)> watch = new(() => (false, null));
    static readonly AppLocal<Type?> answering = new(() => null);

    protected readonly Action<NetError>? errorCallback;

    readonly int signIn = currentSignIn.Value;
    bool answered;

    protected BaseLoader(Action<NetError>? errorCallback)
    {
        this.errorCallback = errorCallback is null ? null : error => Answer(() => errorCallback(error));
        if (watch.Value is (true, null))
            watch.Value = (true, GetType());
    }

    /// <summary>Runs <paramref name="send"/> and tells the type of the first loader it made, for <see cref="Copies"/> to check.</summary>
    internal static Type? FirstMadeBy(Action send)
    {
        var outer = watch.Value;
        watch.Value = (true, null);
        try
        {
            send();
            return watch.Value.First;
        }
        finally
        {
            watch.Value = outer;
        }
    }

    /// <summary>The type of the loader whose caller is being answered, if one is, for <see cref="Copies"/> to check a change.</summary>
    internal static Type? Answering => answering.Value;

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

        Convert(result, () => ProcessResult(result));
    }

    /// <summary>Converts the reply and calls back. Whatever it throws before calling back becomes a code-less error.</summary>
    protected abstract void ProcessResult(RemoteAPIResult result);

    protected virtual void LogUnreadableReply(Exception failure) =>
        LogManager.LogError(GameConstants.LogChannel.System, $"{GetType().Name} ERROR: {LogManager.Body(failure.ToString())}");

    /// <summary>
    /// Reads a reply on another thread, for one so long that reading it would take the frame it came in, and goes on with
    /// it here in a later frame. A reply that needed the app to be read there, to log what it met, is read again here,
    /// where it logs or fails as it would have. Like <see cref="ProcessResult"/>, <paramref name="then"/> turns what it
    /// throws before calling back into a code-less error.
    /// </summary>
    protected void ReadAside<TReply>(RemoteAPIResult result, Action<TReply> then)
    {
        var reading = Background.Run(() => Json.Read<TReply>(result.result));
        RoutineRunner.Instance.StartRoutine(GoOn());

        IEnumerator<Wait> GoOn()
        {
            yield return Wait.Until(() => reading.IsDone);
            if (signIn == currentSignIn.Value)
                Convert(result, () => then(reading.Error is null ? reading.Result! : ReadAgain<TReply>(result, reading.Error)));
        }
    }

    /// <summary>Work that ran in place met what it would meet here, so its failure stands.</summary>
    static TReply ReadAgain<TReply>(RemoteAPIResult result, Exception failure)
    {
        if (App.Current.Platform.InlineWork)
            ExceptionDispatchInfo.Throw(failure);
        return Read<TReply>(result);
    }

    void Convert(RemoteAPIResult result, Action conversion)
    {
        try
        {
            conversion();
        }
        catch (Exception failure) when (!answered)
        {
            LogUnreadableReply(failure);
            errorCallback?.Invoke(new NetError
            {
                APIEndpoint = result.url,
                errorDescription = $"{GetType().Name}: {LogManager.Body(failure.Message)}",
            });
        }
    }

    /// <summary>Runs one of the caller's callbacks; what it throws is the caller's failure, not the reply's.</summary>
    private protected void Answer(Action callback)
    {
        answered = true;
        var outer = answering.Value;
        answering.Value = GetType();
        try
        {
            callback();
        }
        finally
        {
            answering.Value = outer;
        }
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
