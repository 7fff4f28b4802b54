/*
 * Tests how RemoteAPI sends requests and turns replies into results, keeping error codes named by
 * the server apart from network errors such as a bad status, a timeout or an oversized reply. Most
 * tests script the server, send through Call and compare the single result. Those that care about
 * what happens between sending and answering collect the results themselves and advance the app.
 */
namespace Corvane.Client.Tests;

public sealed class RemoteAPITests : IDisposable
{
    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_time_parameter_rises_even_when_the_clock_stands_still()
    {
        RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, null);
        RemoteAPI.CallAPI("/b", REQUEST_TYPE.GET, null);

        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        // Both calls fall in the same millisecond, so the second is given the first one's time
        // plus 1.
        Assert.Equal([$"{now}", $"{now + 1}"], app.Server.Requests.Select(request => request.Query("time")));
    }

    /// <summary>
    /// An error counts when it is a string member at the top level of a complete JSON object. An
    /// array, a nested member, a null or object value and broken JSON all leave the reply a
    /// success.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", null)]
    [InlineData("", null)]
    [InlineData("""[{"error":"X"}]""", null)]
    [InlineData("""{"error":null}""", null)]
    [InlineData("""{"error":{"a":1}}""", null)]
    [InlineData("""{"a":{"error":"X"}}""", null)]
    [InlineData("""{"error":"X""", null)]
    [InlineData(""" {"a":[1],"error":"X"}""", "X")]
    public void Only_an_error_member_makes_a_reply_a_server_error(string body, string? code)
    {
        app.Server.Reply("/a", body);
        var result = Call(done => RemoteAPI.CallAPIWithUserData("/a", REQUEST_TYPE.GET, done, null, "mine"));

        Assert.Equal((code is not null, new NetError { APIError = code, APIEndpoint = code is null ? null : result.url }), (result.isError, result.error));
        Assert.Contains("/a?", result.url);
        // The body reaches the caller unchanged in every case, together with the caller's own
        // data.
        Assert.Equal((body, "mine"), (result.result, result.userData));
    }

    [Theory]
    [InlineData(GameErrors.MSG_SESSION_LOGOUT, false), InlineData(GameErrors.MSG_SESSION_TIMEOUT, false)]
    [InlineData(GameErrors.MSG_SESSION_DUPLICATE, false), InlineData(GameErrors.MSG_SYSTEM_DOWN, true)]
    public void A_session_code_ends_the_session_before_the_caller_hears_of_it(string code, bool sessionLasts)
    {
        var sessionAtCallback = new List<bool>();
        app.StartSession();
        app.Server.Refuse("/a", code);

        // HasSession is read inside the callback, because checking it after Settle would not show
        // which came first.
        RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, _ => sessionAtCallback.Add(SessionManager.HasSession));
        app.Settle();

        Assert.Equal([sessionLasts], sessionAtCallback);
    }

    [Fact]
    public void An_error_status_is_a_network_error_whatever_its_body()
    {
        // With a success status this body would be a server error with code X. The 404 takes
        // precedence, so APIError stays null and the body only follows the status line in the
        // description.
        app.Server.Reply("/a", """{"error":"X"}""", status: 404);
        var result = Call(done => RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, done));

        var expected = new NetError
        {
            APIEndpoint = app.Server.Requests[0].Url.OriginalString,
            responseCode = 404,
            errorDescription = """HTTP/1.1 404 Not Found {"error":"X"}""",
        };
        Assert.Equal((true, expected), (result.isError, result.error));
    }

    [Fact]
    public void A_silent_server_is_given_up_on_and_not_asked_again()
    {
        var results = new List<RemoteAPIResult>();
        app.Server.Hold("/a");
        RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, results.Add);
        // 29 seconds are inside the limit of 30 and the total of 31 is past it. The single request
        // at the end shows that nothing was sent again.
        app.Run(29);
        Assert.Empty(results);
        app.Run(2);

        Assert.Equal("No complete reply within 30 s", Assert.Single(results).error.errorDescription);
        Assert.Single(app.Server.Requests);
    }

    /// <summary>
    /// 8 &lt;&lt; 20 is 8388608 bytes and 1 &lt;&lt; 20 is 1048576. A reply of exactly that size
    /// passes and one more byte fails.
    /// </summary>
    [Theory]
    [InlineData("api", 8 << 20), InlineData("post", 8 << 20), InlineData("file", 1 << 20), InlineData("picture", 1 << 20)]
    public void A_reply_past_the_size_of_its_kind_is_a_network_error(string kind, int largest)
    {
        // A picture's decoder stops at its end, so what pads it out is ignored.
        var picture = SamplePictures.Png(2);
        byte[] Reply(int length) => kind == "picture" ? [.. picture, .. new byte[length - picture.Length]] : new byte[length];
        app.Server.Reply("/whole", Reply(largest)).Reply("/over", Reply(largest + 1));
        void Send(string path, Action<RemoteAPIResult> done)
        {
            // CallURL takes a complete address, so the asset path is put in front here, while the
            // other calls are given the path alone.
            switch (kind)
            {
                case "api": RemoteAPI.CallAPI(path, REQUEST_TYPE.GET, done); break;
                case "post": RemoteAPI.CallAPI(path, REQUEST_TYPE.POST, done, "{}"); break;
                case "file": RemoteAPI.CallURL(Config.Settings.asset_path + path, REQUEST_TYPE.GET, done); break;
                default: RemoteAPI.CallAPI(path, REQUEST_TYPE.TEXTURE, done); break;
            }
        }

        Assert.False(Call(done => Send("/whole", done)).isError);
        var over = Call(done => Send("/over", done));
        // Request 0 was for /whole, so the failed one is request 1.
        Assert.Equal(
            (true, null, app.Server.Requests[1].Url.OriginalString, $"Reply larger than {largest} bytes"),
            (over.isError, over.error.APIError, over.error.APIEndpoint, over.error.errorDescription));
    }

    [Fact]
    public void A_post_that_cannot_be_built_still_calls_back()
    {
        // Call also proves that the failure is reported exactly once and not before CallURL has
        // returned.
        var result = Call(done => RemoteAPI.CallURL("not an address", REQUEST_TYPE.POST, done, "{}"));

        Assert.Equal((true, null), (result.isError, result.error.APIError));
        Assert.Contains("Network: : Malformed URL", app.LogText);
    }

    [Fact]
    public void A_texture_request_succeeds_only_with_an_image()
    {
        app.Server.Reply("/good", SamplePictures.Png(3)).Reply("/bad", "no image");

        Assert.Equal(3, Call(done => RemoteAPI.CallAPI("/good", REQUEST_TYPE.TEXTURE, done)).texture!.Width);
        // The reply itself arrives normally; the result is an error because the bytes do not
        // decode.
        Assert.True(Call(done => RemoteAPI.CallAPI("/bad", REQUEST_TYPE.TEXTURE, done)).isError);
    }

    /// <summary>
    /// Sends one request, lets the app settle and returns the result, failing unless the callback
    /// ran exactly once.
    /// </summary>
    RemoteAPIResult Call(Action<Action<RemoteAPIResult>> send)
    {
        var results = new List<RemoteAPIResult>();
        send(results.Add);
        // The callback must not run inside the sending call, even when the request fails at once.
        Assert.Empty(results);
        app.Settle();
        return Assert.Single(results);
    }
}
