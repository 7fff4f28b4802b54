/*
 * Turns a call into a URL, a Request and a routine that reports through one RemoteAPIResult.
 * String bodies pass through SendJson, which sets the limits and turns a malformed URL into an
 * error answer; forms and bytes go straight from BuildRequest to Execute. DoCall then adds the
 * session headers, sends, waits and reads the reply. A transport failure, a refusal inside a
 * successful reply and an undecodable image all end as a result with isError set, so callbacks
 * have one flag to test. The user id and token are read from Config.Data at each call, so a new
 * sign-in takes effect with the next request.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Core;

/// <summary>
/// TEXTURE is sent as a GET too, but DoCall decodes its reply into an image before calling back.
/// </summary>
public enum REQUEST_TYPE { GET, POST, TEXTURE }

/// <summary>The body with which the server refuses a request.</summary>
public sealed class RemoteAPIError
{
    /// <summary>
    /// Stays null when the body has no such key, which FindErrorCode takes as "not refused".
    /// </summary>
    public string? error;
}

/// <summary>
/// Speaks HTTP to the game server and the asset host. Every call is one request, never queued or retried, and calls back
/// exactly once, in a later frame.
/// </summary>
public static class RemoteAPI
{
    /// <summary>A request ready to be sent.</summary>
    public sealed record Request(HttpRequest Http, bool WantsTexture = false);

    /// <summary>
    /// The last stamp given out, in Unix milliseconds. BuildAPIURL advances it even if the URL is
    /// never sent. Two URLs built in millisecond 1000 get 1000 and 1001, and if the clock then
    /// falls back to 990 the next still gets 1002.
    /// </summary>
    static readonly AppLocal<long> lastTime = new(() => 0);

    /// <param name="appendages">Further query parameters, each already formed and escaped as key=value.</param>
    public static void CallAPI(
        string api, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, string? body = null, params string[]? appendages) =>
        CallAPIWithUserData(api, type, callback, body, null, appendages);

    public static void CallAPI(
        string api, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, IEnumerable<KeyValuePair<string, string>> form) =>
        Execute(BuildRequest(BuildAPIURL(api), type, form), callback);

    public static void CallAPI(string api, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, byte[] bytes) =>
        Execute(BuildRequest(BuildAPIURL(api), type, bytes), callback);

    public static void CallAPIWithUserData(
        string api, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, string? body, string? userData,
        params string[]? appendages) =>
        SendJson(BuildAPIURL(api, appendages), type, callback, body, userData, HttpLimits.Api);

    /// <summary>
    /// Requests an absolute URL as it stands, a file of the asset host, with the limits of a file. The session headers are
    /// still sent.
    /// </summary>
    public static void CallURL(string url, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, string? body = null) =>
        SendJson(url, type, callback, body, null, HttpLimits.Files);

    public static string BuildAPIURL(string api, params string[]? appendages)
    {
        // Strictly increasing, so that no two requests share a session key.
        var time = lastTime.Value = Math.Max(NowInMilliseconds(), lastTime.Value + 1);

        // The path is joined on as it stands and the question mark is added next, so api must hold
        // no query of its own; further parameters belong in appendages.
        var url = new StringBuilder(Config.Settings.api_server).Append(api);
        url.Append(CultureInfo.InvariantCulture, $"?cacheBuster={(long)(Time.Now * 1000f)}&time={time}");
        if (Config.Data.TryGetValue(Config.KEY_USER_ID, out var userID))
            url.Append("&user-id=").Append(userID);
        // The hash covers the same time that the query carries, so both must come from this one
        // variable. Token "abc" at time 1000 hashes "abc_1000" plus the salt.
        if (Config.Data.TryGetValue(Config.KEY_SESSION_TOKEN, out var token))
            url.Append("&session-key=").Append(MD5Hash.GetHash($"{token}_{time}"));
        url.Append("&version=").Append(Device.AppVersion).Append("&build=").Append(Config.Settings.version_build);
        // A caller can pass null for the whole params array, as well as leave it empty; either way
        // nothing is added.
        foreach (var appendage in appendages ?? [])
            url.Append('&').Append(appendage);
        return url.ToString();
    }

    /// <summary>
    /// Only a POST carries the body; for the other types it is dropped without notice. The same
    /// holds for the form and byte overloads.
    /// </summary>
    public static Request BuildRequest(string url, REQUEST_TYPE type, string? json) =>
        type == REQUEST_TYPE.POST ? BuildPostRequest(url, json) : BuildDownload(url, type);

    public static Request BuildRequest(string url, REQUEST_TYPE type, IEnumerable<KeyValuePair<string, string>> form) =>
        type == REQUEST_TYPE.POST ? BuildPostRequest(url, form) : BuildDownload(url, type);

    public static Request BuildRequest(string url, REQUEST_TYPE type, byte[] bytes) =>
        type == REQUEST_TYPE.POST ? BuildPostRequest(url, bytes) : BuildDownload(url, type);

    public static void Execute(Request request, Action<RemoteAPIResult>? callback, string? userData = null) =>
        RoutineRunner.Instance.StartRoutine(DoCall(request, callback, userData));

    /// <summary>
    /// SendJson relies on this exception type to answer with an error result. A null json sends a
    /// null body, while an empty string becomes a zero-length one.
    /// </summary>
    static Request BuildPostRequest(string url, string? json) =>
        Uri.TryCreate(url, UriKind.Absolute, out _)
            ? new(HttpRequest.Post(url, json is null ? null : Encoding.UTF8.GetBytes(json), "application/json"))
            : throw new UriFormatException("Malformed URL");

    static Request BuildPostRequest(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(HttpRequest.PostForm(url, form));

    static Request BuildPostRequest(string url, byte[] bytes) => new(HttpRequest.Post(url, bytes, "application/octet-stream"));

    static Request BuildDownload(string url, REQUEST_TYPE type) =>
        type == REQUEST_TYPE.TEXTURE ? BuildTextureRequest(url) : BuildGetRequest(url);

    /// <summary>
    /// The limits are set here so that a picture gets them even when its request is built and
    /// executed without SendJson.
    /// </summary>
    static Request BuildTextureRequest(string url) =>
        new(HttpRequest.Get(url).WithLimits(HttpLimits.Files), WantsTexture: true);

    static Request BuildGetRequest(string url) => new(HttpRequest.Get(url));

    static void SendJson(
        string url, REQUEST_TYPE type, Action<RemoteAPIResult>? callback, string? body, string? userData, HttpLimits limits)
    {
        Request request;
        // Only the building is guarded; Execute stays outside, so its exceptions are not mistaken
        // for a bad URL.
        try
        {
            request = BuildRequest(url, type, body);
        }
        catch (UriFormatException failure)
        {
            LogManager.LogError(LogChannel.Network, failure.Message);
            var result = NetworkFailure(url, 0, failure.Message);
            // DoCall normally attaches this, but it does not run on this path.
            result.userData = userData;
            RoutineRunner.Instance.StartRoutine(AnswerNextFrame(result, callback));
            return;
        }
        // A picture has the limits of a file wherever it comes from.
        if (!request.WantsTexture)
            request.Http.WithLimits(limits);
        Execute(request, callback, userData);
    }

    static IEnumerator<Wait> AnswerNextFrame(RemoteAPIResult result, Action<RemoteAPIResult>? callback)
    {
        // Without this wait the callback would run inside the caller's own call, before the caller
        // has finished its set-up.
        yield return Wait.NextFrame;
        callback?.Invoke(result);
    }

    static IEnumerator<Wait> DoCall(Request request, Action<RemoteAPIResult>? callback, string? userData)
    {
        var http = request.Http;
        LogManager.Log(LogChannel.Network, "Sending request to " + http.Url);
        var startedAt = NowInMilliseconds();
        // This token is kept until the reply arrives, because Config.Data may hold another by
        // then; ReadReply compares the two.
        if (Config.Data.TryGetValue(Config.KEY_SESSION_TOKEN, out var token))
            http.SetHeader("session-token", token);
        if (Config.Data.TryGetValue(Config.KEY_USER_ID, out var userID))
            http.SetHeader("user-id", userID);

        http.Send();
        yield return Wait.Until(() => http.IsDone);

        var result = http.Result == HttpResult.Success ? ReadReply(http, startedAt, token) : ReadFailure(http);
        // A successful transfer can still hold a refusal, and decoding its JSON body as an image
        // would hide the server's error code.
        if (request.WantsTexture && !result.isError)
        {
            // The lambda captures the variable itself, so result must not be reassigned until the
            // decoding is done.
            var decoding = Background.Run(() => Texture.Decode(result.data));
            yield return Wait.Until(() => decoding.IsDone);
            if (decoding is { Error: null, Result: { } texture })
                result.texture = texture;
            else
                result = NetworkFailure(http.Url, http.StatusCode, "The image could not be decoded");
        }

        // Set last, because a failed decoding replaces the whole result and would lose anything
        // attached earlier.
        result.userData = userData;
        result.url = http.Url;
        callback?.Invoke(result);
    }

    static RemoteAPIResult ReadFailure(HttpRequest http)
    {
        // Each part is cut on its own, so that a long body says its own length.
        var error = LogManager.Body(http.Error);
        var description = Describe(error, LogManager.Body(http.Text));
        LogManager.LogWarning(LogChannel.Network, $"{error}, {description}");
        return NetworkFailure(http.Url, http.StatusCode, description);
    }

    /// <summary>
    /// With error "timeout" and body "busy" this gives "timeout busy"; without a body, the error
    /// alone.
    /// </summary>
    static string? Describe(string? error, string? body) => body is null ? error : $"{error} {body}";

    static RemoteAPIResult ReadReply(HttpRequest http, long startedAt, string? sentToken)
    {
        // Missing text or bytes become empty, so a callback need not test either for null.
        var result = new RemoteAPIResult { result = http.Text ?? "", data = http.Bytes ?? [] };
        // Only null means success; an empty error string still marks the result as an error.
        if (FindErrorCode(result.result) is not { } code)
        {
            LogManager.Log(LogChannel.Network, $"{http.Url} - {NowInMilliseconds() - startedAt}ms");
            return result;
        }

        result.isError = true;
        // The error keeps the copy cut for logging, while the session test below compares the raw
        // code with the constants.
        result.error.APIError = LogManager.Body(code);
        result.error.APIEndpoint = http.Url;
        LogManager.LogWarning(LogChannel.Network, $"{http.Url} - ERROR: {result.error.APIError}");

        // A late refusal of an earlier session says nothing about the one that is open now.
        if (code is GameErrors.MSG_SESSION_LOGOUT or GameErrors.MSG_SESSION_TIMEOUT or GameErrors.MSG_SESSION_DUPLICATE
            && sentToken == Config.Data.GetValueOrDefault(Config.KEY_SESSION_TOKEN))
            App.Guard(() => SessionManager.EndSession(code));
        return result;
    }

    static string? FindErrorCode(string body)
    {
        // Spares lists, plain text and image data a useless parse, since only a JSON object can
        // carry the error key.
        if (!body.AsSpan().TrimStart().StartsWith('{'))
            return null;
        try
        {
            return Json.Read<RemoteAPIError>(body).error;
        }
        catch (JsonException)
        {
            // A body that starts with a brace but does not parse counts as ordinary content, and
            // the callback receives it unchanged.
            return null;
        }
    }

    /// <summary>
    /// A status of 0 means that no request was made or no status is known, and NetError.Describe
    /// then leaves it out.
    /// </summary>
    static RemoteAPIResult NetworkFailure(string url, long status, string? description) =>
        new() { isError = true, url = url, error = new() { APIEndpoint = url, responseCode = status, errorDescription = description } };

    /// <summary>
    /// The integer division drops any part of a millisecond: 25,000 ticks give 2.
    /// </summary>
    static long NowInMilliseconds() => (Time.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
}
