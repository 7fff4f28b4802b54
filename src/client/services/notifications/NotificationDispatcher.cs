/*
 * Turns each notification poll into viewable news, award handling, events and reloads of player
 * data. NotificationManager's poll loop gives the loader OnNotificationsLoaded, which first has
 * the kinds named in the list loaded and then runs Dispatch. Dispatch handles the notifications
 * one by one, and only then the duties that follow a poll. The flags last as long as the instance,
 * so NotificationManager.Clear closes it and makes a new one.
 */
namespace Corvane.Client.Services;

/// <summary>Acts on the notification polls of one sign-in. Once closed at logout, it drops whatever still reaches it.</summary>
sealed class NotificationDispatcher
{
    readonly Action<Activity, bool> addViewable;
    bool isStartup = true;
    /// <summary>
    /// Raised by activities and by the awards' callback but acted on only at the end of Dispatch,
    /// so several in one poll cost one reload.
    /// </summary>
    bool needsPackReload;
    bool initialAwardsClaimed;
    bool closed;

    /// <param name="addViewable">Takes each activity worth showing, and whether it may pop up.</param>
    public NotificationDispatcher(Action<Activity, bool> addViewable)
    {
        this.addViewable = addViewable;
        Awards = new PendingAwards(onCardsAwarded: () => needsPackReload = true, addViewable);
    }

    public PendingAwards Awards { get; }

    public void Close()
    {
        closed = true;
        Awards.Close();
    }

    public void OnNotificationsLoaded(NotificationList list)
    {
        if (!closed)
            GameData.Instance.LoadKindsByIDs(list.GetKindsNeeded(), () => Dispatch(list), forceLoad: true);
    }

    public void OnNotificationLoadError(NetError error)
    {
        if (!closed)
            NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void Dispatch(NotificationList list)
    {
        // The dispatcher may have been closed while the kinds were loading, so the check is
        // repeated here.
        if (closed)
            return;

        // Must be worked out before FinishStartup clears isStartup, so that the first poll pops
        // nothing up. After that the whole list counts: 4 notifications may pop up, 5 join the
        // news without any popup.
        var allowPopups = list.notifications.Count <= NotificationManager.MAX_POPUPS && !isStartup;
        // One notification that trips the client must not cost the others, nor the duties after the poll.
        foreach (var notification in list.notifications)
            App.Guard(() => Process(notification, list, allowPopups));

        // Each duty after the poll stands on its own: one that trips must not leave the sign-in half started.
        if (isStartup)
            FinishStartup();

        // Tried again at each poll until no award is awaited, then done once. DailyRewardManager
        // holds its request back until this event.
        if (!initialAwardsClaimed && !Awards.AnyAwaited)
        {
            initialAwardsClaimed = true;
            App.Guard(() => EventManager.DispatchEvent(GameEvents.ALL_INITIAL_AWARDS_CLAIMED));
        }

        if (needsPackReload)
        {
            needsPackReload = false;
            // A read still out from before this news, landing after these, is not applied.
            App.Guard(Player.Instance.LoadPack);
            App.Guard(Player.Instance.LoadAccountInfo);
        }
    }

    /// <summary>
    /// News of the first poll had no popups, so the dialog shows it together. The event goes out
    /// even when there is no news, because AnnouncementManager waits for it before polling.
    /// </summary>
    void FinishStartup()
    {
        isStartup = false;
        if (NotificationManager.viewableNotifications.Count > 0)
            App.Guard(() => DialogManager.Builder.BuildMessagesDialog(MessagesDialogController.Tab.NOTIFICATIONS).Queue());

        App.Guard(() => EventManager.DispatchEvent(GameEvents.FIRST_NOTIFICATIONS_SHOWN));
    }

    void Process(Notification notification, NotificationList list, bool allowPopups)
    {
        LogManager.Log(GameConstants.LogChannel.Network, $"Notification type {notification.Type} recieved.");
        switch (notification.Type, notification.Parent)
        {
            case (Notification.NotificationType.ACTIVITY, { } parent) when list.LookupActivity(parent.id) is { } activity:
                ProcessActivity(activity, allowPopups);
                break;
            case (Notification.NotificationType.MESSAGE, { } parent) when list.LoopupMessage(parent.id) is { } message:
                addViewable(ToCommentActivity(message, list.lookup.Users), allowPopups);
                break;
            case (Notification.NotificationType.COMMAND, CommandNotificationParentDTO command):
                ProcessCommand(command);
                break;
            case (Notification.NotificationType.EVENT, EventNotificationParentDTO parent):
                // An event of another type ends here quietly instead of reaching the error below.
                if (parent.type == EventNotificationParentDTO.AwardType)
                    Awards.ProcessAwardEvent(parent.id, parent.data as AwardEventNotificationDataDTO);
                break;
            default:
                LogManager.LogError(GameConstants.LogChannel.Network, $"Notification {notification.ID} points to nothing known.");
                break;
        }
    }

    void ProcessActivity(Activity activity, bool allowPopups)
    {
        var record = activity.item;
        LogManager.Log(GameConstants.LogChannel.Network, $"Processing activity type {record.event_type}");

        // Both the event type and the transaction's class must match: a trade without a trade
        // transaction falls to false and is not shown.
        var changesPack = (record.event_type, record.transaction) switch
        {
            (ActivityEvents.Steal, _) => true,
            (ActivityEvents.Trade or ActivityEvents.TradeComplete, TradeTransactionDTO trade) => PassesTradeFilter(record, trade),
            (ActivityEvents.AuctionComplete, AuctionTransactionDTO auction) => auction.status == "COMPLETED",
            _ => false,
        };
        if (!changesPack && record.event_type is not (ActivityEvents.MessagePrivate or ActivityEvents.MessagePublic))
            return;

        needsPackReload |= changesPack && allowPopups;
        addViewable(activity, allowPopups);
    }

    /// <summary>
    /// The pattern takes in all three statuses before &amp;&amp; applies, so an "ACCEPTED" trade
    /// with a blocked user fails too.
    /// </summary>
    static bool PassesTradeFilter(ActivityDTO record, TradeTransactionDTO trade) =>
        trade.status is "ACCEPTED" or "DECLINED" or "PROPOSED" && !IsBlocked(record.OtherUser(Player.Instance.UserID));

    /// <summary>
    /// A missing user, an unloaded friends list or a user not on it all count as not blocked.
    /// </summary>
    static bool IsBlocked(uint? userID) =>
        userID is { } id && NPCManager.Friends?.GetValueOrDefault(id)?.relationshipToUser == Relationship.FriendBlock;

    /// <summary>
    /// The result goes straight to addViewable, since ProcessActivity would drop the Comment type.
    /// </summary>
    static Activity ToCommentActivity(MessageTransactionDTO message, Dictionary<uint, NPC> users)
    {
        var record = new ActivityDTO
        {
            id = message.parent,
            event_type = ActivityEvents.Comment,
            user_1_id = message.user_id,
            created_at = message.created_at,
            transaction = message,
        };
        message.AddUserData(users, record);
        return new Activity(record, Player.Instance.UserID, Player.Instance.UserID);
    }

    /// <summary>The server also sends "loadComplete", "getLogs" and "trackEvent", which ask nothing of this client.</summary>
    static void ProcessCommand(CommandNotificationParentDTO parent)
    {
        LogManager.Log(GameConstants.LogChannel.System,
            $"Command Received: {parent.command}. Commands have not been implemented yet.");
        if (parent.command == "ping")
            PostLogLoader.Post(Player.Instance.UserID, new LogDTO("PING"), null, NetworkErrorManager.GenericNetworkErrorHandler);
    }
}
