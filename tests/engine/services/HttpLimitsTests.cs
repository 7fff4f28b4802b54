using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Corvane.Engine.Tests;

/// <summary>Real sockets on this machine that answer as a hostile server would, against the app's own network stack.</summary>
public class HttpLimitsTests
{
    static readonly HttpLimits Limits = new(TimeSpan.FromSeconds(20), 64 << 10);

    [Fact]
    public async Task A_reply_that_trickles_ends_as_a_connection_error_at_its_deadline()
    {
        var nextByte = Channel.CreateUnbounded<bool>();
        await using var server = new HostileServer(async (wire, stop) =>
        {
            await wire.WriteAsync(Head("Content-Length: 1000"), stop);
            await foreach (var _ in nextByte.Reader.ReadAllAsync(stop))
                await wire.WriteAsync(" "u8.ToArray(), stop);
        });
        using var app = new TestApp();
        var request = HttpRequest.Get(server.Url).WithLimits(Limits).Send();

        // A byte every five seconds: never silent for long, never done.
        for (var sent = 1; sent <= 4; sent++)
        {
            nextByte.Writer.TryWrite(true);
            WaitFor(app, () => request.BytesReceived == sent);
            Assert.False(request.IsDone);
            app.Step(5);
        }

        WaitFor(app, () => request.IsDone);
        Assert.Equal(
            (HttpResult.ConnectionError, "No complete reply within 20 s", null, 4L),
            (request.Result, request.Error, request.Bytes, request.BytesReceived));
    }

    [Theory]
    [InlineData("Content-Length: 268435456", 0)]
    [InlineData("Connection: close", 16 << 10)]
    public async Task A_flood_ends_as_a_connection_error_having_read_little_more_than_the_limit(string framing, int beyond)
    {
        await using var server = new HostileServer(async (wire, stop) =>
        {
            await wire.WriteAsync(Head(framing), stop);
            var flood = new byte[1 << 20];
            for (var megabytes = 0; megabytes < 256; megabytes++)
                await wire.WriteAsync(flood, stop);
        });
        using var app = new TestApp();
        var request = HttpRequest.Get(server.Url).WithLimits(Limits).Send();

        WaitFor(app, () => request.IsDone);
        Assert.Equal(
            (HttpResult.ConnectionError, "Reply larger than 65536 bytes", null),
            (request.Result, request.Error, request.Bytes));
        Assert.InRange(request.BytesReceived, 0, Limits.LargestReply + beyond);
    }

    [Fact]
    public async Task A_compressed_reply_is_held_to_the_limit_by_its_unpacked_size()
    {
        // 32 MB of zeros pack into some 32 KB, well under the limit that their unpacked size passes at once.
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            gzip.Write(new byte[32 << 20]);
        Assert.InRange(packed.Length, 1, Limits.LargestReply / 2);
        await using var server = new HostileServer(async (wire, stop) =>
        {
            await wire.WriteAsync(Head($"Content-Encoding: gzip\r\nContent-Length: {packed.Length}"), stop);
            await wire.WriteAsync(packed.ToArray(), stop);
        });
        using var app = new TestApp();
        var request = HttpRequest.Get(server.Url).WithLimits(Limits).Send();

        WaitFor(app, () => request.IsDone);
        Assert.Equal(
            (HttpResult.ConnectionError, "Reply larger than 65536 bytes", null),
            (request.Result, request.Error, request.Bytes));
        Assert.InRange(request.BytesReceived, Limits.LargestReply + 1, Limits.LargestReply + (16 << 10));
    }

    static byte[] Head(string framing) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n{framing}\r\n\r\n");

    // The exchange runs on the thread pool, so its end is waited for in real time, while the deadlines run on the app's
    // clock. The guard only keeps a hung exchange from holding the run for good: it is far beyond what the slowest
    // machine takes, and only the outcome is asserted.
    static void WaitFor(TestApp app, Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            app.Step(0);
            return condition();
        }, TimeSpan.FromMinutes(10)), "The exchange hung");

    /// <summary>Answers one connection on a loopback port as told, once it has read the request's head.</summary>
    sealed class HostileServer : IAsyncDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();
        readonly Task serving;

        public HostileServer(Func<NetworkStream, CancellationToken, Task> answer)
        {
            listener.Start();
            serving = Serve(answer);
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/anything";

        public async ValueTask DisposeAsync()
        {
            await stop.CancelAsync();
            listener.Stop();
            await serving;
            stop.Dispose();
        }

        async Task Serve(Func<NetworkStream, CancellationToken, Task> answer)
        {
            try
            {
                using var connection = await listener.AcceptTcpClientAsync(stop.Token);
                var wire = connection.GetStream();
                var head = new List<byte>();
                var one = new byte[1];
                while (!head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()) && await wire.ReadAsync(one, stop.Token) == 1)
                    head.Add(one[0]);
                await answer(wire, stop.Token);
            }
            catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException)
            {
                // The client hung up, or the test is over.
            }
        }
    }
}
