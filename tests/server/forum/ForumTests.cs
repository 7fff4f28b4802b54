/*
 * Exercises threads, replies and private messages between the guest, Moss and others, along with
 * the cases that must be refused. The same comments are reached by several paths, under TOPIC,
 * MESSAGE or ACTIVITY, and the tests follow the ids from one reply into the next request. Texts
 * and Message keep the reading of a thread and the body of a message in one place.
 */
namespace Corvane.Server.Tests;

public class ForumTests : ServerTest
{
    const string Swaps = "/api/comments/TOPIC/2";

    [Fact]
    public void A_thread_gathers_replies_and_goes_with_them()
    {
        // Title and text are stored as one, joined by a line break, with the spaces around the
        // text cut off.
        var thread = Guest.Post(Swaps, new { title = "Wanted", text = " A Snail " }).Text("id");
        // Without this wait the thread and its reply would bear the same time, and the comparison
        // of created_at with last_post would fail.
        Wait(seconds: 5);
        Moss.Reply(ulong.Parse(thread), "I have one.");
        var listed = Guest.Get(Swaps)[0]!;
        Assert.Equal(("Wanted\nA Snail", 1), (listed.Text("text"), listed.Int("comments")));
        Assert.NotEqual(listed.Text("created_at"), listed.Text("last_post"));

        // The client follows the notification as if its parent were an activity.
        var notified = Guest.Get("/api/notifications")["lookup"]!["messages"]!.AsObject().Single().Value!;
        Assert.Equal(["I have one."], Texts($"/api/comments/ACTIVITY/{notified["parent"]}"));

        Assert.True(Guest.Post($"/api/comments/delete/{thread}", new { id = 1 })["deleted"]!.GetValue<bool>());
        Assert.DoesNotContain("I have one.", Moss.Comments);
    }

    [Fact]
    public void A_computer_player_answers_a_message_once_and_after_a_while()
    {
        // Clears this one flag and leaves the others set, so that Moss can answer.
        Server.Quiet &= ~Quiet.ComputerPlayers;
        var thread = $"/api/comments/ACTIVITY/{Guest.Post("/api/message", Message(Moss, "Hello"))["id"]}";
        Guest.News();
        Assert.Equal(["Hello"], Texts(thread));

        // The polls after the answer give Moss the chance to answer again; exactly two comments at
        // the end show that this does not happen.
        for (var poll = 0; poll < 3; poll++)
        {
            Wait(seconds: 10);
            Guest.News();
        }
        Assert.Equal([Player.Name, "Moss"], Guest.Get(thread).List().Select(comment => comment.Text("display_name")));
        Assert.Equal(2, Guest.Get($"/api/activity/{Guest.Id}")["activity"]![0]!.Int("comments"));
    }

    [Fact]
    public void Blocking_hides_comments_and_stops_messages()
    {
        var thread = Player.PostThread("Swaps and wants", "Anyone?");
        Player.Regard(Moss, Relationship.Block);
        // Moss blocks in return after replying, so the thread is read with a block on both sides.
        Moss.Reply(thread, "Me!").Regard(Player, Relationship.Block);
        Assert.Empty(Texts($"/api/comments/MESSAGE/{thread}"));
        Assert.Empty(Guest.Get("/api/notifications").List("notifications"));
        AssertRefused(Errors.ServerDefault, "/api/message", Message(Moss, "Hello"));
    }

    [Fact]
    public void What_is_closed_private_foreign_or_empty_is_refused()
    {
        // A message between two others must look as if it did not exist, hence ItemNotFound for
        // reading and for answering alike.
        var whisper = Moss.SendMessage(Server.Arrange["Pim"], "Psst");
        var rules = Guest.Get("/api/comments/TOPIC/5")[0]!["id"];
        AssertRefused(Errors.ItemNotFound, $"/api/comments/ACTIVITY/{whisper}");
        AssertRefused(Errors.ItemNotFound, $"/api/comments/ACTIVITY/{whisper}", new { text = "Hi" });
        AssertRefused(Errors.ServerDefault, "/api/comments/TOPIC/5", new { text = "Hi" });
        AssertRefused(Errors.ServerDefault, $"/api/comments/MESSAGE/{rules}", new { text = "Hi" });
        AssertRefused(Errors.ItemOwnerMismatch, $"/api/comments/delete/{rules}", new { id = 1 });
        AssertRefused(Errors.ItemNotFound, "/api/comments/report/7", new { id = 7 });
        AssertRefused(Errors.TextInvalid, Swaps, new { title = "Title", text = " " });
        AssertRefused(Errors.TextInvalid, "/api/message", Message(Moss, new string('a', 2001)));
        AssertRefused(Errors.ServerDefault, "/api/message", Message(Moss, "Hi", type: "FEAT"));
        // The body is not complete JSON, and must end in an ordinary refusal.
        AssertRefused(Errors.ServerDefault, "/api/message", "{");
    }

    static object Message(ArrangedUser to, string text, string type = "MESSAGE_PRIVATE") => new { user_id = to.Id, type, text };

    List<string> Texts(string path) => Guest.Get(path).List().ConvertAll(comment => comment.Text("text"));
}
