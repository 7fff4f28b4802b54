namespace Corvane.Server;

/// <summary>The world before anyone has played. It is built once in a process, and every new store starts as a copy.</summary>
static class Genesis
{
    static readonly long Time = Millis.At(new DateOnly(2026, 5, 20));
    static readonly Lazy<Database> Template = new(Build);

    public static Database OpenStore(string? folder, TimeProvider clock)
    {
        var database = new Database(folder, clock);
        if (database.IsEmpty)
            Template.Value.CopyTo(database);
        else
            database.CreateMissingTables();
        return database;
    }

    static Database Build()
    {
        var database = new Database(folder: null);
        database.CreateMissingTables();
        var server = new GameServer(new ServerOptions { Seed = 0, Quiet = Quiet.Awards }, database, foundedAt: Time);
        return database.Transact(() =>
        {
            Populate(new Game(server, database) { Now = Time });
            return database;
        });
    }

    static void Populate(Game game)
    {
        game.Rats.Create();
        game.ComputerPlayers.Create();
        game.Forum.Create();
    }
}
