/*
 * Sends HttpRequests to a function in place of a network. Serving builds a TestApp whose platform
 * carries a Handler, and the Handler passes each outgoing message to the test's function and
 * returns its reply. A request shows its outcome only once the app has stepped, so tests step
 * before they read a result. Timeouts follow the time given to Step, not real time.
 */
using System.IO.Pipelines;
using System.Net;

namespace Corvane.Engine.Tests;

public class HttpRequestTests
{
    /// <summary>
    /// The first body begins with a byte order mark, which must not reach Text. An error status
    /// keeps its body and puts the status line into Error.
    /// </summary>
    [Theory]
    [InlineData(200, "\uFEFFé", HttpResult.Success, "é", null)]
    [InlineData(404, "gone", HttpResult.StatusError, "gone", "HTTP/1.1 404 Not Found")]
    [InlineData(500, "", HttpResult.StatusError, "", "HTTP/1.1 500 Internal Server Error")]
    public void A_reply_arrives_in_a_later_step(int status, string body, HttpResult result, string text, string? error)
    {
        using var app = Serving(_ => new((HttpStatusCode)status) { Content = new StringContent(body) });
        var request = HttpRequest.Get("http://game/api").Send();
        // The Handler's task is already complete, yet the request has to stay in progress until
        // the app steps.
        Assert.Equal((false, HttpResult.InProgress), (request.IsDone, request.Result));
        app.Step();
        Assert.Equal((result, status, text, error), (request.Result, request.StatusCode, request.Text, request.Error));
    }

    [Fact]
    public void Requests_go_out_as_they_were_written()
    {
        List<string> seen = [];
        using var app = Serving(message =>
        {
            var body = message.Content is { } content ? new StreamReader(content.ReadAsStream()).ReadToEnd() : null;
            seen.Add($"{message.Method} {message.RequestUri!.PathAndQuery}|{message.Headers.ToString().Trim()}"
                + $"|{message.Content?.Headers.ContentType}|{body}");
            return new();
        });
        // Only the space is escaped; the colons and the comma must go out as typed.
        HttpRequest.Get("http://game/after/2026-01-02T03:04:05?ids=1,2&name=a b").SetHeader("user-id", "7").Send();
        HttpRequest.Post("http://game/empty", null, "application/json").Send();
        // The reserved characters inside a value are escaped, so they cannot be taken for
        // separators, and é becomes its two UTF-8 bytes.
        HttpRequest.PostForm("http://game/form", [new("value", "a&b=é+"), new("n", "1")]).Send();
        // No step has run, so the messages must have reached the handler within Send, in the order
        // they were sent.
        Assert.Equal(
            [
                "GET /after/2026-01-02T03:04:05?ids=1,2&name=a%20b|user-id: 7||",
                "POST /empty||application/json|",
                "POST /form||application/x-www-form-urlencoded|value=a%26b%3D%C3%A9%2B&n=1",
            ],
            seen);
    }

    [Theory]
    [InlineData("http://refuses/", "1")]
    [InlineData("/api/no-host", "1")]
    [InlineData("file:///etc/hosts", "1")]
    [InlineData("http://game/", "1\r\nsmuggled: yes")]
    public void What_cannot_be_sent_is_a_connection_failure_without_a_body(string url, string header)
    {
        // The handler throws for one host only, so the other rows have to fail before they get to
        // it.
        using var app = Serving(message => message.RequestUri!.Host == "refuses" ? throw new HttpRequestException("No") : new());
        var request = HttpRequest.Get(url).SetHeader("user-id", header).Send();
        app.Step();
        Assert.Equal((HttpResult.ConnectionError, 0, null), (request.Result, request.StatusCode, request.Text));
        Assert.NotEmpty(request.Error!);
    }

    [Fact]
    public async Task Only_thirty_seconds_without_data_end_a_slow_reply()
    {
        // With the inline scheduler, a waiting read continues inside the WriteAsync below.
        // Otherwise the request might take note of the byte only after the next step and seem
        // silent for 58 seconds.
        var wire = new Pipe(new(readerScheduler: PipeScheduler.Inline, useSynchronizationContext: false));
        using var app = Serving(_ => new() { Content = new StreamContent(wire.Reader.AsStream()) });
        // A synchronization context could take the continuations and run them later, which would
        // undo the inline order.
        SynchronizationContext.SetSynchronizationContext(null);
        // Five minutes for the whole reply keeps that limit out of the way, so only the silence
        // can end the request.
        var request = HttpRequest.Get("http://game/slow").WithLimits(new(TimeSpan.FromMinutes(5), 1 << 20)).Send();
        app.Step(29);
        await wire.Writer.WriteAsync("x"u8.ToArray(), TestContext.Current.CancellationToken);
        // 58 seconds have passed in all, but only 29 since the byte. The next 2 make it 31 and end
        // the request.
        app.Step(29);
        Assert.False(request.IsDone);
        app.Step(2);
        Assert.Equal((HttpResult.ConnectionError, "Request timeout"), (request.Result, request.Error));
    }

    static TestApp Serving(Func<HttpRequestMessage, HttpResponseMessage> answer) =>
        new(platform => platform with { HttpHandler = new Handler(answer) });

    /// <summary>
    /// Answers at once and ignores cancellation. An exception from the function leaves SendAsync
    /// directly instead of through the task.
    /// </summary>
    sealed class Handler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation) =>
            Task.FromResult(answer(message));
    }
}
