/*
 * Loads the signed-in player's data and announces PLAYER_INIT_COMPLETE or PLAYER_INIT_FAILED.
 * Create builds the instance, which subscribes before it starts the loads, and the set of awaited
 * events shrinks until it is empty. Logout and Abandon both clear the player from the shared
 * managers and drop the instance, so that the next Create loads afresh.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Loads the signed-in player's own data, and clears it away again at logout.</summary>
public sealed class PlayerInitializationManager
{
    public enum LoadState { LOADING, COMPLETE, ERROR }

    static readonly AppLocal<PlayerInitializationManager?> instance = new();

    readonly Subscriptions subscriptions = new();

    /// <summary>
    /// The events still outstanding. Followers are requested too, but have no event of their own
    /// here.
    /// </summary>
    readonly HashSet<string> awaited =
        [GameEvents.PLAYER_ACCOUNT_LOADED, GameEvents.PLAYER_DATA_LOADED, GameEvents.STRINGS_LOADED, GameEvents.FRIENDS_LOADED];

    PlayerInitializationManager()
    {
        foreach (var loadedEvent in awaited)
            subscriptions.Add(loadedEvent, () => OnLoaded(loadedEvent));
        // A strings failure comes over the bus, while the player and friends loads are handed
        // OnLoadFailed directly. The cast requires a NetError as payload.
        subscriptions.Add(GameEvents.STRINGS_LOAD_FAILED, error => OnLoadFailed((NetError)error!));
        InitializePlayer();
    }

    /// <summary>Exists while a player is signed in.</summary>
    public static PlayerInitializationManager? Instance => instance.Value;

    public LoadState CurrentState { get; private set; }

    /// <summary>
    /// After a failed load the instance remains, in the ERROR state, so this does nothing until
    /// Abandon or Logout has removed it.
    /// </summary>
    public static void Create() => instance.Value ??= new();

    /// <summary>Forgets the player and signs every provider out. The caller ends the session first.</summary>
    public static void Logout()
    {
        Instance?.PerformLogout();
        instance.Value = null;
    }

    /// <summary>Forgets a player whose start-up failed. The providers keep their identities.</summary>
    public static void Abandon()
    {
        if (Instance is not { } failed)
            return;

        failed.ForgetPlayer();
        DialogManager.Instance?.CloseAllDialogs();
        instance.Value = null;
    }

    void InitializePlayer()
    {
        LogManager.Log(LogChannel.System, "Starting Player Initialization...");
        Player.Instance.Initialize(OnLoadFailed);
        NPCManager.Instance.LoadFriends(OnLoadFailed);
        NPCManager.Instance.LoadFollowers();
    }

    void OnLoaded(string loadedEvent)
    {
        awaited.Remove(loadedEvent);
        // Removing a name that is already gone is harmless, so a repeated event changes nothing.
        // After three of the four events one name is left, and this returns.
        if (CurrentState != LoadState.LOADING || awaited.Count > 0)
            return;

        CurrentState = LoadState.COMPLETE;
        LogManager.Log(LogChannel.System, "Player Initialization complete.");
        EventManager.DispatchEvent(GameEvents.PLAYER_INIT_COMPLETE);
    }

    void OnLoadFailed(NetError error)
    {
        LogManager.LogError(
            LogChannel.System, $"Player Initialization failed: {error.APIError ?? error.errorDescription}");
        // Clearing the subscriptions cannot stop a callback handed straight to a loader. Comparing
        // with Instance drops a late failure that belongs to a player since forgotten; it is
        // logged above all the same.
        if (CurrentState != LoadState.LOADING || Instance != this)
            return;

        CurrentState = LoadState.ERROR;
        EventManager.DispatchEvent(GameEvents.PLAYER_INIT_FAILED, error);
    }

    void PerformLogout()
    {
        ForgetPlayer();
        AppleManager.Instance.RequestLogout();
        FacebookManager.Instance.RequestLogout();
        GoogleManager.Instance.RequestLogout();
        GuestManager.Instance.RequestLogout();
        DialogManager.Instance?.CloseAllDialogs();
    }

    void ForgetPlayer()
    {
        // Goes first, so that events still to come for this player no longer reach OnLoaded.
        subscriptions.Clear();
        Player.Instance.Clear();
        NPCManager.Instance.ClearFriends();
        NPCManager.Instance.ClearFollowers();
        NPCManager.Instance.ClearTraders();
        NPCManager.Instance.ClearRecentSearches();
        StringManager.ClearStringTable();
        NotificationManager.Clear();
        AnnouncementManager.Clear();
        DailyRewardManager.Clear();
        MarketManager.ForgetPlayer();
    }
}
