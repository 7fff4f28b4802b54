namespace Corvane.Client.Services;

/// <summary>Polls the server for the player's notifications during a session, and refreshes the account on request.</summary>
public static class NotificationManager
{
    public const float DELAY = 6f;
    public const float MAX_POPUPS = 4f;
    public const float sessionRefeshInterval = 270f;

    const string PollLoopKey = "NotificationManagerMainLoop";
    const string RefreshLoopKey = "RefreshSessionLoop";

    static readonly AppLocal<State> state = new(() => new());

    /// <summary>Raised for every activity that joins <see cref="viewableNotifications"/>.</summary>
    public static event Action<Activity> OnNotificationAdded
    {
        add => Current.notificationAdded += value;
        remove => Current.notificationAdded -= value;
    }

    /// <summary>Raised for every activity that leaves <see cref="viewableNotifications"/> before the sign-in ends.</summary>
    public static event Action<Activity> OnNotificationRemoved
    {
        add => Current.notificationRemoved += value;
        remove => Current.notificationRemoved -= value;
    }

    /// <summary>The news of this sign-in, in order of arrival. Always the same list; the messages hub sorts it.</summary>
    public static List<Activity> viewableNotifications => Current.viewableNotifications;

    /// <summary>The awards of this sign-in.</summary>
    public static PendingAwards Awards => Current.dispatcher.Awards;

    static State Current => state.Value;

    public static void Initialize()
    {
        EventManager.AddEventListener(GameEvents.SCENE_LOADED, OnSceneLoaded);
        EventManager.AddEventListener(GameEvents.PLAYER_DATA_LOADED, OnUserDataLoaded);
        EventManager.AddEventListener(GameEvents.SESSION_STARTED, OnSessionStart);
        EventManager.AddEventListener(GameEvents.SESSION_ENDED, OnSessionEnded);
        EventManager.AddEventListener(GameEvents.AWARD_CLAIMED, OnAwardClaimed);
        EventManager.AddEventListener(GameEvents.APP_INIT_ERROR, OnCatalogueLoadFailed);
        Commands.Register("start_notifications", "", "", _ => StartNotificationManager());
        Commands.Register("stop_notifications", "", "", _ => Stop());
    }

    public static List<Activity> GetCurrentNotifications() => viewableNotifications;

    public static void StartNotificationManager()
    {
        Current.notificationRoutine ??= Register(PollLoopKey, PollLoop);
        Current.sessionRefreshRoutine ??= Register(RefreshLoopKey, RefreshLoop);
    }

    /// <summary>Stops the polls. A request already sent is still dispatched, and the refresh loop runs on.</summary>
    public static void Stop()
    {
        if (Current.notificationRoutine is null)
            return;

        RoutineRunner.Instance.StopAndUnregisterRoutine(PollLoopKey);
        Current.notificationRoutine = null;
    }

    /// <summary>Polls at the next frame instead of at the end of the running wait.</summary>
    public static void UpdateImmediately()
    {
        Stop();
        StartNotificationManager();
    }

    /// <summary>Has the account reloaded at the refresh loop's next turn.</summary>
    public static void RequestSessionRefresh() => Current.sessionShouldRefresh = true;

    /// <summary>Forgets the sign-in, along with every answer still on its way.</summary>
    public static void Clear()
    {
        Current.viewableNotifications.Clear();
        Current.dispatcher.Close();
        Current.dispatcher = new NotificationDispatcher(AddViewable);
        Current.userDataLoaded = false;
        Current.sessionStarted = false;
    }

    static void OnSceneLoaded(object? payload)
    {
        switch ((SceneLoadManager.Scene)payload!)
        {
            case SceneLoadManager.Scene.Main:
                Current.sceneLoaded = true;
                StartNotificationManager();
                break;
            case SceneLoadManager.Scene.Bootstrap:
                Current.sceneLoaded = false;
                break;
        }
    }

    static void OnUserDataLoaded(object? payload)
    {
        Current.userDataLoaded = true;
        StartNotificationManager();
    }

    static void OnSessionStart(object? payload)
    {
        Current.sessionStarted = true;
        StartNotificationManager();
    }

    static void OnSessionEnded(object? payload)
    {
        Current.sessionStarted = false;
        Stop();
    }

    static void OnAwardClaimed(object? payload) => Awards.OnClaimed((ulong)payload!);

    static void OnCatalogueLoadFailed(object? payload) => Awards.StopWaitingForDefinitions();

    /// <summary>Each loop reboots only itself, so a re-activation of the runner registers each exactly once.</summary>
    static RoutineData Register(string key, Func<IEnumerator<Wait>> loop)
    {
        var data = new RoutineData { routine = loop(), OnReboot = () => Register(key, loop) };
        RoutineRunner.Instance.RegisterRoutine(key, data);
        return data;
    }

    static IEnumerator<Wait> PollLoop()
    {
        do
            yield return Wait.NextFrame;
        while (!(Current.sessionStarted && Current.sceneLoaded && Current.userDataLoaded));

        while (true)
        {
            var dispatcher = Current.dispatcher;
            NotificationsLoader.Load(dispatcher.OnNotificationsLoaded, dispatcher.OnNotificationLoadError);
            yield return Wait.RealSeconds(DELAY);
        }
    }

    static IEnumerator<Wait> RefreshLoop()
    {
        while (true)
        {
            if (Current.sessionShouldRefresh)
            {
                Current.sessionShouldRefresh = false;
                Player.Instance.LoadAccountInfo();
            }

            yield return Wait.RealSeconds(sessionRefeshInterval);
        }
    }

    static void AddViewable(Activity activity, bool showPopup)
    {
        Current.viewableNotifications.Add(activity);
        if (showPopup)
            EventManager.DispatchEvent(GameEvents.NOTIFICATION_POPPED_UP, activity);
        Current.notificationAdded?.Invoke(activity);
    }

    /// <summary>Takes an entry out of the news, as an award that waited once its claim has been taken.</summary>
    internal static void RemoveViewable(Activity activity)
    {
        if (Current.viewableNotifications.Remove(activity))
            Current.notificationRemoved?.Invoke(activity);
    }

    sealed class State
    {
        public readonly List<Activity> viewableNotifications = [];
        public NotificationDispatcher dispatcher = new(AddViewable);
        public Action<Activity>? notificationAdded;
        public Action<Activity>? notificationRemoved;
        public RoutineData? notificationRoutine;
        public RoutineData? sessionRefreshRoutine;
        public bool sceneLoaded;
        public bool userDataLoaded;
        public bool sessionStarted;
        public bool sessionShouldRefresh;
    }
}
