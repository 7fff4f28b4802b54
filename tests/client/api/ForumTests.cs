/*
 * Covers the forum and message loaders along with the Comment and ForumTopic objects built from
 * their replies. The first test fixes the requests, the next two how topics, comments and their
 * ages are shown, and the last how unreadable replies are reported. Calls with null callbacks are
 * followed by app.Settle and judged by the recorded requests, while app.Load is used where the
 * result matters.
 */
namespace Corvane.Client.Tests;

public sealed class ForumTests : IDisposable
{
    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Requests_name_their_thread_and_carry_their_bodies()
    {
        // The largest ulong shows that a comment's id reaches the path with no digit lost.
        var comment = new Comment(new CommentDTO { id = ulong.MaxValue });
        var activity = new Activity(new ActivityDTO { id = 6 }, 1, 1);

        CommentsLoader.LoadFromTopic(2, null, null);
        CommentsLoader.LoadReplys(comment, null, null);
        PostCommentLoader.PostNewThead(2, "Hi", "Title", null, null);
        PostCommentLoader.ReplyToComment(activity, "Hi", null, null);
        RemoveCommentLoader.RemoveComment(8, null, null);
        RemoveCommentLoader.RemoveCommentThread(8, null, null);
        ReportCommentLoader.ReportComment(8, null, null);
        SendMessageLoader.WhisperToUser(7, "Psst", null, null);
        SendMessageLoader.ShoutToUser(7, null, null, null);
        app.Settle();

        // Removing a comment and removing a thread post to the same path and differ in the body
        // alone, so the body has to be compared too. A reply to a comment has no title member at
        // all, whereas a message without text still sends text as null.
        Assert.Equal(
        [
            "GET /api/comments/TOPIC/2 ",
            "GET /api/comments/MESSAGE/18446744073709551615 ",
            """POST /api/comments/TOPIC/2 {"text":"Hi","title":"Title"}""",
            """POST /api/comments/ACTIVITY/6 {"text":"Hi"}""",
            """POST /api/comments/delete/8 {"id":8}""",
            """POST /api/comments/delete/8 {"id":1}""",
            """POST /api/comments/report/8 {"id":8}""",
            """POST /api/message {"user_id":7,"type":"MESSAGE_PRIVATE","text":"Psst"}""",
            """POST /api/message {"user_id":7,"type":"MESSAGE_PUBLIC","text":null}""",
        ], app.Server.Requests.Select(request => $"{request.Method} {request.Path} {request.Body}"));
    }

    [Fact]
    public void Topics_and_comments_are_read_with_their_fallbacks()
    {
        // The second comment gives its id and type as quoted numbers and has no parent or text. It
        // is expected to fall back to id 0, parent 0, TOPIC and an empty text.
        app.Server
            .Reply("/api/forum/topics", "[{'id':12,'status':'closed'},{'id':2,'status':'CLOSED'}]")
            .Reply("/api/comments/*", @"[{'id':5,'parent':12,'type':'ACTIVITY','text':'a\r\nb'},{'id':'6','type':'2'}]");

        var topics = app.Load<List<ForumTopic>>(ForumTopicsLoader.Load).Value;
        var comments = app.Load<List<Comment>>((ok, fail) => CommentsLoader.LoadFromTopic(12, ok, fail)).Value;

        // The status is compared by exact case: closed still counts as active, and CLOSED does
        // not.
        Assert.Equal([true, false], topics.Select(topic => topic.IsActive()));
        Assert.Equal(Config.Settings.corvane_plus_public_path + "/forum_images/topic-12.png", topics[0].ImageURL);
        // The carriage return and the line feed each turn into a line feed, so one Windows line
        // break shows as two.
        Assert.Equal(
            [(5ul, 12ul, Comment.CommentType.ACTIVITY, "a\n\nb"), (0, 0, Comment.CommentType.TOPIC, "")],
            comments.Select(comment => (comment.ID, comment.ParentID, comment.Type, comment.Text)));
    }

    /// <summary>
    /// The ages sit at the edges of the steps and show that units are cut, not rounded: 59 minutes
    /// 59 seconds is 59 minutes, and 7 days 23 hours is 7 days. From 8 days on, the date is shown.
    /// </summary>
    [Theory]
    [InlineData("00:00:59", "Just now"), InlineData("00:59:59", "59 minutes ago"), InlineData("01:01:00", "1 hours ago")]
    [InlineData("7.23:00:00", "7 days ago"), InlineData("8.00:00:00", "Mon Jun 8 2026")]
    public void A_comment_ends_with_its_age_or_its_local_date(string age, string expected)
    {
        // An offset of 13 hours can put the local date a day ahead of UTC, so a date printed in
        // UTC could show here.
        app.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null));
        var createdAt = DateTimeHelper.GetServerTimestamp(Time.UtcNow - TimeSpan.Parse(age));

        var comment = new Comment(new CommentDTO { display_name = "Ann", text = "Hi", created_at = createdAt });

        Assert.Equal("Ann:\nHi\n" + expected, comment.GetFullText());
    }

    [Theory]
    [InlineData(""), InlineData("<html>"), InlineData("[null]")]
    public void An_unreadable_reply_reaches_the_error_callback(string body)
    {
        app.Server.Reply("/*", body);

        NetError[] errors =
        [
            app.Load<List<ForumTopic>>(ForumTopicsLoader.Load).Error,
            app.Load<List<Comment>>((ok, fail) => CommentsLoader.LoadFromTopic(1, ok, fail)).Error,
            app.Load<Comment>((ok, fail) => PostCommentLoader.PostNewThead(1, "a", "b", ok, fail)).Error,
            app.Load<bool>((ok, fail) => RemoveCommentLoader.RemoveComment(1, ok, fail)).Error,
            app.Load<ActivityDTO>((ok, fail) => SendMessageLoader.ShoutToUser(1, "a", ok, fail)).Error,
        ];

        // A null code tells an unreadable reply from a refusal by the server, which brings its own
        // code.
        Assert.All(errors, error => Assert.Null(error.APIError));
    }
}
