/*
 * Passes calls between the controller and the widgets of the messages dialog and keeps no data of
 * its own. Show connects the widgets to the view's callbacks and fills the tab bar; afterwards
 * presses travel up through the callbacks, while lists, headers and the loading state come down
 * through the setters. The enums of the controller are turned into indexes here, so their order
 * must match the tabs and panels that the template builds.
 */
using static Corvane.Client.Dialogs.MessagesDialogController;

namespace Corvane.Client.Dialogs;

public sealed class MessagesDialogView : DialogView
{
    public TabBar tabBar = null!;
    public string[] tabNameKeys = [];
    public PanelSlideComponent panelSlider = null!;
    public UserActivityAdapter activityAdapter = null!;
    public VerticalListAdapter forumTopicAdapter = null!;
    public CommentThreadPageComponent forumThreadPanel = null!;
    public PostMessagePageComponent newThreadPanel = null!;
    public CommentPageComponent commentsPanel = null!;
    public Node loadingObject = null!;

    public Action? onPressBack;
    public Action? onActivityReachBottom;
    public Action? onTouchAnnouncements;
    public Action<Tab>? onSelectTab;
    public Action? onPressNewCommentThread;
    public Action<string, string>? postNewCommentThread;
    public Action<string>? postNewComment;

    public override void Show()
    {
        // The lambdas read the callbacks when they run, not now, so the controller may set or
        // replace them at any time, and an unset one is skipped.
        activityAdapter.onReachBottom = () => onActivityReachBottom?.Invoke();
        // Cancelling the new-thread form is a step back like the others; the controller decides
        // where it leads from the panel that is open.
        forumThreadPanel.onPressBack = newThreadPanel.onCancel = commentsPanel.onPressBack = () => onPressBack?.Invoke();
        forumThreadPanel.onPressNewCommentThread = () => onPressNewCommentThread?.Invoke();
        newThreadPanel.onSubmit = (title, text) => postNewCommentThread?.Invoke(title, text);
        commentsPanel.onNewMessage = text => postNewComment?.Invoke(text);
        // Subscribed before the tabs are added, so that no change of tab is missed.
        tabBar.OnTabChanged += OnTabChanged;
        foreach (var key in tabNameKeys)
            tabBar.AddTab(UIText.Of(key));
    }

    /// <summary>
    /// Needs the tabs that Show adds. RECENT_ACTIVITY, for example, is 1 and selects the second of
    /// them.
    /// </summary>
    public void SelectTab(Tab tab) => tabBar.SelectTab((int)tab);

    /// <summary>
    /// The value of the panel is its place in the slider, from ACTIVITY_LIST at 0 to COMMENTS at 4.
    /// </summary>
    public void ShowPanel(Panel panel, PanelSlideComponent.PanelTransition transition) =>
        panelSlider.ShowPanel((int)panel, transition);

    public void SetActivityList(List<Activity> activities, bool dateHeaders) =>
        activityAdapter.ShowActivityList(activities, dateHeaders);

    public void ClearAvtivityList() => activityAdapter.Clear();

    public void SetForumTopics(List<ForumTopic> topics) => forumTopicAdapter.ShowList(topics);

    public void ClearForumTopics() => forumTopicAdapter.Clear();

    public void SetForumThreads(List<Comment> threads) => forumThreadPanel.ShowComments(threads);

    /// <summary>
    /// Without a topic the header is empty and posting is off: the null-conditional call then gives
    /// null, which is not equal to true.
    /// </summary>
    public void SetThreadPanelTopic(ForumTopic? topic)
    {
        forumThreadPanel.SetHeader(topic?.Text ?? "");
        forumThreadPanel.SetCanPost(topic?.IsActive() == true);
    }

    public void ClearForumThreads() => forumThreadPanel.Clear();

    public void ClearNewMessagePanel() => newThreadPanel.Clear();

    public void SetComments(List<Comment> comments) => commentsPanel.ShowComments(comments);

    public void SetCommentsPanelHeader(string header) => commentsPanel.SetHeader(header);

    public void ClearComments() => commentsPanel.Clear();

    /// <summary>
    /// Shows or hides only the spinner; the lists are cleared by separate calls.
    /// </summary>
    public void SetLoading(bool loading) => loadingObject.SetActive(loading);

    public void OnPressAnnouncements() => onTouchAnnouncements?.Invoke();

    void OnTabChanged(int index)
    {
        // Two tabs share the activity list, and one must not open at the place the other was scrolled to.
        activityAdapter.ScrollToIndex(-1);
        // Comes after the scroll reset, because the controller fills the shared list for the new
        // tab during this call.
        onSelectTab?.Invoke((Tab)index);
    }
}
