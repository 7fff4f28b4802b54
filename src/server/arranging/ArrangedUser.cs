namespace Corvane.Server;

/// <summary>One user's state on the server, to set and to read back, and the moves they can be made to make.</summary>
public sealed partial class ArrangedUser(GameServer server, uint id)
{
    public uint Id => id;

    public string Name
    {
        get => Row.Name;
        set => server.Transact(game => game.Users.Rename(id, value));
    }

    public string Avatar => Row.Avatar;

    public int Credits
    {
        get => Row.Credits;
        set => server.Transact(game => game.Users.Pay(id, credits: value - game.Users[id].Credits));
    }

    public int Tickets
    {
        get => Row.Tickets;
        set => server.Transact(game => game.Users.Pay(id, tickets: value - game.Users[id].Tickets));
    }

    public int Draws
    {
        get => Row.Draws;
        set => server.Transact(game =>
            game.Db.Run("UPDATE users SET draws = @value, draws_counted_at = @Now WHERE id = @id", new { id, value, game.Now }));
    }

    public int Level
    {
        get => Row.Level;
        set => server.Transact(game => game.Users.SetLevel(id, value));
    }

    public bool FreeForAll
    {
        get => Row.IsFreeForAll;
        set => server.Transact(game => game.Users.SetFreeForAll(id, value));
    }

    /// <summary>The pack, oldest card first.</summary>
    public IReadOnlyList<CardState> Cards => CardsIn(Place.Pack);

    public IReadOnlyList<string> Pack => NamesIn(Place.Pack);

    public IReadOnlyList<string> Vault => NamesIn(Place.Vault);

    public IReadOnlyList<CardState> VaultCards => CardsIn(Place.Vault);

    public IReadOnlyList<string> SavedItems => NamesIn(Place.Saved);

    public IReadOnlyList<CardState> SavedCards => CardsIn(Place.Saved);

    public IReadOnlyList<IdentitySource> Identities => server.Transact(game => game.Accounts.Sources(id));

    public int OpenTrades => server.Transact(game => game.Trades.Open(id).Count);

    /// <summary>The open trades that the user proposed or was offered, as the client is told of them.</summary>
    public IReadOnlyList<ulong> OpenTradeIds => server.Transact(game => game.Trades.Open(id).ConvertAll(trade => (ulong)trade.Id));

    public int UnclaimedAwards => server.Transact(game => game.Awards.Unclaimed(id).Count);

    User Row => server.Transact(game => game.Users[id]);

    /// <summary>The oldest card of that name in the pack.</summary>
    public CardState Card(string name) =>
        Cards.FirstOrDefault(card => card.Name == name) ?? throw new ArgumentException($"{Name} holds no {name}.");

    public ArrangedUser SetPack(params CardSpec[] cards) => Do(game => game.Cards.DiscardPack(id)).Give(cards);

    public ArrangedUser Give(params CardSpec[] cards) => Put(Place.Pack, cards);

    /// <summary>Tops the pack up to its limit with copies of one card.</summary>
    public ArrangedUser FillPack(string card = "Snail") =>
        Give([.. Enumerable.Repeat(card, Rules.PackSize - Cards.Count(held => held.Lock != CardLock.Packpet))]);

    public ArrangedUser AddToVault(params CardSpec[] cards) => Put(Place.Vault, cards);

    public ArrangedUser AddSavedItems(params CardSpec[] cards) => Put(Place.Saved, cards);

    /// <summary>Vaults each card of a collection but those named. A whole one brings its feat and level, unrewarded.</summary>
    public ArrangedUser VaultCollection(string collection, params string[] except) =>
        AddToVault([.. World.Collection(collection).Kinds.Select(kind => kind.Name).Except(except)])
            .Do(game => game.Vaults.RecordFeat(id, World.Collection(collection)));

    /// <summary>The collections on the to-do list, by identifier, in order.</summary>
    public IReadOnlyList<long> ToDo => server.Transact(game => game.ToDoLists.Of(id)).Order().ToList();

    public ArrangedUser AddToDo(string collection) =>
        Do(game => game.ToDoLists.Mark(id, World.Collection(collection), wanted: true));

    /// <summary>Fixes the prizes of the next draw, in the order they are shown.</summary>
    public ArrangedUser NextDraw(string first, string second, string third, int credits, string faceDown)
    {
        string[] cards = [first, second, third, faceDown];
        return Do(game => game.Draws.SetOffer(id, new DrawOffer([.. cards.Select(name => World.Kind(name).Id)], credits)));
    }

    public ArrangedUser SetData(string key, string json) => Do(game => game.UserData.Set(id, key, json));

    public string? Data(string key) => server.Transact(game => game.UserData.Get(id, key));

    public ArrangedUser Regard(ArrangedUser other, Relationship relationship, int group = 0, string note = "") =>
        Do(game => game.Relationships.Set(id, other.Id, relationship, group, note));

    public Relationship? RelationshipTo(ArrangedUser other) =>
        server.Transact(game => game.Relationships.Of(id, other.Id)?.Relationship);

    public ArrangedUser Link(IdentitySource source, string sourceId) =>
        Do(game => game.Accounts.Link(id, new Identity(source, sourceId)));

    /// <summary>Makes a gift wait to be claimed, and returns the identifier of the award.</summary>
    public ulong GrantAward(int credits, int tickets = 0, string message = "A gift for you.") =>
        (ulong)server.Transact(game => game.Awards.Gift(id, credits, tickets, message));

    public ArrangedUser GrantAchievement(string name) => Do(game => game.Awards.Grant(id, Arranger.Achievement(name)));

    public ArrangedUser SendCommand(string command) => Do(game => game.Notifications.Command(id, command));

    /// <summary>Has the user's requests refused with <paramref name="code"/> until a new session starts.</summary>
    public ArrangedUser ExpireSession(string code = Errors.SessionTimeout) => Do(game => game.Sessions.End(id, code));

    ArrangedUser Put(Place place, CardSpec[] cards) => Do(game => Array.ForEach(cards, card => card.Issue(game, id, place)));

    List<string> NamesIn(Place place) => CardsIn(place).ConvertAll(card => card.Name);

    List<CardState> CardsIn(Place place) => server.Transact(game => game.Cards.Of(id, place))
        .ConvertAll(item => new CardState((ulong)item.Id, item.Kind.Name, item.Lock, item.Modifiers, item.AuctionId != 0));

    ArrangedUser Do(Action<Game> work)
    {
        server.Transact(work);
        return this;
    }
}
