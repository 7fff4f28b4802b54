namespace Corvane.Server;

/// <summary>The things a server does unasked, to be switched off. What a test arranges happens regardless.</summary>
[Flags]
public enum Quiet
{
    None = 0,

    /// <summary>Computer players and rats neither act nor answer, and their packs stay as they are.</summary>
    ComputerPlayers = 1,
    Announcements = 2,

    /// <summary>Play earns no achievements, and a new account gets no welcome gift.</summary>
    Awards = 4,
    DailyReward = 8,

    /// <summary>Chance always takes the likelier way: no foils, and a steal with good odds succeeds.</summary>
    Luck = 16,
    All = ComputerPlayers | Announcements | Awards | DailyReward | Luck,
}
