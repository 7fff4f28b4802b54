/*
 * Shows one user's profile: an info tab, an activity tab, and a comment thread on a further
 * sliding panel. SetUser has to run before SelectTab, because it adds the tabs and also wires the
 * comment page. The to-do list, activities and comments arrive through separate calls, each of
 * which turns off the spinner of its own part. Input goes the other way: the handler methods pass
 * presses and edits to the Action fields, and nothing happens while a field is null. To-do rows
 * are borrowed from a shared pool and stay on loan until Close.
 */
namespace Corvane.Client.Dialogs;

public sealed class ViewProfileDialogView : DialogView
{
    /// <summary>
    /// The values are tab indices, cast by SelectTab and OnTabSelected, so their order has to
    /// follow the AddTab calls in SetUser.
    /// </summary>
    public enum ViewProfileTab { PlayerInfo, Activity }

    /// <summary>
    /// ShowPanel casts these to the slider's panel index. Comments (2) has no matching tab value.
    /// </summary>
    public enum ViewProfilePanel { PlayerInfo, Activity, Comments }

    /// <summary>The three friend groups, and 0 for none.</summary>
    public const int GroupCount = 4;

    public Image icon = null!;
    public Label nameText = null!;
    public Node statTextContainer = null!;
    public Label idText = null!;
    public Label joinedText = null!;
    public Label lastSeenText = null!;
    public Label playStyleText = null!;
    public Node manageButtonContainer = null!;
    public Image groupButtonIcon = null!;
    public GroupButtonTooltip groupButtonTooltip = null!;
    public Image relationshipButtonIcon = null!;
    public PanelSlideComponent panelSlider = null!;
    public TabBar tabBar = null!;
    public TextInput statusText = null!;
    public ViewProfileStatusTooltip statusTooltip = null!;
    public Node notesAndToDo = null!;
    public TextInput notesText = null!;
    public Label notesCharLimitText = null!;
    public ScrollView todoScroll = null!;
    public Node todoSpinner = null!;
    public Node todoEmptyLine = null!;
    public UserActivityAdapter activityAdapter = null!;
    public Node activitySpinner = null!;
    public CommentPageComponent commentPage = null!;
    public Node commentsSpinner = null!;
    /// <summary>
    /// Indexed by group number, with the picture for no group at 0.
    /// </summary>
    public Texture[] groupIcons = [];

    /// <summary>Blocked, none, following, trusted.</summary>
    public Texture[] relationshipIcons = [];

    public Action<string>? onNoteChanged;
    public Action? onMessageUserPressed;
    public Action? onManagePermissionsPressed;
    public Action? onCycleGroupPressed;
    public Action<ViewProfileTab>? onTabSelected;
    public Action? onPanelBack;
    public Action<string>? onNewComment;

    /// <summary>
    /// The to-do rows taken from the pool since the last Close.
    /// </summary>
    readonly List<IPooledObject> pooledObjects = [];

    public void SetUser(NPC user)
    {
        nameText.Text = user.DisplayName;
        SpriteRequest.CreateAndSendRequest(user.Avatar, icon, user.PicURL);
        (commentPage.onPressBack, commentPage.onNewMessage) = (OnPanelBackPressed, OnNewMessage);
        // Added first, so that index 0 means PlayerInfo; the history tab follows as index 1,
        // Activity.
        tabBar.AddTab(UIText.Of("profile-tab-info"));
        tabBar.AddTab(UIText.Of("recent-history"));
        activitySpinner.SetActive(true);

        // For a fake user these parts are hidden and ShowPlayer is skipped, which leaves the ID,
        // date, play style and note fields as they were.
        statTextContainer.SetActive(!user.fake);
        manageButtonContainer.SetActive(!user.fake);
        notesAndToDo.SetActive(!user.fake);
        if (!user.fake)
            ShowPlayer(user);
        // The status is not read from the user: it starts blank until a caller passes one to
        // SetStatus.
        SetStatus("");
        SetGroup(user.group);
        SetRelationship(user.relationshipToUser);
    }

    public void SetStatus(string status)
    {
        statusText.Text = status;
        statusTooltip.SetStatus(status);
        statusTooltip.SetTooltipEnable(status.Length > 0);
    }

    public void SetGroup(int group)
    {
        // A number outside the array gives a null texture instead of an exception.
        groupButtonIcon.Texture = groupIcons.ElementAtOrDefault(group);
        groupButtonTooltip.SetFriendGroup(group);
    }

    /// <summary>
    /// Needs four entries in relationshipIcons; FriendFollow, for example, takes index 2. A value
    /// not listed assigns the current texture back, so the icon stays as it is.
    /// </summary>
    public void SetRelationship(Relationship relationship) => relationshipButtonIcon.Texture = relationship switch
    {
        Relationship.FriendBlock => relationshipIcons[0],
        Relationship.FriendUnknown or Relationship.FriendUnfollow => relationshipIcons[1],
        Relationship.FriendFollow => relationshipIcons[2],
        Relationship.FriendTrust => relationshipIcons[3],
        _ => relationshipButtonIcon.Texture,
    };

    public void SetToDoList(ToDoList list)
    {
        // An id that the catalogue lacks is looked up as null and dropped by OfType before a row
        // is taken. Of ids 4, 9 and 12 with 9 unknown, two rows are made.
        foreach (var collection in list.ToDoItems.Select(GameData.Collections.GetValueOrDefault).OfType<Collection>())
        {
            var row = MotherPool.Instance.GetObject<ToDoListItem>();
            row.Populate(new ProtoToDoListItem(collection.Icon, collection.IconURL, collection.Name));
            row.GetRect().SetParent(todoScroll.Content);
            pooledObjects.Add(row);
        }

        todoSpinner.SetActive(false);
        // Counts rows, not ids, so a list of nothing but unknown ids also shows the empty line.
        todoEmptyLine.SetActive(pooledObjects.Count == 0);
    }

    public void ShowActivities(List<Activity> activities)
    {
        activitySpinner.SetActive(false);
        activityAdapter.ShowActivityList(activities, dateHeaders: true);
    }

    public void AwaitComments(string header)
    {
        // The previous thread is removed first, so its comments do not stand under the new header
        // while ShowComments is awaited.
        commentPage.Clear();
        commentPage.SetHeader(header);
        commentsSpinner.SetActive(true);
    }

    public void ShowComments(List<Comment> comments)
    {
        commentsSpinner.SetActive(false);
        commentPage.ShowComments(comments);
    }

    public void SelectTab(ViewProfileTab tab) => tabBar.SelectTab((int)tab);

    public void ShowPanel(ViewProfilePanel panel, PanelSlideComponent.PanelTransition transition) =>
        panelSlider.ShowPanel((int)panel, transition);

    public override void Close()
    {
        pooledObjects.ForEach(row => row.Return());
        // Forgetting the rows keeps a second Close from returning them to the pool twice.
        pooledObjects.Clear();
    }

    public void OnTabSelected(int index) => onTabSelected?.Invoke((ViewProfileTab)index);

    public void OnMessageUserPressed() => onMessageUserPressed?.Invoke();

    public void OnManagePermissionsPressed() => onManagePermissionsPressed?.Invoke();

    public void OnCycleGroupPressed() => onCycleGroupPressed?.Invoke();

    public void OnPanelBackPressed() => onPanelBack?.Invoke();

    public void OnNewMessage(string text) => onNewComment?.Invoke(text);

    public void OnNoteChanged(string text)
    {
        onNoteChanged?.Invoke(text);
        CountNote();
    }

    /// <summary>
    /// DateTime.MinValue counts as no date and leaves the label blank.
    /// </summary>
    static string DateText(string key, DateTime date) =>
        date == DateTime.MinValue ? "" : UIText.Of(key, DateTimeHelper.ToString(Time.ToLocal(date)));

    void ShowPlayer(NPC user)
    {
        idText.Text = $"{UIText.Of("label-explorer-corvane-id")}: {user.UserID}";
        joinedText.Text = DateText("profile-created", user.Created);
        lastSeenText.Text = DateText("profile-last-seen", user.LastLoginDate);
        playStyleText.Text = UIText.Of(user.Style == PlayStyles.STYLE_FFA ? "acronym-ffa" : "acronym-coop");
        // Filling in the stored note must not be reported as an edit, so the change event is
        // bypassed and CountNote is called by hand.
        notesText.SetTextWithoutNotify(user.note ?? "");
        CountNote();
    }

    /// <summary>
    /// Reads the input field itself: 12 characters under a limit of 200 show as 12/200.
    /// </summary>
    void CountNote() => notesCharLimitText.Text = $"{notesText.Text.Length}/{notesText.CharacterLimit}";
}
