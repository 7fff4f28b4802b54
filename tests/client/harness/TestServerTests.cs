/*
 * Checks the server that stands behind the client tests: it serves as the message handler of an
 * HttpMessageInvoker, and faults are set on it by path before the requests they are meant for.
 * Each test gets a new server, because xUnit builds the class anew for each, and reads its answers
 * through Send and Outcome.
 */
using System.Net;

namespace Corvane.Client.Tests;

public sealed class TestServerTests : IDisposable
{
    const string Path = "/api/client/version";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void It_answers_inline_and_spoils_only_the_requests_chosen()
    {
        server.FailNext("/api/rats");
        server.FailNext(Path, HttpStatusCode.BadGateway).Times(2);
        server.RefuseNext(Path, "MSG_SYSTEM_DOWN");
        server.DropNext(Path);
        // Rules for a path are used up in the order they were set: two failures, one refusal, one
        // drop, then the normal answer. The rule for the other path takes no part.
        Assert.Equal(
            ["502 Failed", "502 Failed", """200 {"error":"MSG_SYSTEM_DOWN"}""", "Faulted", "200 1.0.0"],
            Enumerable.Range(0, 5).Select(_ => Outcome(Send())));
        Assert.Equal(5, server.RequestsTo(Path).Count);
    }

    [Fact]
    public void A_held_or_delayed_request_is_answered_the_moment_it_is_let_go()
    {
        var hold = server.HoldNext(Path);
        server.DelayNext(Path, TimeSpan.FromSeconds(3));
        // The order of sending matters: the first request meets the hold and the second the delay
        // of 3 seconds, which the clock reaches in steps of 2 and 1.
        var (held, delayed) = (Send(), Send());
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.False(held.IsCompleted || delayed.IsCompleted);

        hold.Release();
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(("200 1.0.0", "200 1.0.0"), (Outcome(held), Outcome(delayed)));
    }

    [Theory]
    [InlineData("/api/collections", true)]
    [InlineData("/api/user/42", false)]
    [InlineData("/api/nowhere", false)]
    [InlineData(Path, false)]
    public void Only_a_success_in_json_that_is_no_refusal_is_spoiled(string path, bool spoiled)
    {
        var whole = Outcome(Send(path));

        server.SpoilNext(path, _ => "spoiled");

        Assert.Equal(spoiled ? "200 spoiled" : whole, Outcome(Send(path)));
    }

    Task<HttpResponseMessage> Send(string path = Path) => new HttpMessageInvoker(server, disposeHandler: false)
        .SendAsync(new HttpRequestMessage(HttpMethod.Get, TestServer.Address + path), CancellationToken.None);

    /// <summary>
    /// Does not wait: a task that has not succeeded gives the name of its status, such as Faulted.
    /// </summary>
    static string Outcome(Task<HttpResponseMessage> sent) => sent.IsCompletedSuccessfully
        ? $"{(int)sent.Result.StatusCode} {new StreamReader(sent.Result.Content.ReadAsStream()).ReadToEnd()}"
        : sent.Status.ToString();
}
