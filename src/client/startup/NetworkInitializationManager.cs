/*
 * Starts the one-time loads and waits until each has reported on the bus, then dispatches
 * APP_INIT_COMPLETE. The constructor subscribes first and starts the loads last; each arriving
 * event ticks its label in a shared table, and the tick that leaves no false entry completes. An
 * APP_INIT_ERROR is passed on as APP_INIT_FAILED instead. The state leaves LOADING only once, so
 * the first of the two outcomes stands.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Starts the loads that are made once, before anyone signs in, and turns their outcomes into one event.</summary>
public sealed class NetworkInitializationManager
{
    public enum LoadState { LOADING, COMPLETE, ERROR }

    static readonly AppLocal<NetworkInitializationManager?> instance = new();

    readonly Subscriptions subscriptions = new();
    /// <summary>
    /// True once that load's event has arrived. Insertion order is kept, so the debug text lists
    /// the loads in the order of the Await calls.
    /// </summary>
    readonly OrderedDictionary<string, bool> loaded = [];
    LoadState currentState;

    NetworkInitializationManager()
    {
        Await("Parameters", GameEvents.APP_INIT_PARAMETERS_LOADED);
        Await("Rats", GameEvents.APP_INIT_RATS_LOADED);
        Await("Collections", GameEvents.APP_INIT_COLLECTIONS_LOADED);
        Await("Achievements", GameEvents.APP_INIT_ACHIEVEMENTS_LOADED);
        Await("Modifiers", GameEvents.APP_INIT_MODIFIERS_LOADED);
        Await("Products", GameEvents.APP_INIT_PRODUCTS_LOADED);
        Await("GameThemes", GameEvents.APP_INIT_GAME_THEMES_LOADED);
        Await("Avatars", GameEvents.APP_INIT_AVATARS_LOADED);
        Await("Markets", GameEvents.APP_INIT_MARKETS_LOADED);
        Await("GameServices", GameEvents.APP_INIT_GAME_SERVICES);
        subscriptions.Add(GameEvents.APP_INIT_ERROR, OnInitializationError);
        // Comes after the subscriptions, as a load that answers at once would otherwise dispatch
        // its event before anyone listens.
        InitializeApp();
    }

    public static NetworkInitializationManager? Instance => instance.Value;

    public static void Create() => instance.Value ??= new();

    /// <summary>
    /// False before Create as well, since a null state does not equal COMPLETE.
    /// </summary>
    public static bool IsInitialized() => Instance?.currentState == LoadState.COMPLETE;

    /// <summary>Which loads have arrived, one to a line.</summary>
    public static string? GetLoadedDebugString() => Instance?.GetInitsLoaded();

    static void InitializeApp()
    {
        LogManager.Log(LogChannel.System, "Starting one-time initialization...");
        Config.InitializeNet();
        NPCManager.Create();
        GameData.Create();
        ProductManager.Create();
        GameThemeManager.Create();
        // MarketManager is created by LocalInitializationManager, so that has to run before this.
        MarketManager.Instance.LoadMarkets();
        AnalyticsManager.Initialize(Config.Settings.analytics_token, OutsideServices.Current.Analytics);
        GameServicesManager.Initialize();
    }

    void Await(string label, string loadedEvent)
    {
        // Entered as false at once, so that completion waits for this load too.
        loaded[label] = false;
        subscriptions.Add(loadedEvent, () =>
        {
            loaded[label] = true;
            TryCompleteInitialization();
        });
    }

    void TryCompleteInitialization()
    {
        if (currentState != LoadState.LOADING || loaded.ContainsValue(false))
            return;

        // Drops the error listener as well, so an APP_INIT_ERROR that comes after completion is
        // not reported here.
        subscriptions.Clear();
        currentState = LoadState.COMPLETE;
        LogManager.Log(LogChannel.System, "One-Time initialization complete.");
        EventManager.DispatchEvent(GameEvents.APP_INIT_COMPLETE);
    }

    void OnInitializationError(object? payload)
    {
        if (currentState != LoadState.LOADING)
            return;

        currentState = LoadState.ERROR;
        // A payload that is null or of another type becomes a default NetError, so the failure is
        // still logged and dispatched.
        var error = payload as NetError? ?? default;
        LogManager.LogError(LogChannel.System, "One-Time initialization failed: "
            + $"\nerrorCode:{error.responseCode} \nerrorDescription:{error.errorDescription} "
            + $"\napiError:{error.APIError}");
        EventManager.DispatchEvent(GameEvents.APP_INIT_FAILED, error);
    }

    string GetInitsLoaded() => string.Join('\n', loaded.Select(load => $"{load.Key}:{load.Value}"));
}
