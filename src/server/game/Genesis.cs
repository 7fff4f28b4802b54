using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Corvane.Server;

/// <summary>The world before anyone has played. It is built once in a process, and every new store starts as a copy.</summary>
static class Genesis
{
    static readonly long Time = Millis.At(new DateOnly(2026, 5, 20));
    static readonly Lazy<Database> Template = new(Build);

    /// <exception cref="UnwritableWorldException">The store cannot be written, as on a full disk.</exception>
    /// <exception cref="StuckWorldException">The store is damaged, and could not be moved aside.</exception>
    public static Database OpenStore(string? folder, TimeProvider clock)
    {
        Database? database = null;
        try
        {
            database = new Database(folder, clock);
            if (database.IsEmpty)
                Template.Value.CopyTo(database);
            else
                database.CreateMissingTables();
            if (folder is not null)
                database.ProveWritable();
            database.GuardDamagedRows();
            return database;
        }
        catch (SqliteException failure) when (folder is not null && StoreTrouble.CodeOf(failure) is Errors.WorldFull or Errors.WorldUnwritable)
        {
            database?.Dispose();
            throw new UnwritableWorldException(
                Path.GetFullPath(folder), StoreTrouble.CodeOf(failure) == Errors.WorldFull,
                new IOException(raw.sqlite3_errstr(failure.SqliteErrorCode).utf8_to_string(), failure));
        }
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
