/*
 * Drives Copies.Read and Copies.Change without a server. Sending a read merely stores its loaded
 * callback in answers, so answers[n] replies to the read sent n-th, counted from zero, and a test
 * can answer late, out of order or after a change. A read that Copies sends again adds to the same
 * list, which makes its length the number of reads sent.
 */
namespace Corvane.Client.Tests;

/// <summary>The rule itself, on a copy whose reads the test answers by hand.</summary>
public sealed class CopiesTests : IDisposable
{
    static readonly CopyKey Key = CopyKey.Offers(7);
    static readonly CopyKey Other = CopyKey.Offers(8);

    readonly StepwiseApp app = new();
    readonly List<Action<string>> answers = [];
    readonly List<string> applied = [];

    public void Dispose() => app.Dispose();

    void Read(Func<bool>? stillNeeded = null) =>
        Copies.Read<string>(Key, (loaded, _) => answers.Add(loaded), applied.Add, _ => { }, stillNeeded);

    [Theory]
    [InlineData(true, new[] { "again" }, 2)]
    [InlineData(false, new string[0], 1)]
    public void A_reply_read_before_a_change_is_refused_and_asked_again_while_it_is_needed(
        bool needed, string[] taken, int sent)
    {
        Read(() => needed);
        Copies.Change(Key);
        // If the copy is still needed, refusing this reply sends the next read at once, so
        // answers[1] exists by the following line. If not, the list stays at one.
        answers[0]("stale");
        if (answers.Count > 1)
            answers[1]("again");

        Assert.Equal(taken, applied);
        Assert.Equal(sent, answers.Count);
    }

    [Fact]
    public void A_refused_reply_is_not_asked_again_while_a_later_read_is_out_and_a_later_reply_outdates_an_earlier()
    {
        Read();
        Copies.Change(Key);
        Read();
        // The second read was sent after the change and is still out, so it will bring the fresh
        // copy, and the refusal sends nothing.
        answers[0]("before the change");
        Assert.Equal(2, answers.Count);
        answers[1]("after the change");

        Read();
        Read();
        answers[3]("newer");
        // No change lies between these two reads. The older reply is dropped because a newer one
        // has been applied, and the count stays at 4.
        answers[2]("older");

        Assert.Equal(["after the change", "newer"], applied);
        Assert.Equal(4, answers.Count);
    }

    [Fact]
    public void A_change_to_one_key_keeps_only_that_part_of_a_reply_that_reads_two_back_and_asks_again()
    {
        List<(string Reply, string Fresh)> taken = [];
        Copies.Read<string>([Key, Other], (loaded, _) => answers.Add(loaded),
            (reply, fresh) => taken.Add((reply, string.Join(", ", fresh.Select(key => $"{key}").Order()))), _ => { });
        // The first reply was asked for before this change, so it is fresh for Offers 7 alone and
        // a second read goes out. That one is fresh for both keys.
        Copies.Change(Other);

        answers[0]("first");
        answers[1]("second");

        Assert.Equal([("first", "Offers 7"), ("second", "Offers 7, Offers 8")], taken);
    }

    [Fact]
    public void Two_holders_of_one_key_keep_their_own_copies_and_a_change_outdates_both()
    {
        object first = new(), second = new();
        List<string> superseded = [];
        void ReadInto(object holder) => Copies.Read<string>(Key, (loaded, _) => answers.Add(loaded),
            reply => applied.Add($"{reply} into {(holder == first ? "first" : "second")}"), _ => { },
            holder: holder, superseded: () => superseded.Add(holder == first ? "first" : "second"));

        // Answers 0 and 2 belong to the first holder, 1 and 3 to the second. Answer 1 is applied
        // although 2 came in before it, because order counts per holder. Answer 0 is older than 2
        // and calls superseded, whereas 3 is outdated by the change and is asked again as the
        // fifth read.
        ReadInto(first);
        ReadInto(second);
        ReadInto(first);
        answers[2]("newer");
        answers[1]("own");
        answers[0]("older");
        ReadInto(second);
        Copies.Change(Key);
        answers[3]("stale");

        Assert.Equal(["newer into first", "own into second"], applied);
        Assert.Equal(["first"], superseded);
        Assert.Equal(5, answers.Count);
    }
}
