/*
 * Gives each test its own GameServer on a fake clock, so that time passes only through Wait. Tests
 * arrange state directly through Player and Moss, send requests through Guest, and compare Dump
 * before and after to prove that a refusal wrote nothing.
 */
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Server.Tests;

/// <summary>A quiet server in memory, with a new guest signed in.</summary>
public abstract class ServerTest : IDisposable
{
    protected ServerTest()
    {
        // Clock is already set here, since property initializers run before the constructor body.
        Server = new GameServer(new ServerOptions { Clock = Clock, Seed = 1, Quiet = Quiet.All });
        Guest = new WireClient(Server).SignIn();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));

    protected GameServer Server { get; }

    protected ArrangedUser Player => Guest.State;

    protected ArrangedUser Moss => Server.Arrange["Moss"];

    private protected WireClient Guest { get; }

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Wait(double seconds = 0, double hours = 0) => Clock.Advance(TimeSpan.FromSeconds(seconds + 3600 * hours));

    /// <summary>Asserts that the guest's request gets that error and leaves every table as it was.</summary>
    protected void AssertRefused(string code, string path, object? body = null)
    {
        var before = Dump(Server);
        Assert.Equal(code, Guest.Error(path, body));
        Assert.Equal(before, Dump(Server));
    }

    /// <summary>
    /// Table names come from the schema, so a new table is compared without a change here. The
    /// order of rows counts too.
    /// </summary>
    protected static List<string> Dump(GameServer server) => server.Transact(game => game.Db
        .All<string>("SELECT name FROM sqlite_schema WHERE type = 'table'")
        .SelectMany(table => game.Db.All<object>($"SELECT * FROM {table}"), (table, row) => $"{table} {row}")
        .ToList());
}
