namespace Corvane.Server;

/// <summary>The game as one transaction sees it.</summary>
sealed class Game(GameServer server, Database db)
{
    public Database Db => db;

    public GameServer Server => server;
}
