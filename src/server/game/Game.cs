namespace Corvane.Server;

/// <summary>The game as one transaction sees it: the store, one fixed moment, and the rules of each feature.</summary>
sealed class Game(GameServer server, Database db)
{
    public Database Db => db;
    public Dice Dice => server.Dice;
    public Sessions Sessions => server.Sessions;
    public Rigging Rigging => server.Rigging;
    public int Seed => server.Options.Seed;

    /// <summary>Unix milliseconds.</summary>
    public long Now { get; init; } = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>When this world was first opened.</summary>
    public long FoundedAt => server.FoundedAt;

    public Accounts Accounts => new(this);
    public Arcade Arcade => new(this);
    public Auctions Auctions => new(this);
    public Awards Awards => new(this);
    public Cards Cards => new(this);
    public Catalogue Catalogue => new(this);
    public ComputerPlayers ComputerPlayers => new(this);
    public Cooldowns Cooldowns => new(this);
    public DailyRewards DailyRewards => new(this);
    public Draws Draws => new(this);
    public Feed Feed => new(this);
    public Forum Forum => new(this);
    public Markets Markets => new(this);
    public Notifications Notifications => new(this);
    public PackActions PackActions => new(this);
    public Rats Rats => new(this);
    public Relationships Relationships => new(this);
    public SmallTalk SmallTalk => new(this);
    public Steals Steals => new(this);
    public ToDoLists ToDoLists => new(this);
    public Trades Trades => new(this);
    public UserData UserData => new(this);
    public Users Users => new(this);
    public Vaults Vaults => new(this);

    public bool IsQuiet(Quiet about) => server.Quiet.HasFlag(about);

    public bool Rolls(Roll roll, double odds) =>
        Rigging.Rolls.Remove(roll, out var rigged) ? rigged : IsQuiet(Quiet.Luck) ? odds >= 0.5 : Dice.Chance(odds);

    /// <summary>Brings about what time alone has done since the last request. There is no background timer.</summary>
    public void CatchUp(long userId)
    {
        Draws.Refill(userId);
        Auctions.EndExpired();
        Trades.EndExpired();
    }
}
