/*
 * Sends RemoteAPI calls over a loopback TCP connection and compares the raw request text, or the
 * result handed to the callback, with what is expected. The constructor starts the listener first,
 * because the app's configuration needs its port. Each test then goes through Exchange, which has
 * Serve answer on a background thread, sends the call and steps the app until the callback has
 * run. Serve leaves the request it read in a field, which a test may read once Exchange has
 * returned.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Client.Tests;

/// <summary>The request core against a real socket, with the real network stack and real background threads.</summary>
public sealed class WireTests : IDisposable
{
    const string Ok = "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}";

    /// <summary>
    /// Port 0 lets the system pick a free port, so the tests do not depend on a fixed one.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly string host;
    readonly ApiTestApp app;
    string received = "";

    public WireTests()
    {
        // The listener must be started before its endpoint is read, since the real port is known
        // only once the socket is bound.
        listener.Start();
        host = $"{listener.LocalEndpoint}";
        app = new(
            config: $$"""{"api_server":"http://{{host}}","version_build":"77","hash_salt":"salt"}""",
            configure: platform => platform with { HttpHandler = null, InlineWork = false });
        app.Run(2);
    }

    /// <summary>
    /// Milliseconds of the app's own Time, not of the system clock. Tests read it before they send,
    /// and the request must carry the same value.
    /// </summary>
    static long Now => new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();

    public void Dispose()
    {
        app.Dispose();
        listener.Dispose();
    }

    [Fact]
    public void Before_sign_in_a_request_names_nobody()
    {
        // The extra arguments are expected last, in the order given rather than sorted, and %20
        // must not be escaped a second time. The argument "ignored" must leave no trace in a GET.
        var query = $"cacheBuster={(int)(Time.Now * 1000)}&time={Now}&version={Device.AppVersion}&build=77&b=2&a=x%20y";
        Exchange(Ok, done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.GET, done, "ignored", "b=2", "a=x%20y"));

        Assert.Equal($"GET /api/x?{query} HTTP/1.1\r\nHost: {host}\r\n\r\n", received);
    }

    [Theory]
    [InlineData("json", "application/json", """{"a":"é"}""")]
    [InlineData("none", "application/json", "")]
    [InlineData("form", "application/x-www-form-urlencoded", "value=a%26b%20%C3%A9&n=1")]
    [InlineData("bytes", "application/octet-stream", "\0\u0001\u007f")]
    public void A_post_in_a_session_carries_its_key_headers_and_body(string kind, string contentType, string body)
    {
        app.StartSession(userID: 42, token: "tok");
        // The key is the lower-case hex MD5 of the token, an underscore, the time in milliseconds
        // and the hash_salt from the configuration. The query must carry the same time as the
        // hash.
        var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"tok_{Now}salt")));
        var query = $"cacheBuster={(int)(Time.Now * 1000)}&time={Now}&user-id=42&session-key={key}"
            + $"&version={Device.AppVersion}&build=77";

        // Both the separator and the accent need escaping: "a&b é" has to arrive as
        // a%26b%20%C3%A9, with é as its two UTF-8 bytes.
        var form = new Dictionary<string, string> { ["value"] = "a&b é", ["n"] = "1" };
        Exchange(Ok, kind switch
        {
            "json" => done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.POST, done, body),
            "form" => done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.POST, done, form),
            "bytes" => done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.POST, done, new byte[] { 0, 1, 127 }),
            _ => done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.POST, done),
        });

        // The length counts bytes, not characters: {"a":"é"} has 9 characters but must be
        // announced as 10.
        Assert.Equal(
            $"POST /api/x?{query} HTTP/1.1\r\nHost: {host}\r\nsession-token: tok\r\nuser-id: 42\r\n"
            + $"Content-Type: {contentType}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}",
            received);
    }

    [Fact]
    public void An_absolute_address_goes_unchanged_but_with_the_session_headers()
    {
        app.StartSession(userID: 42, token: "tok");
        Exchange(Ok, done => RemoteAPI.CallURL($"http://{host}/ui.json?v=1", REQUEST_TYPE.GET, done));

        Assert.Equal($"GET /ui.json?v=1 HTTP/1.1\r\nHost: {host}\r\nsession-token: tok\r\nuser-id: 42\r\n\r\n", received);
    }

    /// <summary>
    /// The status is 0 unless a whole response came in: the third case promises 50 bytes and breaks
    /// off after 5, so its 200 does not count. The fourth arrives whole but cannot be unpacked as
    /// gzip, so it is an error that still reports 200.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("not HTTP\r\n\r\n", 0)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\n{\"cut", 0)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Encoding: gzip\r\nContent-Length: 12\r\n\r\nnot packed..", 200)]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 0\r\n\r\n", 503)]
    public void A_refused_or_broken_exchange_is_one_network_error(string? response, int status)
    {
        var result = Exchange(response, done => RemoteAPI.CallAPI("/api/x", REQUEST_TYPE.GET, done));

        Assert.Equal((true, null, status), (result.isError, result.error.APIError, result.error.responseCode));
    }

    /// <summary>Answers one request with the raw response, or refuses the connection when there is none.</summary>
    RemoteAPIResult Exchange(string? response, Action<Action<RemoteAPIResult>> send)
    {
        if (response is null)
            listener.Stop();
        else
            new Thread(() => Serve(response)) { IsBackground = true }.Start();

        // A list rather than a single variable, so that a callback made twice is caught by
        // Assert.Single. The thread is stored to prove that the answer is delivered on the thread
        // that steps the app.
        var answers = new List<(RemoteAPIResult Result, Thread Thread)>();
        send(result => answers.Add((result, Thread.CurrentThread)));
        // A step of 0 lets the app deliver finished work without moving its time on.
        SpinWait.SpinUntil(() => { app.Step(0); return answers.Count > 0; }, TimeSpan.FromMinutes(1));
        app.Settle();

        Assert.Same(Thread.CurrentThread, Assert.Single(answers).Thread);
        return answers[0].Result;
    }

    void Serve(string response)
    {
        using var client = listener.AcceptTcpClient();
        var stream = client.GetStream();
        var head = "";
        // Reads one byte at a time so that nothing of the body is consumed with the head. A closed
        // connection gives -1 and ends the loop.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.ReadByte() is >= 0 and var next)
            head += (char)next;
        // The leading zero makes a head without Content-Length parse as 0 instead of throwing,
        // while "0" plus "12" is still 12.
        var body = new byte[int.Parse("0" + Regex.Match(head, @"Content-Length: (\d+)").Groups[1].Value)];
        stream.ReadExactly(body);
        // Accept-Encoding is cut out so that the expected texts need not list it. The dot also
        // matches the carriage return, so the whole line goes.
        received = Regex.Replace(head, "Accept-Encoding: .*\n", "") + Encoding.UTF8.GetString(body);
        // The answer goes out only after the request is stored, so the test finds it there when
        // its callback has run. Returning then closes the connection, which is what cuts the
        // 50-byte case short.
        stream.Write(Encoding.UTF8.GetBytes(response));
    }
}
