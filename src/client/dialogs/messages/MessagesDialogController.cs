/*
 * Runs the messages dialog as three tabs, each with a TabState for its open panel and what was
 * loaded for it. Touches, tab changes and back presses alter the current state through ShowPanel,
 * which moves the slider and redraws from that state. Loaders answer later: their handlers store
 * the result and redraw only if its tab and panel are on show. Answers for a topic or thread that
 * has since been left are dropped. After a post or removal, the change is reported to Copies
 * before the list is loaded again. Show subscribes to the notifications, and Close must undo it.
 */
using static Corvane.Client.Api.NetworkErrorManager;
using static Corvane.Client.UI.PanelSlideComponent;

namespace Corvane.Client.Dialogs;

/// <summary>The hub for notifications, the player's own activity and the forum. Each tab keeps its place.</summary>
public sealed class MessagesDialogController(MessagesDialogController.Tab startTab) : DialogController<MessagesDialogView>
{
    /// <summary>In the order of the tab bar.</summary>
    public enum Tab { NOTIFICATIONS, RECENT_ACTIVITY, FORUM }

    /// <summary>In the order of the slider's panels.</summary>
    public enum Panel { ACTIVITY_LIST, FORUM_TOPICS, FORUM_THREADS, FORUM_NEW_THREAD, COMMENTS }

    /// <summary>A list is null while it is on its way.</summary>
    sealed class TabState(Panel panel)
    {
        public Panel panel = panel;
        public ActivityList? activityList;
        public ForumTopic? forumTopic;
        public List<Comment>? commentThreads;
        public ICommentParent? selectedCommentThread;
        public List<Comment>? comments;
    }

    public const string Template = "Prefabs/Dialogs/MessagesDialog";

    readonly TabState notificationTabState = new(Panel.ACTIVITY_LIST);
    readonly TabState recentActivityTabState = new(Panel.ACTIVITY_LIST);
    readonly TabState forumTabState = new(Panel.FORUM_TOPICS);

    /// <summary>
    /// Null until the topics have loaded, which the topics panel shows as loading.
    /// </summary>
    List<ForumTopic>? forumTopicList;
    Tab currentTab = startTab;
    /// <summary>
    /// True from the request for a page of activities until its answer or error, so that one page
    /// is fetched at a time.
    /// </summary>
    bool isLoadingActivity;

    protected override string TemplateName => Template;

    TabState Current => currentTab switch
    {
        Tab.NOTIFICATIONS => notificationTabState,
        Tab.RECENT_ACTIVITY => recentActivityTabState,
        _ => forumTabState,
    };

    public override void Show()
    {
        // An answer that comes before the dialog is open is only stored; selecting the tab at the
        // end of this method draws whatever has arrived.
        LoadActivity(maxID: 0);
        ForumTopicsLoader.Load(OnForumTopicsLoaded, GenericNetworkErrorHandler);

        dialogView.onPressBack = OnPressBack;
        dialogView.onSelectTab = ShowTab;
        dialogView.onActivityReachBottom = OnActivityListReachBottom;
        dialogView.onTouchAnnouncements = OnTouchAnnouncements;
        dialogView.onPressNewCommentThread = OnPressNewCommentThread;
        dialogView.postNewCommentThread = PostNewCommentThread;
        dialogView.postNewComment = PostNewComment;

        OpenEvents.Add<Activity>(GameEvents.ACTIVITY_TOUCHED, OnActivityTouched);
        OpenEvents.Add<ForumTopic>(GameEvents.FORUM_TOPIC_TOUCHED, OnForumTopicTouched);
        OpenEvents.Add<Comment>(GameEvents.FORUM_COMMENT_TOUCHED, OnCommentTouched);
        OpenEvents.Add<Comment>(GameEvents.FORUM_THREAD_REMOVE, PromptRemoveThread);
        OpenEvents.Add<Comment>(GameEvents.FORUM_COMMENT_REMOVE, RemoveComment);
        // These events are static and outlive the dialog, so each handler added here needs its
        // removal in Close.
        NotificationManager.OnNotificationAdded += OnNotificationsChanged;
        NotificationManager.OnNotificationRemoved += OnNotificationsChanged;

        base.Show();
        // Comes after base.Show because the view adds its tabs in its own Show, and there must be
        // a tab to select. The selection returns through onSelectTab to ShowTab, which draws the
        // first panel.
        dialogView.SelectTab(currentTab);
    }

    public override void Close()
    {
        EventManager.DispatchEvent(GameEvents.SET_NEW_NOTIFICATION_STATUS, false);
        NotificationManager.OnNotificationAdded -= OnNotificationsChanged;
        NotificationManager.OnNotificationRemoved -= OnNotificationsChanged;
        base.Close();
    }

    /// <summary>
    /// The tab must be set first, as Current follows it. A forum tab left on COMMENTS opens there
    /// again, without a slide, since that is no step within the tab.
    /// </summary>
    void ShowTab(Tab tab)
    {
        currentTab = tab;
        ShowPanel(Current.panel, PanelTransition.INSTANT);
    }

    /// <summary>
    /// The panel is stored before the redraw, because RefreshPanelView chooses what to draw by it.
    /// </summary>
    void ShowPanel(Panel panel, PanelTransition transition)
    {
        Current.panel = panel;
        dialogView.ShowPanel(panel, transition);
        RefreshPanelView();
    }

    void OnPressBack()
    {
        // In the forum, COMMENTS leads to FORUM_THREADS and that to FORUM_TOPICS; on the other
        // tabs COMMENTS leads to ACTIVITY_LIST. The first panel of a tab has nothing before it and
        // gives null, so the press does nothing.
        Panel? previous = Current.panel switch
        {
            Panel.FORUM_THREADS => Panel.FORUM_TOPICS,
            Panel.FORUM_NEW_THREAD => Panel.FORUM_THREADS,
            Panel.COMMENTS => currentTab == Tab.FORUM ? Panel.FORUM_THREADS : Panel.ACTIVITY_LIST,
            _ => null,
        };
        if (previous is { } panel)
            ShowPanel(panel, PanelTransition.FROM_LEFT);
    }

    void OnTouchAnnouncements()
    {
        AnnouncementManager.ShowAllAgain();
        OnClosePressed();
    }

    /// <summary>
    /// For answers that come at any time. One for a tab or panel out of sight needs no drawing now,
    /// because ShowPanel redraws from the state when the player returns.
    /// </summary>
    void RefreshIfShowing(TabState state, Panel panel)
    {
        if (IsOpen && state == Current && state.panel == panel)
            RefreshPanelView();
    }

    void RefreshPanelView()
    {
        var state = Current;
        // FORUM_NEW_THREAD has no case: it shows nothing that is loaded, and the spinner stays as
        // the panel before it left it.
        switch (state.panel)
        {
            case Panel.ACTIVITY_LIST:
                // The notifications come from their manager at each redraw, while the activity tab
                // shows the pages held in its state.
                var activities = currentTab == Tab.NOTIFICATIONS
                    ? NotificationManager.GetCurrentNotifications()
                    : state.activityList?.GetVisibleActivities();
                ShowOrAwait(
                    activities, list => dialogView.SetActivityList(list, dateHeaders: true), dialogView.ClearAvtivityList);
                break;
            case Panel.FORUM_TOPICS:
                ShowOrAwait(forumTopicList, dialogView.SetForumTopics, dialogView.ClearForumTopics);
                break;
            case Panel.FORUM_THREADS:
                dialogView.SetThreadPanelTopic(state.forumTopic);
                ShowOrAwait(state.commentThreads, dialogView.SetForumThreads, dialogView.ClearForumThreads);
                break;
            case Panel.COMMENTS:
                dialogView.SetCommentsPanelHeader(state.selectedCommentThread?.GetHeaderText() ?? "");
                ShowOrAwait(state.comments, dialogView.SetComments, dialogView.ClearComments);
                break;
        }
    }

    /// <summary>
    /// Null means still loading and shows the spinner over a cleared list. An empty list is an
    /// answer: it goes to show and hides the spinner.
    /// </summary>
    void ShowOrAwait<T>(List<T>? list, Action<List<T>> show, Action clear)
    {
        dialogView.SetLoading(list is null);
        if (list is null)
            clear();
        else
            show(list);
    }

    // The notifications tab shows the news itself, which changes while the dialog is open.
    void OnNotificationsChanged(Activity activity) => RefreshIfShowing(notificationTabState, Panel.ACTIVITY_LIST);

    /// <summary>
    /// Asks for the entries after the last one held. The notifications tab never has an
    /// activityList, so reaching its end loads nothing, and neither does a last page or an empty
    /// one.
    /// </summary>
    void OnActivityListReachBottom()
    {
        // Showing the list again re-arms this call, which must not fetch a page that is already on its way.
        if (!isLoadingActivity && Current.activityList is { HasMore: true, activity: [.., var last] })
            LoadActivity(last.item.id);
    }

    /// <summary>
    /// Zero asks for the first page; later calls pass the identifier of the last entry held. The
    /// flag is also lowered on an error, or no further page could be asked for while the dialog
    /// lives.
    /// </summary>
    void LoadActivity(ulong maxID)
    {
        isLoadingActivity = true;
        UserActivityLoader.Load(Player.Instance.UserID, maxID, OnRecentActivityLoaded, error =>
        {
            isLoadingActivity = false;
            GenericNetworkErrorHandler(error);
        });
    }

    /// <summary>
    /// The first page becomes the tab's list and later ones extend that same object.
    /// </summary>
    void OnRecentActivityLoaded(ActivityList page)
    {
        isLoadingActivity = false;
        if (recentActivityTabState.activityList is { } earlier)
            earlier.Extend(page);
        else
            recentActivityTabState.activityList = page;
        RefreshIfShowing(recentActivityTabState, Panel.ACTIVITY_LIST);
    }

    void OnForumTopicsLoaded(List<ForumTopic> topics)
    {
        forumTopicList = topics;
        RefreshIfShowing(forumTabState, Panel.FORUM_TOPICS);
    }

    /// <summary>
    /// The old threads are dropped before the panel is shown, so the new topic opens with its own
    /// title and the spinner, not with the threads of the topic before.
    /// </summary>
    void OnForumTopicTouched(ForumTopic topic)
    {
        (forumTabState.forumTopic, forumTabState.commentThreads) = (topic, null);
        ShowPanel(Panel.FORUM_THREADS, PanelTransition.FROM_RIGHT);
        LoadThreads();
    }

    /// <summary>
    /// Serves the first load and the reload after a post or removal. The topic is captured, so the
    /// answer can be checked against the one that is open by then.
    /// </summary>
    void LoadThreads()
    {
        if (IsOpen && forumTabState.forumTopic is { } topic)
        {
            Copies.Read<List<Comment>>(CopyKey.Threads(topic.ID),
                (loaded, failed) => CommentsLoader.LoadFromTopic(topic.ID, loaded, failed),
                threads => OnCommentThreadsLoaded(topic, threads), GenericNetworkErrorHandler,
                () => IsOpen && topic == forumTabState.forumTopic, holder: this);
        }
    }

    void OnCommentThreadsLoaded(ForumTopic topic, List<Comment> threads)
    {
        // If topic A is touched and then B, a late answer for A must not fill B's list.
        if (topic != forumTabState.forumTopic)
            return;

        forumTabState.commentThreads = threads;
        RefreshIfShowing(forumTabState, Panel.FORUM_THREADS);
    }

    void OnPressNewCommentThread()
    {
        ShowPanel(Panel.FORUM_NEW_THREAD, PanelTransition.FROM_RIGHT);
        dialogView.ClearNewMessagePanel();
    }

    /// <summary>Only the new-thread panel of the forum tab posts: a form on its way out has been left by the player.</summary>
    void PostNewCommentThread(string title, string text)
    {
        if (currentTab != Tab.FORUM || Current.panel != Panel.FORUM_NEW_THREAD || forumTabState.forumTopic is not { } topic)
            return;

        // Going back first shows the thread list while the post is under way. It also changes the
        // panel, so a second submit is stopped by the check above.
        OnPressBack();
        PostCommentLoader.PostNewThead(topic.ID, text, title, thread =>
        {
            // The change is reported even if the player has moved on, since the topic's list is
            // different either way; only the reload depends on what is open. Topics are compared
            // by ID, as the same one may have come back as another object.
            Copies.Change(CopyKey.Threads(topic.ID));
            TrackPosted(thread);
            if (topic.ID == forumTabState.forumTopic?.ID)
                LoadThreads();
        }, GenericNetworkErrorHandler);
    }

    void PromptRemoveThread(Comment thread) => DialogManager.Builder.BuildDestructiveConfirmationDialog(
        UIText.Of("forum-remove"), null, () =>
        {
            // Read on confirmation and kept for the answer, so that the change is reported for the
            // topic the thread was removed from.
            var topic = forumTabState.forumTopic;
            RemoveCommentLoader.RemoveCommentThread(thread.ID, _ =>
            {
                if (topic is not null)
                    Copies.Change(CopyKey.Threads(topic.ID));
                LoadThreads();
            }, GenericNetworkErrorHandler);
        }).Show();

    // An award that waits for its claim has no replies: it is claimed again by itself.
    void OnActivityTouched(Activity activity)
    {
        if (activity.item.event_type != ActivityEvents.AwardWaiting)
            OpenReplies(activity);
    }

    /// <summary>
    /// A thread opens its replies in this dialog; any other comment gets a dialog of its own.
    /// </summary>
    void OnCommentTouched(Comment comment)
    {
        if (comment.Type == Comment.CommentType.TOPIC)
            OpenReplies(comment);
        else
            DialogManager.Builder.BuildCommentDialog(comment).Show();
    }

    /// <summary>
    /// Works on the current tab, so an activity's replies open within the tab where it was touched.
    /// Old replies are cleared before the panel is drawn, for the same reason as a topic's threads.
    /// </summary>
    void OpenReplies(ICommentParent parent)
    {
        (Current.selectedCommentThread, Current.comments) = (parent, null);
        ShowPanel(Panel.COMMENTS, PanelTransition.FROM_RIGHT);
        LoadReplies(Current);
    }

    /// <summary>
    /// Takes the state rather than reading Current, because the player may change tabs before the
    /// answer comes and the replies belong to the tab that asked.
    /// </summary>
    void LoadReplies(TabState state)
    {
        if (IsOpen && state.selectedCommentThread is { } parent)
        {
            Copies.Read<List<Comment>>(RepliesKey(parent), (loaded, failed) => CommentsLoader.LoadReplys(parent, loaded, failed),
                replies => OnCommentsLoaded(state, parent, replies), GenericNetworkErrorHandler,
                () => IsOpen && parent == state.selectedCommentThread, holder: state);
        }
    }

    void OnCommentsLoaded(TabState state, ICommentParent parent, List<Comment> replies)
    {
        if (parent != state.selectedCommentThread)
            return;

        state.comments = replies;
        RefreshIfShowing(state, Panel.COMMENTS);
    }

    /// <summary>
    /// Replies to the thread on show. A send from a page that is no longer the tab's, or from a tab that has opened no
    /// thread, is ignored; so is the answer once the dialog has closed or moved on to another thread.
    /// </summary>
    void PostNewComment(string text)
    {
        // Tab and thread are held for the answer: a reply sent from the forum tab is reloaded
        // there, even if the notifications are on show by then.
        var state = Current;
        if (state.panel != Panel.COMMENTS || state.selectedCommentThread is not { } thread)
            return;

        PostCommentLoader.ReplyToComment(thread, text, reply =>
        {
            Copies.Change(RepliesKey(thread));
            TrackPosted(reply);
            if (IsSameThread(thread, state.selectedCommentThread))
                LoadReplies(state);
        }, GenericNetworkErrorHandler);
    }

    void RemoveComment(Comment reply)
    {
        // Captured before the request, so the change is reported for the thread on show when the
        // reply was removed.
        var state = Current;
        var thread = state.selectedCommentThread;
        RemoveCommentLoader.RemoveComment(reply.ID, _ =>
        {
            if (thread is not null)
                Copies.Change(RepliesKey(thread));
            // A tab that has left its comments needs no reload, as opening a thread loads its
            // replies anyway.
            if (state.panel == Panel.COMMENTS)
                LoadReplies(state);
        }, GenericNetworkErrorHandler);
    }

    /// <summary>Opening a topic or thread again loads it as new objects, so a thread is known by where it lives.</summary>
    static bool IsSameThread(ICommentParent thread, ICommentParent? other) =>
        other is not null && CommentsLoader.ThreadPath(thread) == CommentsLoader.ThreadPath(other);

    /// <summary>
    /// Built from the path, so that two objects for the same thread share one key.
    /// </summary>
    static CopyKey RepliesKey(ICommentParent thread) => CopyKey.Replies(CommentsLoader.ThreadPath(thread));

    static void TrackPosted(Comment comment) =>
        AnalyticsManager.Track("Comment Posted", new() { ["commentType"] = comment.Type.ToString() });
}

public static class MessagesDialogControllerExtensions
{
    /// <summary>
    /// The start tab is the one that Show selects first.
    /// </summary>
    public static QueuedViewControllerDialog BuildMessagesDialog(
        this DialogBuilder builder, MessagesDialogController.Tab startTab) => new(new MessagesDialogController(startTab));
}
