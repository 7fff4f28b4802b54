/*
 * Covers the server as it is hosted: its address on loopback, and what becomes of the world stored
 * in its data folder. The storage tests share one pattern: a first GameServer writes a world into
 * a temporary folder, the files or values are then damaged, and a second server is opened on what
 * is left. What that server reports through DamagedWorldKeptAs, DamagedCards or an exception is
 * compared with the files on disk and with whether the guest is still known. The first server is
 * closed before the second opens, except in the crash test, which opens a copy.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

public class LocalServerTests : ServerTest
{
    [Fact]
    public async Task It_answers_on_loopback_under_its_secret_prefix_only()
    {
        var cancellation = TestContext.Current.CancellationToken;
        await using var local = await LocalServer.StartAsync(new ServerOptions { Clock = Clock }, cancellation);
        // A proxy set on the machine could otherwise catch the requests meant for loopback.
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        var api = JsonNode.Parse(local.ConfigJson)!.Text("api_server");
        Assert.Matches(@"^http://127\.0\.0\.1:\d+/[0-9a-f]{32}$", api);
        Assert.Equal("1.0.0", await http.GetStringAsync($"{api}/api/client/version?time=1", cancellation));
        // A path that begins with a slash replaces the whole path of the base address, so this
        // request lacks the secret prefix and must not be found.
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await http.GetAsync(new Uri(new Uri(api), "/api/client/version"), cancellation)).StatusCode);

        var signIn = await http.PostAsJsonAsync(
            $"{api}/api/userAuthenticate", new { id = "guest", source = "GUEST" }, cancellation);
        Assert.Equal("new", (await signIn.Content.ReadFromJsonAsync<JsonNode>(cancellation))!.Text("status"));
    }

    /// <summary>The files are copied from under a running server, in mid-transaction: just what killing it would leave.</summary>
    [Fact]
    public void After_a_crash_every_confirmed_action_is_there_and_nothing_else()
    {
        var root = Directory.CreateTempSubdirectory("corvane-");
        var (live, remains) = (root.CreateSubdirectory("live"), root.CreateSubdirectory("remains"));
        try
        {
            using var crashing = new GameServer(Server.Options with { DataFolder = live.FullName });
            var guest = new WireClient(crashing).SignIn();
            guest.Make("Lighthouse");
            guest.Post("/api/attemptSteal", guest.Steal(Rat.AnyRatId, "Tulip", crashing.Arrange["Crumb"].Cards[0].Id));
            // Taken after the last answered request and before the unfinished transaction, this is
            // the state that the restarted server must show.
            var confirmed = Dump(crashing);
            crashing.Transact(game =>
            {
                // With next to no cache, the unfinished changes spill into the database file itself.
                game.Db.Run("PRAGMA cache_size = 1; UPDATE items SET owner_id = @Id", new { guest.Id });
                // The companion files are copied along with the store, since SQLite needs them to
                // drop the unfinished update when it opens the copy.
                foreach (var file in live.GetFiles())
                    file.CopyTo(Path.Combine(remains.FullName, file.Name));
            });

            using var restarted = new GameServer(Server.Options with { DataFolder = remains.FullName });
            // Had the update survived, the cards would all belong to the guest and the two dumps
            // would differ.
            Assert.Equal(confirmed, Dump(restarted));
            Assert.Contains("Lighthouse", new WireClient(restarted).SignIn().State.Pack);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    public void A_damaged_world_is_kept_beside_a_new_one(double whereDamaged)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-");
        var store = Path.Combine(folder.FullName, "corvane.db");
        try
        {
            // The server must be closed before its file is read, so that the bytes are complete
            // and nobody writes to them later.
            using (var first = new GameServer(Server.Options with { DataFolder = folder.FullName }))
                new WireClient(first).SignIn().Make("Lighthouse");
            var damaged = File.ReadAllBytes(store);
            const int Page = 4096;
            // The start is rounded down to a whole page: in a file of 41 pages, half is byte
            // 83,968, which gives page 20 at byte 81,920. Four pages are overwritten from there,
            // and AsSpan throws if the file ends sooner. The fixed seed makes the damage the same
            // in each run.
            new Random(7).NextBytes(damaged.AsSpan((int)(damaged.Length * whereDamaged) / Page * Page, 4 * Page));
            File.WriteAllBytes(store, damaged);

            using var next = new GameServer(Server.Options with { DataFolder = folder.FullName });
            // The suffix comes from the test's clock, which is why the name can be written out
            // here.
            Assert.Equal(store + ".damaged-20260615-120000", next.DamagedWorldKeptAs);
            Assert.Equal(damaged, File.ReadAllBytes(next.DamagedWorldKeptAs!));
            // The sign-in has to report a new user, since the world that knew the guest was set
            // aside.
            Assert.Equal("new", new WireClient(next).Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" }).Text("status"));
            // No companion file may stay behind under the old name, where it would be taken for
            // part of the new store.
            Assert.Equal(["corvane.db", "corvane.db.damaged-20260615-120000"], folder.GetFiles().Select(file => file.Name).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Pages that read well may still hold a value that does not: such a world is damaged all the same.</summary>
    [Theory]
    [InlineData("UPDATE users SET credits = 'abc' WHERE role = 0")]
    [InlineData("UPDATE items SET updated_at = 'soon' WHERE id = (SELECT MAX(id) FROM items)")]
    [InlineData("UPDATE users SET name = X'00' WHERE id = (SELECT MAX(id) FROM users)")]
    [InlineData("UPDATE users SET credits = 9223372036854775807 WHERE role = 0")]
    [InlineData("UPDATE items SET issue_number = 9223372036854775807 WHERE id = (SELECT MAX(id) FROM items)")]
    [InlineData("UPDATE items SET modifier_list = 'x,y' WHERE id = (SELECT MAX(id) FROM items)")]
    [InlineData("UPDATE users SET role = 9 WHERE role = 0")]
    [InlineData("UPDATE users SET last_login_at = -9223372036854775808 WHERE role = 0")]
    [InlineData("UPDATE activities SET details = '{'")]
    [InlineData("UPDATE comments SET created_at = 9223372036854775807")]
    public void A_world_with_a_value_that_cannot_be_read_is_kept_beside_a_new_one(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-");
        try
        {
            using (var first = new GameServer(Server.Options with { DataFolder = folder.FullName }))
            {
                new WireClient(first).SignIn();
                // The statement runs in the open world, so the file stays a sound database and the
                // fault lies in a value alone. Only the next start gets to judge it.
                first.Arrange.Damage(damage);
            }

            using var next = new GameServer(Server.Options with { DataFolder = folder.FullName });
            // The world is set aside at the start itself, before any request could come upon the
            // bad value.
            Assert.Equal(Path.Combine(folder.FullName, "corvane.db.damaged-20260615-120000"), next.DamagedWorldKeptAs);
            Assert.Equal("new", new WireClient(next).Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" }).Text("status"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Free_prizes_that_an_older_world_kept_as_one_total_are_still_paid()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-");
        try
        {
            long id;
            using (var first = new GameServer(Server.Options with { DataFolder = folder.FullName }))
            {
                var guest = new WireClient(first).SignIn();
                id = guest.Id;
                // Recreates the table of the older world, with a single row for the guest: 70
                // credits and 1 draw waiting to be claimed.
                first.Arrange.Damage(
                    $"CREATE TABLE escrows (user_id INTEGER PRIMARY KEY, credits INTEGER NOT NULL, draws INTEGER NOT NULL); INSERT INTO escrows VALUES ({id}, 70, 1)");
            }

            using var next = new GameServer(Server.Options with { DataFolder = folder.FullName });
            Assert.Null(next.DamagedWorldKeptAs);
            var again = new WireClient(next).SignIn();
            Assert.Equal(id, again.Id);
            var (credits, draws) = (again.State.Credits, again.State.Draws);
            // The amounts sent by the client are far above what is stored, so the result shows
            // that the server pays from its own record.
            var paid = again.Post("/api/gamePrizeClaim", new { amount = 999, draws = 9 });
            Assert.Equal((credits + 70, draws + 1), (paid.Int("credits"), paid.Int("draws")));
            // The same claim again adds nothing: the total was used up by the first payment.
            Assert.Equal(credits + 70, again.Post("/api/gamePrizeClaim", new { amount = 999, draws = 9 }).Int("credits"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A card that no list can show costs only itself: the world is played on as it is, and the cards are counted.</summary>
    [Fact]
    public void Cards_of_an_unknown_kind_or_in_no_place_are_counted_at_start_and_the_world_kept()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-");
        try
        {
            using (var first = new GameServer(Server.Options with { DataFolder = folder.FullName }))
            {
                new WireClient(first).SignIn();
                // The lowest and the highest id in the same place are taken, so that two different
                // cards are hit and the count comes to 2. The first statement leaves the place
                // alone, which keeps its card within the second one's search.
                first.Arrange.Damage("UPDATE items SET kind_id = 999999 WHERE id = (SELECT MIN(id) FROM items WHERE place = 0)");
                first.Arrange.Damage("UPDATE items SET place = 9 WHERE id = (SELECT MAX(id) FROM items WHERE place = 0)");
            }

            using var next = new GameServer(Server.Options with { DataFolder = folder.FullName });
            Assert.Equal((null, 2), (next.DamagedWorldKeptAs, next.DamagedCards));
            // The single file proves that the world was opened in place and nothing was set aside.
            Assert.Equal(["corvane.db"], folder.GetFiles().Select(file => file.Name));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A move that fails part way is undone, so that the store is never parted from its companion files.</summary>
    [Fact]
    public void A_damaged_world_that_cannot_be_moved_aside_is_left_whole_and_said_to_be_stuck()
    {
        var folder = Directory.CreateTempSubdirectory("corvane-");
        var store = Path.Combine(folder.FullName, "corvane.db");
        try
        {
            // Long enough to be examined as a store, so that it fails by its content and not for
            // being too short.
            File.WriteAllText(store, "not a store at all, and longer than the header of one would be: " + new string('x', 200));
            File.WriteAllText(store + "-shm", "its companion");
            // A folder already holds the name that the companion file would be moved to, so that
            // move has to fail.
            Directory.CreateDirectory(store + ".damaged-20260615-120000-shm");
            var before = File.ReadAllBytes(store);

            var stuck = Assert.Throws<StuckWorldException>(() => new GameServer(Server.Options with { DataFolder = folder.FullName }));
            Assert.Equal(store, stuck.Path);
            Assert.Equal(before, File.ReadAllBytes(store));
            // Both files must be back under their own names with their old content, and the next
            // assertion rules out a leftover under the new name.
            Assert.Equal("its companion", File.ReadAllText(store + "-shm"));
            Assert.False(File.Exists(store + ".damaged-20260615-120000"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
