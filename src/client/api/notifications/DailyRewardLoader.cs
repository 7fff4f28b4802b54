using System.Globalization;

namespace Corvane.Client.Api;

/// <summary>Collects the player's daily reward, which holds no credits when today's has been collected already.</summary>
[Copies(CopyKind.Balances)]
public sealed class DailyRewardLoader(Action<DailyRewardDTO>? callback, Action<NetError>? errorCallback)
    : Loader<DailyRewardDTO>(callback, errorCallback)
{
    /// <param name="timeZone">The minutes by which local time lags behind UTC: -120 at UTC+2.</param>
    public static void Load(int timeZone, Action<DailyRewardDTO>? callback, Action<NetError>? errorCallback) =>
        new DailyRewardLoader(callback, errorCallback)
            .PostForm("/api/dailyRewards", ("timezone", timeZone.ToString(CultureInfo.InvariantCulture)));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<DailyRewardDTO>(result));
}

public sealed class DailyRewardDTO
{
    public int baseCredits;
    public int streakCredits;
    public int streak;
    public int totalCredits;

    /// <summary>The player's credits after the reward.</summary>
    public int balance;
}
