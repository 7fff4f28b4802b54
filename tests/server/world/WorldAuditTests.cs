/*
 * Checks that the audit of the world names exactly what is wrong, and that the store outlives a
 * full disk and a restart. The audit test builds a world with an auction and a trade, finds it
 * sound, damages one row in SQL and expects one sentence about that card. The other test makes the
 * store grow while there is no room, repeats the same write once there is, then restarts the
 * server and signs in again.
 */
namespace Corvane.Server.Tests;

public sealed class WorldAuditTests : ServerTest
{
    /// <summary>Each damage breaks one rule behind the server's back, as a fault that moved a card carelessly would.</summary>
    [Theory]
    [InlineData("UPDATE items SET place = 7 WHERE id = {kept}", "card {kept} is in no place a card can be")]
    [InlineData("UPDATE items SET place = 1 WHERE id = {auctioned}", "card {auctioned} is on auction outside its seller's pack")]
    [InlineData("UPDATE items SET owner_id = {moss} WHERE id = {offered}", "card {offered} is offered in a trade outside its proposer's pack")]
    [InlineData("UPDATE items SET place = 2 WHERE id = {requested}", "card {requested} is asked for in a trade outside its partner's pack")]
    public void A_card_out_of_its_place_is_named_and_a_sound_world_breaks_no_rule(string damage, string broken)
    {
        Player.SetPack("Herring", "Dolphin", "Violin", "Tulip");
        var (auctioned, kept) = (Player.Card("Violin").Id, Player.Card("Tulip").Id);
        Player.ListAuction("Violin", 200, 50);
        uint trade = Player.ProposeTrade(Moss, "Herring", "Snail");
        var (offered, requested) = (Player.Card("Herring").Id, Moss.Card("Snail").Id);
        // Shows that the setup breaks no rule, so whatever is reported later comes from the
        // damage.
        Assert.Empty(Server.Arrange.BrokenRules());

        // Attribute arguments must be constants, so the cases name the cards and the ids are
        // filled in here, in the SQL and the expected sentence alike. With a kept card of id 12,
        // "card {kept}" becomes "card 12".
        string Fill(string text) => text.Replace("{auctioned}", $"{auctioned}").Replace("{kept}", $"{kept}")
            .Replace("{offered}", $"{offered}").Replace("{requested}", $"{requested}").Replace("{trade}", $"{trade}")
            .Replace("{moss}", $"{Moss.Id}");
        Server.Arrange.Damage(Fill(damage));

        Assert.Equal([Fill(broken)], Server.Arrange.BrokenRules());
    }

    [Fact]
    public void A_full_disk_refuses_to_grow_the_store_until_there_is_room_and_a_restart_signs_everyone_out_of_the_same_world()
    {
        Server.Arrange.Damage("CREATE TABLE filler (bytes BLOB)");
        // So many bytes cannot fit in one SQLite page, so the insert has to ask for new ones.
        const string Grow = "INSERT INTO filler VALUES (randomblob(100000))";
        using (Server.Arrange.FillDisk())
        {
            var full = Record.Exception(() => Server.Arrange.Damage(Grow));
            Assert.True(full is not null && StoreTrouble.CodeOf(full) == Errors.WorldFull, $"{full}");
        }

        Server.Arrange.Damage(Grow);
        Assert.Null(Guest.Error($"/api/user/{Guest.Id}"));

        Server.Arrange.Restart();

        Assert.Equal(Errors.SessionTimeout, Guest.Error($"/api/user/{Guest.Id}"));
        // The account still exists, yet its id alone opens no session after a restart; signing in
        // again does, and gives the same id.
        Assert.Equal(Errors.UserNotFound, Guest.Error($"/api/startSession/{Guest.Id}", new { }));
        Assert.Equal(Guest.Id, new WireClient(Server).SignIn().Id);
    }
}
