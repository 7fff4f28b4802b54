/*
 * Sends one request at a time through a shared, lazily made HttpClient and turns every outcome,
 * failures included, into an HttpReply. Exchange builds the message, waits for the headers, then
 * has ReadBody gather the body. Two timers guard the whole path: one for the total time, one
 * restarted before each read. Exceptions thrown along the way are sorted into results by
 * Exchange's catch clauses.
 */
using System.Net;
using System.Security.Authentication;

namespace Corvane.Engine;

/// <summary>
/// Error is null only on Success. A ConnectionError has status 0 and no body, even when headers had
/// arrived; a DataError keeps the status.
/// </summary>
sealed record HttpReply(HttpResult Result, int StatusCode, byte[]? Body, string? Error);

/// <summary>Carries an app's requests over its platform's handler, off the main thread.</summary>
sealed class HttpTransport(Platform platform) : IDisposable
{
    // Lazy, so that the network stack is loaded by the first request's thread and not inside a frame.
    readonly Lazy<HttpClient> client = new(() =>
        new(platform.HttpHandler ?? NetworkHandler(), disposeHandler: platform.HttpHandler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });

    public async Task<HttpReply> Exchange(HttpRequest request)
    {
        var limits = request.Limits;
        using var deadline = new CancellationTokenSource(limits.Deadline, platform.Clock);
        using var silence = new CancellationTokenSource(HttpLimits.Silence, platform.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, silence.Token);
        // Declared outside the try so that a body that fails to unpack can still report the status
        // that came with the headers.
        var status = 0;
        try
        {
            using var message = ToMessage(request);
            // Returning at the headers leaves the body to ReadBody; otherwise HttpClient would
            // buffer it before the size limit or the silence timer could act on it.
            using var response = await client.Value
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, either.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            // Read for failed statuses too, so the caller gets the server's error body.
            var body = await ReadBody(request, response.Content, silence, either.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new(HttpResult.Success, status, body, null)
                : new(HttpResult.StatusError, status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
        catch (InvalidDataException error)
        {
            return new(HttpResult.DataError, status, null, error.Message);
        }
        catch (ReplyTooLarge)
        {
            return new(HttpResult.ConnectionError, 0, null, $"Reply larger than {limits.LargestReply} bytes");
        }
        catch (Exception error)
        {
            // A timer's cancellation surfaces as a general exception, so the timers themselves are
            // asked for the cause. The deadline wins when both have run out.
            var reason = deadline.IsCancellationRequested
                ? $"No complete reply within {limits.Deadline.TotalSeconds:0} s"
                : silence.IsCancellationRequested ? "Request timeout" : error.Message;
            return new(HttpResult.ConnectionError, 0, null, reason);
        }
    }

    public void Dispose()
    {
        // Asking for Value here would build a client only to dispose of it.
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    static async Task<byte[]> ReadBody(
        HttpRequest request, HttpContent content, CancellationTokenSource silence, CancellationToken cancellation)
    {
        var largest = request.Limits.LargestReply;
        // A missing length compares as false, so such a reply is stopped by the count in the loop
        // instead.
        if (content.Headers.ContentLength > largest)
            throw new ReplyTooLarge();

        using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            // Restarted for each read, so a slow but steady reply is bound only by the deadline.
            silence.CancelAfter(HttpLimits.Silence);
            var count = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false);
            if (count == 0)
                return body.ToArray();
            request.CountReceived(count);
            // Checked before writing: with a limit of 100 and 90 held, 10 more are kept and 11
            // more throw.
            if (body.Length + count > largest)
                throw new ReplyTooLarge();
            body.Write(chunk, 0, count);
        }
    }

    // Uri escapes only what cannot travel in a request line (blanks, control and non-ASCII characters).
    static HttpRequestMessage ToMessage(HttpRequest request)
    {
        // Thrown inside Exchange's try, so a bad address comes back as a ConnectionError.
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new UriFormatException("Malformed URL");

        var message = new HttpRequestMessage(request.Method, uri);
        if (request.Method == HttpMethod.Post)
            message.Content = new ByteArrayContent(request.Body ?? []);
        // .NET keeps content headers on the content and refuses them on the message. A request
        // without content drops them.
        foreach (var (name, value) in request.Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.Add(name, value);
            else
                message.Headers.Add(name, value);
        }
        return message;
    }

    /// <summary>
    /// Used only when the platform brings no handler. Bodies are unpacked here, so the size limit
    /// counts unpacked bytes. Renewing connections lets a changed DNS entry be noticed.
    /// </summary>
    static SocketsHttpHandler NetworkHandler() => new()
    {
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        UseCookies = false,
        Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        PooledConnectionLifetime = TimeSpan.FromMinutes(10),
        SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13 },
    };

    sealed class ReplyTooLarge : Exception;

    /// <summary>The system's proxy, except for this machine, which a proxy set in the environment could never reach.</summary>
    sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
