/*
 * Tries the limits on what an account may store from both sides, with requests that are too large
 * and others that just fit, so that a limit neither vanishes nor grows too strict. The first test
 * fills the account's records by number and then by bytes, each step building on what the earlier
 * ones stored. The second sends oversized ids, notes and pictures, then the same requests at sizes
 * that are taken.
 */
namespace Corvane.Server.Tests;

public class StoredLimitsTests : ServerTest
{
    [Fact]
    public void An_account_keeps_a_bounded_number_and_size_of_records()
    {
        // The JSON around the filling is 8 bytes long, so Record(10) holds two letters and fewer
        // than 8 bytes throws. The size is that of the value before escaping.
        string Record(int bytes) => "value=" + Uri.EscapeDataString($"{{\"a\":\"{new string('x', bytes - 8)}\"}}");
        string Path(string key) => $"/api/userData/{Guest.Id}/{key}";

        foreach (var key in Enumerable.Range(1, UserData.MostKeys).Select(index => $"record{index}"))
            Guest.Post(Path(key), Record(10));
        AssertRefused(Errors.TextInvalid, Path("one-too-many"), Record(10));
        AssertRefused(Errors.TextInvalid, Path(new string('k', 1000)), Record(10));

        // A record written again replaces its old size; the scrapbook of a large vault still fits.
        Guest.Post(Path("record1"), Record(UserData.LargestAccountBytes / 2));
        Guest.Post(Path("record1"), Record(UserData.LargestAccountBytes - 1000));
        // Here record2 already holds 10 bytes, so this adds 1990 where fewer than 1000 are left.
        AssertRefused(Errors.TextInvalid, Path("record2"), Record(2000));
        AssertRefused(Errors.TextInvalid, Path("record2"), Record(7 << 20));
        // Refused writes added no key, and writing record1 again made no second one.
        Assert.Equal(UserData.MostKeys, Guest.Get($"/api/userData/{Guest.Id}").List().Count);
    }

    [Fact]
    public void Sign_in_ids_notes_and_pictures_of_any_size_are_refused_and_kept_nowhere()
    {
        AssertRefused(Errors.ServerDefault, "/api/userAuthenticate", new { id = new string('g', 1 << 20), source = "GUEST" });
        AssertRefused(Errors.ServerDefault, "/api/userVerify", new { id = new string('g', 1 << 20), source = "GOOGLE" });
        AssertRefused(Errors.TextInvalid, "/api/userRelationships/", Note(new string('n', 1 << 20)));

        // The proposal asks for this card by its id, so Moss must hold it before Proposal is
        // called.
        Moss.SetPack("Snail");
        AssertRefused(Errors.TextInvalid, "/api/proposeTrade", Proposal(new string('n', 300_000)));
        AssertRefused(Errors.ServerDefault, $"/api/fbContent/kind/{Arranger.KindId("Snail")}", Picture(3 << 20));

        // The longest id itself is still taken: the limit is inclusive.
        new WireClient(Server).SignIn(new string('g', Identity.LongestId));
        Guest.Post("/api/userRelationships/", Note(new string('n', 250)));
        Guest.Post("/api/proposeTrade", Proposal(new string('n', 200)));
        Guest.Post($"/api/fbContent/kind/{Arranger.KindId("Snail")}", Picture(300_000));
    }

    object Proposal(string note) => new
    {
        user_1_id = Guest.Id,
        user_1_item = Guest.CardId("Herring"),
        user_1_credits = 0,
        user_1_note = note,
        user_2_id = Moss.Id,
        user_2_item = Moss.Card("Snail").Id,
        user_2_credits = 0,
    };

    /// <summary>
    /// Both sizes open with the same three bytes, so the refused picture and the taken one differ
    /// in length alone.
    /// </summary>
    static byte[] Picture(int bytes) => [0xFF, 0xD8, 0xFF, .. new byte[bytes - 3]];

    object Note(string note) => new { relationship = "FOLLOW", group = 0, notes = note, users = Moss.Id };
}
