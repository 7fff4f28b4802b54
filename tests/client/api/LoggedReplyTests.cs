/*
 * Feeds an overlong text through the places that log part of a reply and checks that the log holds
 * it only in cut form. Each case of the switch prepares one reply, or a date, and starts the call
 * that will fail on it. The common end then settles the app and searches the log, so a new source
 * needs an InlineData name and a case with the same name.
 */
using Corvane.Client.Api;

namespace Corvane.Client.Tests;

/// <summary>Whatever part of a reply a log line quotes, it holds at most a cut body of it.</summary>
public sealed class LoggedReplyTests : IDisposable
{
    /// <summary>
    /// The text must be longer than LogManager.MAX_BODY_LENGTH, or nothing would be cut and the
    /// slice in the last assertion would run out of range.
    /// </summary>
    static readonly string Long = new('x', 10_000);

    readonly ApiTestApp app = new(devMode: true);

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("error code"), InlineData("error code of a loader"), InlineData("unreadable reply")]
    [InlineData("unreadable kinds"), InlineData("unreadable activity"), InlineData("unreadable to-do list")]
    [InlineData("unreadable notifications"), InlineData("unreadable arcade reply"), InlineData("unreadable announcement")]
    [InlineData("unreadable user data"), InlineData("unreadable date")]
    public void No_line_quotes_more_of_a_reply_than_a_logged_body(string source)
    {
        var quoted = $"\"{Long}\"";
        // Most cases pass this handler to the loader, so whatever it logs about the error is
        // searched as well.
        Action<NetError> failed = NetworkErrorManager.GenericNetworkErrorHandler;
        switch (source)
        {
            case "error code":
                app.Server.Refuse("/a", Long);
                RemoteAPI.CallAPI("/a", REQUEST_TYPE.GET, result => failed(result.error));
                break;
            // The manager is given no callback here, so this case covers the error handling it
            // brings itself.
            case "error code of a loader":
                app.Server.Refuse("/api/markets", Long);
                MarketManager.Create();
                MarketManager.Instance.LoadMarkets();
                break;
            case "unreadable reply":
                app.Server.Reply("/api/markets", $"{{\"1\":{quoted}}}");
                MarketsLoader.Load(null, failed);
                break;
            case "unreadable kinds":
                app.Server.Reply("/api/kinds", $"{{\"1\":{quoted}}}");
                KindLoader.Load(["1"], null, failed);
                break;
            case "unreadable activity":
                app.Server.Reply("/api/activity/1", $"{{\"activity\":{quoted}}}");
                UserActivityLoader.Load(1, 0, null, failed);
                break;
            case "unreadable to-do list":
                app.Server.Reply("/api/todo/1", $"[{{\"user_id\":{quoted}}}]");
                ToDoLoader.Load(1, null, failed);
                break;
            case "unreadable notifications":
                app.Server.Reply("/api/notifications", quoted);
                NotificationsLoader.Load(null, failed);
                break;
            case "unreadable arcade reply":
                app.Server.Reply("/api/game/solitaire/1/bet", quoted);
                SolitaireGameBetLoader.Load(1, null, failed);
                break;
            case "unreadable announcement":
                // The content is JSON inside a JSON string. The outer reply can be read, and the
                // long text turns up when the content is read in turn, as it does for the user
                // data below.
                app.Server.Reply("/api/announcements", $$"""[{"id":"1","content":"\"{{Long}}\""}]""");
                AnnouncementLoader.Load(null, failed);
                break;
            case "unreadable user data":
                app.Server.Reply("/api/userData/1", $$"""[{"data_key":"hints","data_value":"\"{{Long}}\""}]""");
                UserDataLoader.LoadAll(1, null, failed);
                break;
            // The date is parsed directly, without a request. A source name that matches no case
            // would also end up here.
            default:
                DateTimeHelper.Parse(Long);
                break;
        }
        app.Settle();

        // This shows that something was quoted and cut. Without it, an empty log would satisfy the
        // next assertion.
        Assert.Contains("characters in all)", app.LogText);
        // The text is one repeated letter, so a quote longer than the limit by a single character
        // would already contain this slice.
        Assert.DoesNotContain(Long[..(LogManager.MAX_BODY_LENGTH + 1)], app.LogText);
    }
}
