namespace Corvane.Server;

/// <summary>Sets up the game for a test, behind the client's back. Cards, users and markets go by their names.</summary>
public sealed class Arranger(GameServer server)
{
    /// <summary>
    /// The person who signed in last. Before anyone has, it is a new account that the first sign-in takes over, so a player
    /// can be arranged before the client starts.
    /// </summary>
    public ArrangedUser Player =>
        User(game => game.Sessions.LatestUserId ?? (game.Rigging.WaitingAccount ??= game.Accounts.Create()));

    /// <summary>A computer player, a rat or a person.</summary>
    public ArrangedUser this[string name] =>
        User(game => game.Users.Named(name)?.Id ?? throw new ArgumentException($"Nobody is called {name}."));

    public static uint KindId(string name) => (uint)World.Kind(name).Id;

    public static uint CollectionId(string name) => (uint)World.Collection(name).Id;

    public static uint MarketId(string name) => (uint)Market(name).Id;

    public static uint AchievementId(string name) => (uint)Achievement(name).Id;

    /// <summary>The account with this identifier, or null when there is none.</summary>
    public ArrangedUser? FindAccount(uint id) =>
        server.Transact(game => game.Db.Exists("SELECT 1 FROM users WHERE id = @id", new { id })) ? new(server, id) : null;

    /// <summary>The account whose session has this token, ended or not; null for a token that this run never gave.</summary>
    public ArrangedUser? HolderOf(string token) =>
        server.Transact(game => game.Sessions.HolderOf(token)) is { } id ? new(server, (uint)id) : null;

    /// <summary>The account of a sign-in identity, made if there is none.</summary>
    public ArrangedUser Account(IdentitySource source, string sourceId) => User(game =>
    {
        var identity = new Identity(source, sourceId);
        var id = game.Accounts.Find(identity) ?? game.Accounts.Create();
        game.Accounts.Link(id, identity);
        return id;
    });

    public void NextRoll(Roll roll, bool succeeds) => server.Transact(game => game.Rigging.Rolls[roll] = succeeds);

    /// <summary>
    /// Queues the prize of the next card flip, solitaire award or escrowed flip. Several are used in the order given.
    /// </summary>
    public void NextPrize(int amount, int draws = 0, string? card = null) =>
        server.Transact(game => game.Rigging.Prizes.Enqueue(new Prize(amount, draws, card is null ? null : World.Kind(card))));

    /// <summary>Adds an announcement, newer than all before it, which even a quiet server makes.</summary>
    public void Announce(string text, string? collection = null) => server.Transact(game =>
        game.Rigging.Announcements.Add(new Announcement(100 + game.Rigging.Announcements.Count, text, collection)));

    /// <summary>Replaces a market's offers for good. A price below the card's usual one shows as a sale.</summary>
    public void SetOffers(string market, params (string Card, int Price)[] offers) => server.Transact(game =>
        game.Rigging.Offers[MarketId(market)] =
        [
            .. from offer in offers
               let kind = World.Kind(offer.Card)
               let usual = Math.Max(offer.Price, Market(market).Currency.FromCredits(kind.Price))
               select new Offer(kind, offer.Price, usual, Length: 5 * Millis.Minute, EndsAt: 0),
        ]);

    /// <summary>Has SQLite refuse every write, as a read-only folder would, until the result is disposed.</summary>
    public IDisposable WriteProtect()
    {
        server.RunAlone("PRAGMA query_only = 1");
        return new Undo(() => server.RunAlone("PRAGMA query_only = 0"));
    }

    /// <summary>
    /// Has the store refuse to grow, as a full disk would, until the result is disposed. A write that fits in the room the
    /// store already has still succeeds, as it does on a disk.
    /// </summary>
    public IDisposable FillDisk()
    {
        server.RunAlone("PRAGMA max_page_count = 1");
        return new Undo(() => server.RunAlone("PRAGMA max_page_count = 4294967294"));
    }

    /// <summary>Has the server forget every sign-in and session, as a restart does; the stored world stays.</summary>
    public void Restart() => server.ForgetSessions();

    /// <summary>What breaks the world's own bookkeeping: a card in two places, or a place that no card can be in.</summary>
    public IReadOnlyList<string> BrokenRules() => server.Transact(game => WorldAudit.BrokenRules(game.Db));

    /// <summary>Writes over the store behind the server's back, as another program might.</summary>
    public void Damage(string sql) => server.RunAlone(sql);

    internal static Achievement Achievement(string name) => World.Achievements.Single(achievement => achievement.Name == name);

    static Market Market(string name) => World.Markets.Single(market => market.Name == name);

    ArrangedUser User(Func<Game, long> find) => new(server, (uint)server.Transact(find));

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
