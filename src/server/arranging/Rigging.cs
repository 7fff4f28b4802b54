namespace Corvane.Server;

/// <summary>What a test has decided in advance. It stays empty in ordinary play.</summary>
sealed class Rigging
{
    /// <summary>The outcome of the next roll of each sort.</summary>
    public Dictionary<Roll, bool> Rolls { get; } = [];

    /// <summary>Offers that replace a market's own, by market identifier.</summary>
    public Dictionary<long, List<Offer>> Offers { get; } = [];

    /// <summary>The next prizes of the arcade, whatever the game.</summary>
    public Queue<Prize> Prizes { get; } = [];

    public List<Announcement> Announcements { get; } = [];

    /// <summary>An account arranged before anyone signed in, which goes to the first new identity.</summary>
    public long? WaitingAccount { get; set; }

    public long? TakeWaitingAccount()
    {
        var account = WaitingAccount;
        WaitingAccount = null;
        return account;
    }
}
