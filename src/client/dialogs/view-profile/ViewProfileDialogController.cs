/*
 * Runs the profile dialog of another user. Show wires the view's callbacks, then starts separate
 * loads for the to-do list, the status and the activities, each of which fills its part of the
 * view when it arrives. Touching an activity selects it, slides to the comments and loads its
 * replies. Since answers can come late, the handlers check that the dialog is open, and for
 * replies also that the same activity is still selected. Close stores the private note if it was
 * edited.
 */
using static Corvane.Client.Api.NetworkErrorManager;
using static Corvane.Client.Dialogs.ViewProfileDialogView;
using static Corvane.Client.UI.PanelSlideComponent;

namespace Corvane.Client.Dialogs;

/// <summary>Another player or a rat as the player sees them. The private note is saved when the dialog closes.</summary>
public sealed class ViewProfileDialogController(NPC user) : DialogController<ViewProfileDialogView>
{
    public const string Template = "Prefabs/Dialogs/ViewProfileDialog";

    ActivityList? activityList;
    /// <summary>
    /// The panel last shown under the activity tab, so that coming back from the player info tab
    /// finds open comments again.
    /// </summary>
    ViewProfilePanel currentActivityPanel = ViewProfilePanel.Activity;
    Activity? selectedActivity;
    /// <summary>
    /// The note as edited so far; it reaches the user only in Close.
    /// </summary>
    string currentNote = "";

    protected override string TemplateName => Template;

    string StoredNote => user.note ?? "";

    public override void Show()
    {
        // Comes before the note is read and the view is filled, so both use the user as it stands
        // after the copy.
        NPCManager.Instance.CopyRelationshipTo(user);
        currentNote = StoredNote;
        OpenEvents.Add<Relationship>(GameEvents.NPC_PERMISSION_CHANGED, OnPermissionChanged);
        OpenEvents.Add<Activity>(GameEvents.ACTIVITY_TOUCHED, OnActivityTouched);
        dialogView.onNoteChanged = text => currentNote = text;
        dialogView.onMessageUserPressed = () => DialogManager.Builder.BuildSendMessageDialog(user.UserID).Show();
        dialogView.onManagePermissionsPressed = () => DialogManager.Builder.BuildManagePermissionsDialog(user).Show();
        dialogView.onCycleGroupPressed = OnCycleGroupPressed;
        dialogView.onTabSelected = OnTabSelected;
        dialogView.onPanelBack = () => SlideTo(ViewProfilePanel.Activity, PanelTransition.FROM_LEFT);
        dialogView.onNewComment = OnNewComment;
        base.Show();

        dialogView.SetUser(user);
        // A fake user opens on the activity tab and gets no to-do list loaded; others open on the
        // player info tab.
        dialogView.SelectTab(user.fake ? ViewProfileTab.Activity : ViewProfileTab.PlayerInfo);
        if (!user.fake)
            user.ToDoList?.Load(OnToDoListLoaded, EndWait(dialogView.todoSpinner));
        Copies.Read<Dictionary<string, object>>(CopyKey.UserData(user.UserID, Player.UD_STATUS_KEY),
            (loaded, failed) => UserDataLoader.LoadSingle(user.UserID, Player.UD_STATUS_KEY, loaded, failed), OnStatusLoaded,
            GenericNetworkErrorHandler, () => IsOpen, holder: this);
        UserActivityLoader.Load(user.UserID, 0, OnActivityLoaded, EndWait(dialogView.activitySpinner));
    }

    public override void Close()
    {
        // An unchanged note is not stored. A missing note counts as empty, so opening and closing
        // without typing compares equal.
        if (currentNote != StoredNote)
            NPCManager.Instance.SetUserNote(user, currentNote);
        base.Close();
    }

    /// <summary>The error callback of a request that the spinner waits for.</summary>
    Action<NetError> EndWait(Node spinner) => error =>
    {
        // Only the spinner depends on the dialog being open; the error is handled either way.
        if (IsOpen)
            spinner.SetActive(false);
        GenericNetworkErrorHandler(error);
    };

    void OnToDoListLoaded(ToDoList list)
    {
        if (IsOpen)
            dialogView.SetToDoList(list);
    }

    void OnStatusLoaded(Dictionary<string, object> records)
    {
        // A record that is missing or of another type shows as an empty status.
        if (IsOpen)
            dialogView.SetStatus((records.GetValueOrDefault(Player.UD_STATUS_KEY) as UserDataStatusDTO)?.message ?? "");
    }

    void OnActivityLoaded(ActivityList page)
    {
        activityList = page;
        if (IsOpen)
            dialogView.ShowActivities(activityList.GetVisibleActivities());
    }

    void OnPermissionChanged(Relationship relationship)
    {
        // The user is updated first, so the group drawn below is the one that holds after the
        // change.
        NPCManager.Instance.SetUserRelationship(user, relationship);
        dialogView.SetRelationship(relationship);
        dialogView.SetGroup(user.group);
    }

    void OnCycleGroupPressed()
    {
        // The remainder wraps the last group around to the first: from GroupCount - 1 the next is
        // 0.
        NPCManager.Instance.SetUserGroup(user, (user.group + 1) % GroupCount);
        dialogView.SetGroup(user.group);
    }

    void OnTabSelected(ViewProfileTab tab) => dialogView.ShowPanel(
        tab == ViewProfileTab.PlayerInfo ? ViewProfilePanel.PlayerInfo : currentActivityPanel, PanelTransition.INSTANT);

    void SlideTo(ViewProfilePanel panel, PanelTransition transition)
    {
        currentActivityPanel = panel;
        dialogView.ShowPanel(panel, transition);
    }

    void OnActivityTouched(Activity activity)
    {
        // Must be set before LoadReplies, which returns at once for an activity that is not the
        // selected one.
        selectedActivity = activity;
        dialogView.AwaitComments(activity.Text);
        LoadReplies(activity);
        SlideTo(ViewProfilePanel.Comments, PanelTransition.FROM_RIGHT);
    }

    void OnNewComment(string text)
    {
        // The activity is captured here, so the answer reloads the thread that was replied to. If
        // the player has moved on by then, LoadReplies does nothing.
        if (selectedActivity is { } activity)
        {
            PostCommentLoader.ReplyToComment(activity, text, _ =>
            {
                // Change gets the same key that LoadReplies reads, and comes before the reload
                // that is to show the new comment.
                Copies.Change(CopyKey.Replies(CommentsLoader.ThreadPath(activity)));
                LoadReplies(activity);
            }, GenericNetworkErrorHandler);
        }
    }

    // The player may open another entry, or leave, before an answer arrives.
    void LoadReplies(Activity activity)
    {
        if (!IsSelected())
            return;

        Copies.Read<List<Comment>>(CopyKey.Replies(CommentsLoader.ThreadPath(activity)),
            (loaded, failed) => CommentsLoader.LoadReplys(activity, loaded, failed), replies =>
            {
                if (IsSelected())
                    dialogView.ShowComments(replies);
            }, error =>
            {
                if (IsSelected())
                    dialogView.commentsSpinner.SetActive(false);
                GenericNetworkErrorHandler(error);
            }, IsSelected, holder: this);

        // Tested before the request and again on its answer or error. If the player opens A and
        // then B, a late answer for A fails the comparison, so B's comments and spinner are left
        // alone.
        bool IsSelected() => IsOpen && activity == selectedActivity;
    }
}

public static class ViewProfileDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildViewProfileDialog(this DialogBuilder builder, NPC user) =>
        new(new ViewProfileDialogController(user));
}
