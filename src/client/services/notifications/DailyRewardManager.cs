namespace Corvane.Client.Services;

/// <summary>Asks for the daily reward once a session, when the first awards and announcements are out of the way.</summary>
public static class DailyRewardManager
{
    /// <summary>A logout drops the pending replies, and with them what this sign-in has asked for and been told.</summary>
    static readonly SignInLocal<State> state = new(() => new());

    public static void Initialize()
    {
        EventManager.AddEventListener(GameEvents.ALL_INITIAL_AWARDS_CLAIMED, OnAllInitialAwardsClaimed);
        EventManager.AddEventListener(GameEvents.FIRST_ANNOUCEMENTS_SHOWN, OnFirstAnnouncementsShown);
        EventManager.AddEventListener(GameEvents.SESSION_STARTED, OnSessionStarted);
        EventManager.AddEventListener(GameEvents.SESSION_ENDED, OnSessionEnded);
    }

    /// <summary>Forgets what this sign-in has asked for and been told, so that the reward is asked for again.</summary>
    public static void Clear() => state.Value = new State();

    public static void TryCheckDailyReward()
    {
        if (state.Value is { sessionStarted: true, firstNotificationsShown: true, firstAnnouncementsShown: true })
            CheckDailyReward();
    }

    public static void CheckDailyReward()
    {
        if (state.Value.checkedDailyReward)
            return;

        state.Value.checkedDailyReward = true;
        var minutesBehindUtc = -(int)Time.Zone.GetUtcOffset(new DateTimeOffset(Time.UtcNow, TimeSpan.Zero)).TotalMinutes;
        // The reward's balance is a read of the balances, reckoned now and applied when its dialog goes.
        var balance = Copies.Stamp(CopyKey.Balances);
        DailyRewardLoader.Load(
            minutesBehindUtc, reward => OnReward(reward, balance), NetworkErrorManager.GenericNetworkErrorHandler);
    }

    static void OnAllInitialAwardsClaimed(object? payload)
    {
        state.Value.firstNotificationsShown = true;
        TryCheckDailyReward();
    }

    static void OnFirstAnnouncementsShown(object? payload)
    {
        state.Value.firstAnnouncementsShown = true;
        TryCheckDailyReward();
    }

    static void OnSessionStarted(object? payload)
    {
        state.Value.sessionStarted = true;
        TryCheckDailyReward();
    }

    static void OnSessionEnded(object? payload)
    {
        state.Value.sessionStarted = false;
        state.Value.checkedDailyReward = false;
    }

    // A logout silences the reply, which would otherwise hand this player's balance to the next one.
    static void OnReward(DailyRewardDTO reward, ReadStamp balance)
    {
        if (reward.totalCredits <= 0)
            return;

        DialogManager.Builder.BuildDailyRewardDialog(reward, balance).Queue();
    }

    sealed class State
    {
        public bool sessionStarted;
        public bool firstNotificationsShown;
        public bool firstAnnouncementsShown;
        public bool checkedDailyReward;
    }
}
