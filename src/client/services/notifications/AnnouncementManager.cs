namespace Corvane.Client.Services;

/// <summary>Polls the staff's announcements during a session and shows each unseen one once.</summary>
public static class AnnouncementManager
{
    public const float DELAY = 60f;

    static readonly TimeSpan RetirementWarning = TimeSpan.FromDays(2);
    static readonly AppLocal<State> state = new(() => new());

    /// <summary>The announcements now being shown. No poll is sent while there are any.</summary>
    public static AnnouncementBatch? Showing => state.Value.showing;

    public static bool currentlyShowingAnnouncements => Showing is not null;

    public static void Initialize()
    {
        EventManager.AddEventListener(GameEvents.FIRST_NOTIFICATIONS_SHOWN, OnFirstNotificationsShown);
        EventManager.AddEventListener(GameEvents.SESSION_STARTED, OnSessionStart);
        EventManager.AddEventListener(GameEvents.SESSION_ENDED, OnSessionEnded);
        Commands.Register("start_announcements", "", "", _ => Start(0));
        Commands.Register("stop_announcements", "", "", _ => Stop());
    }

    public static void Start(float startDelay) =>
        state.Value.routine ??= RoutineRunner.Instance.StartRoutine(PollLoop(startDelay));

    /// <summary>Stops the polls. An answer already requested is still shown.</summary>
    public static void Stop()
    {
        if (state.Value.routine is { } routine)
            RoutineRunner.Instance.StopRoutine(routine);
        state.Value.routine = null;
    }

    public static void UpdateImmediately()
    {
        Stop();
        Start(0);
    }

    /// <summary>
    /// Shows every current announcement once more. Announcements already on their way, waiting behind a dialog, carry on
    /// with all the others after them; otherwise the seen record is emptied and the next poll goes out at once.
    /// </summary>
    public static void ShowAllAgain()
    {
        if (Showing is { } batch)
            batch.ShowAllAgain();
        else
            Player.Instance.ClearSeenAnnouncements();
        UpdateImmediately();
    }

    /// <summary>Forgets the sign-in, along with every answer still on its way and every dialog still to close.</summary>
    public static void Clear()
    {
        Stop();
        Showing?.Cancel();
        state.Value = new State();
    }

    static void OnFirstNotificationsShown(object? payload)
    {
        state.Value.firstNotificationShown = true;
        TryStart();
    }

    static void OnSessionStart(object? payload)
    {
        state.Value.sessionStarted = true;
        TryStart();
    }

    static void OnSessionEnded(object? payload)
    {
        state.Value.sessionStarted = false;
        state.Value.firstAnnouncementShown = false;
        Stop();
    }

    static void TryStart()
    {
        if (state.Value is { sessionStarted: true, firstNotificationShown: true })
            Start(0);
    }

    static IEnumerator<Wait> PollLoop(float startDelay)
    {
        yield return startDelay > 0 ? Wait.RealSeconds(startDelay) : Wait.NextFrame;
        while (true)
        {
            if (!currentlyShowingAnnouncements)
            {
                AnnouncementLoader.Load(
                    UnlessCleared<AnnouncementList>(OnAnnouncementsLoaded),
                    UnlessCleared<NetError>(NetworkErrorManager.GenericNetworkErrorHandler));
            }

            yield return Wait.RealSeconds(DELAY);
        }
    }

    static Action<T> UnlessCleared<T>(Action<T> handler)
    {
        var requester = state.Value;
        return answer =>
        {
            if (state.Value == requester)
                handler(answer);
        };
    }

    static void OnAnnouncementsLoaded(AnnouncementList answer)
    {
        // Two requests can overlap; a second batch would repeat what the first has yet to show.
        if (currentlyShowingAnnouncements)
            return;

        var seen = Player.Instance.GetUserData<UserDataAnnouncementDTO>(Player.UD_ANOUNCEMENT_KEY) ?? new();
        var announcements = answer.Announcements.OrderByDescending(announcement => announcement.intId).Concat(RetirementNotices());
        var batch = state.Value.showing = new AnnouncementBatch(announcements, answer.MayHoldUnread, seen, OnBatchEnded);
        batch.ShowNext();
    }

    /// <summary>A retire date before 2008 means that none is set.</summary>
    static IEnumerable<Announcement> RetirementNotices() =>
        GameData.Collections.Values
            .Where(collection => collection is { Retired: false, RetireDate.Year: >= 2008 })
            .Where(collection => collection.RetireDate - Time.LocalNow < RetirementWarning)
            .Select(collection => new Announcement($"{collection.ID}-2", collection.ID));

    static void OnBatchEnded()
    {
        state.Value.showing = null;
        if (state.Value.firstAnnouncementShown)
            return;

        state.Value.firstAnnouncementShown = true;
        EventManager.DispatchEvent(GameEvents.FIRST_ANNOUCEMENTS_SHOWN);
    }

    sealed class State
    {
        public bool sessionStarted;
        public bool firstNotificationShown;
        public bool firstAnnouncementShown;
        public Routine? routine;
        public AnnouncementBatch? showing;
    }
}
