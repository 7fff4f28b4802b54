using System.Net;
using System.Security.Authentication;

namespace Corvane.Engine;

sealed record HttpReply(HttpResult Result, int StatusCode, byte[]? Body, string? Error);

/// <summary>Carries an app's requests over its platform's handler, off the main thread.</summary>
sealed class HttpTransport(Platform platform) : IDisposable
{
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(30);

    // Lazy, so that the network stack is loaded by the first request's thread and not inside a frame.
    readonly Lazy<HttpClient> client = new(() =>
        new(platform.HttpHandler ?? NetworkHandler(), disposeHandler: platform.HttpHandler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });

    public async Task<HttpReply> Exchange(HttpRequest request)
    {
        using var silence = new CancellationTokenSource(SilenceLimit, platform.Clock);
        var status = 0;
        try
        {
            using var message = ToMessage(request);
            using var response = await client.Value
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, silence.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            var body = await ReadBody(response.Content, silence).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new(HttpResult.Success, status, body, null)
                : new(HttpResult.StatusError, status, body, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
        catch (InvalidDataException error)
        {
            return new(HttpResult.DataError, status, null, error.Message);
        }
        catch (Exception error)
        {
            return new(HttpResult.ConnectionError, 0, null, silence.IsCancellationRequested ? "Request timeout" : error.Message);
        }
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    static async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource silence)
    {
        using var stream = await content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            silence.CancelAfter(SilenceLimit);
            var count = await stream.ReadAsync(chunk, silence.Token).ConfigureAwait(false);
            if (count == 0)
                return body.ToArray();
            body.Write(chunk, 0, count);
        }
    }

    // Uri escapes only what cannot travel in a request line (blanks, control and non-ASCII characters).
    static HttpRequestMessage ToMessage(HttpRequest request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new UriFormatException("Malformed URL");

        var message = new HttpRequestMessage(request.Method, uri);
        if (request.Method == HttpMethod.Post)
            message.Content = new ByteArrayContent(request.Body ?? []);
        foreach (var (name, value) in request.Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.Add(name, value);
            else
                message.Headers.Add(name, value);
        }
        return message;
    }

    static SocketsHttpHandler NetworkHandler() => new()
    {
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        UseCookies = false,
        Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        PooledConnectionLifetime = TimeSpan.FromMinutes(10),
        SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13 },
    };

    /// <summary>The system's proxy, except for this machine, which a proxy set in the environment could never reach.</summary>
    sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
