using System.Text;

namespace Corvane.Engine;

/// <summary>One polled HTTP exchange. It completes at the start of a later step, never inside a call.</summary>
public sealed class HttpRequest
{
    static readonly AppLocal<HttpTransport> transport = new(() => new(App.Current.Platform));

    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    Job<HttpReply>? job;
    string? text;
    long received;

    HttpRequest(HttpMethod method, string url, byte[]? body) => (Method, Url, Body) = (method, url, body);

    public HttpMethod Method { get; }

    public string Url { get; }

    /// <summary>The bytes to upload.</summary>
    public byte[]? Body { get; }

    public IReadOnlyDictionary<string, string> Headers => headers;

    /// <summary>What the exchange may take; <see cref="HttpLimits.Api"/> unless set.</summary>
    public HttpLimits Limits { get; private set; } = HttpLimits.Api;

    /// <summary>The bytes of the reply's body read so far, counted as they arrive, also when they are then dropped.</summary>
    public long BytesReceived => Interlocked.Read(ref received);

    public bool IsDone => job is { IsDone: true };

    public HttpResult Result => Reply?.Result ?? HttpResult.InProgress;

    /// <summary>What went wrong; null on success.</summary>
    public string? Error => Reply?.Error;

    /// <summary>The HTTP status; 0 when there was no reply.</summary>
    public int StatusCode => Reply?.StatusCode ?? 0;

    /// <summary>The reply's body, also under an error status; null when there was no reply.</summary>
    public byte[]? Bytes => Reply?.Body;

    /// <summary><see cref="Bytes"/> as UTF-8 text.</summary>
    public string? Text => text ??= Bytes is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    HttpReply? Reply => IsDone ? job!.Result : null;

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static HttpRequest Post(string url, byte[]? bytes, string contentType) =>
        new HttpRequest(HttpMethod.Post, url, bytes).SetHeader("Content-Type", contentType);

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}");
        return Post(url, Encoding.UTF8.GetBytes(string.Join('&', pairs)), "application/x-www-form-urlencoded");
    }

    public HttpRequest SetHeader(string name, string value)
    {
        ThrowIfSent();
        headers[name] = value;
        return this;
    }

    public HttpRequest WithLimits(HttpLimits limits)
    {
        ThrowIfSent();
        Limits = limits;
        return this;
    }

    /// <summary>Starts the exchange. Every failure, a malformed address included, shows in <see cref="Result"/>.</summary>
    public HttpRequest Send()
    {
        ThrowIfSent();
        var sender = transport.Value;
        job = Background.Run(() => sender.Exchange(this));
        return this;
    }

    internal void CountReceived(int count) => Interlocked.Add(ref received, count);

    void ThrowIfSent()
    {
        if (job is not null)
            throw new InvalidOperationException("The request has already been sent.");
    }
}
