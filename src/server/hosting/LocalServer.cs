/*
 * Hosts a GameServer in a bare Kestrel host on the loopback address. StartAsync builds the server
 * and begins listening. One handler, Serve, takes each request: Answer checks the prefix, reads
 * the body and calls Game.Handle, and Serve writes the reply out. Disposal stops the host before
 * the game that it serves.
 */
using System.Net;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Corvane.Server;

/// <summary>
/// A <see cref="GameServer"/> on a loopback port. Signing in takes no proof of identity, so everything lies under a
/// secret path prefix that is new for each launch.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>
    /// 8 × 1,048,576 = 8,388,608 bytes. Answer holds the whole body in memory, so this bounds what
    /// one request can take up.
    /// </summary>
    const int LargestRequestBytes = 8 << 20;

    /// <summary>
    /// 32 hexadecimal digits carry 128 random bits.
    /// </summary>
    readonly string prefix = "/" + RandomNumberGenerator.GetHexString(32, lowercase: true);
    readonly WebApplication host;

    LocalServer(ServerOptions options)
    {
        Game = new GameServer(options);
        // An empty builder reads no settings files and brings no web server, so Kestrel is added
        // by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // With port 0 the system picks a free port. Address reads the bound one from
            // host.Urls, so it is of use only after the start.
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = LargestRequestBytes;
        });
        host = builder.Build();
        // Given a handler, Run only adds it to the end of the pipeline; it neither starts the host
        // nor blocks.
        host.Run(Serve);
    }

    public GameServer Game { get; }

    /// <summary>The base of every URL, prefix included, without a trailing slash.</summary>
    public string Address => host.Urls.Single() + prefix;

    /// <summary>The settings with which a client reaches this server.</summary>
    public string ConfigJson => Game.ConfigJson(Address);

    public static async Task<LocalServer> StartAsync(ServerOptions options, CancellationToken cancellation = default)
    {
        var server = new LocalServer(options);
        // A start can fail, as when the port is taken. The caller then has no server to dispose,
        // so it is done here before the exception goes on.
        try
        {
            await server.host.StartAsync(cancellation).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: requests under way still use the game, so the host stops first.
        await host.StopAsync().ConfigureAwait(false);
        await host.DisposeAsync().ConfigureAwait(false);
        Game.Dispose();
    }

    async Task Serve(HttpContext http)
    {
        var reply = await Answer(http);
        http.Response.StatusCode = reply.Status;
        http.Response.ContentType = reply.ContentType;
        // Headers go out with the first write to the body, so they must be set before it.
        http.Response.ContentLength = reply.Body.Length;
        await http.Response.Body.WriteAsync(reply.Body, http.RequestAborted);
    }

    async Task<ServerReply> Answer(HttpContext http)
    {
        // The target as it was sent, undecoded and with its query. What follows the prefix is
        // passed on with its leading slash, such as "/api/activity/7?max=40".
        var target = http.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        if (!target.StartsWith(prefix + "/", StringComparison.Ordinal))
            return ServerReply.NotFound;

        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        // The body is read outside the try, so a client that hangs up midway is not reported as a
        // fault of the game.
        try
        {
            return Game.Handle(new ServerRequest(http.Request.Method, target[prefix.Length..], body.ToArray())
            {
                UserId = http.Request.Headers[ServerRequest.UserIdHeader],
                SessionToken = http.Request.Headers[ServerRequest.SessionTokenHeader],
            });
        }
        catch (Exception fault)
        {
            // The owner gets the exception itself, the client only a fixed text.
            Game.Options.OnFault(fault);
            return ServerReply.Text("Internal server error") with { Status = StatusCodes.Status500InternalServerError };
        }
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
