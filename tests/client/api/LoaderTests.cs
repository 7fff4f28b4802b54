/*
 * Checks what loaders have in common, mostly through ParameterLoader: an unreadable reply becomes
 * one logged error, an exception from the caller's own callback is passed on, and missing
 * callbacks are allowed. The last test fixes the JSON rules for reading and writing on a small
 * Sample class.
 */
namespace Corvane.Client.Tests;

public sealed class LoaderTests : IDisposable
{
    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Besides empty and non-JSON bodies, these cover a wrong root type, a second value after the
    /// first, a reply that breaks off and a member of the wrong type.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("null"), InlineData("[]"), InlineData("<html>"), InlineData("{} {}")]
    [InlineData("""{"draws_limit":"""), InlineData("""{"draws_limit":{}}""")]
    public void An_unreadable_reply_is_logged_and_becomes_one_error_without_a_code(string body)
    {
        app.Server.Reply("/*", body);

        Assert.Null(app.Load<ConfigParameters>(ParameterLoader.Load).Error.APIError);
        Assert.Null(app.Load<Dictionary<string, string>>((ok, fail) => StringBundleLoader.Load("http://a.test/b", ok, fail))
            .Error.APIError);
        Assert.Contains("ParameterLoader ERROR: ", app.LogText);
    }

    [Fact]
    public void A_failing_success_callback_is_not_an_unreadable_reply()
    {
        var errors = new List<NetError>();
        var loader = new ParameterLoader(_ => throw new FormatException(), errors.Add);

        // OnResult is called directly so that the exception reaches the test. A parser may throw
        // FormatException too, so a catch that also enclosed the callback would report it as a bad
        // reply.
        Assert.Throws<FormatException>(() => loader.OnResult(new() { result = "{}" }));
        Assert.Empty(errors);
    }

    [Fact]
    public void Absent_callbacks_drop_the_answer()
    {
        foreach (var body in new[] { "{}", "[]", """{"error":"X"}""" })
        {
            app.Server.Reply("/*", body);
            ParameterLoader.Load(null, null);
            app.Settle();
        }

        // Of the three answers, only the unreadable [] leaves a log line.
        Assert.Single(app.LogLines);
    }

    [Fact]
    public void Reading_is_lenient_and_writing_is_compact_and_ordered()
    {
        // A null leaves published at its initial -1, the date stays a string, the quoted 1 becomes
        // a number, and the unknown member new is ignored.
        var sample = Json.Read<Sample>(
            """{"published":null,"any":"2015-01-05T13:04:05.000Z","id":18446744073709551615,"map":{"9":"1","2":2},"new":[]}""");

        const string Members = """
            "any":"2015-01-05T13:04:05.000Z","id":18446744073709551615,"map":{"9":1,"2":2}}
            """;
        // Members are written in the order Sample declares them. Without settings a null name is
        // written, and with ParseSettings.Default it is left out.
        Assert.Equal("""{"published":-1,"name":null,""" + Members, Json.Write(sample));
        Assert.Equal("""{"published":-1,""" + Members, Json.Write(sample, ParseSettings.Default));
    }

    public sealed class Sample
    {
        public long published = -1;
        public string? name;
        public object? any;
        public ulong id;
        public Dictionary<ulong, int>? map;
    }
}
