using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Lists the users the player follows, trusts or blocks, or their followers, and finds any user.</summary>
public sealed class ManageFriendsDialogController : DialogController<ManageFriendsDialogView>
{
    public const string Template = "Prefabs/Dialogs/ManageFriendsDialog";

    // The filter entries between these two are the friend groups, by number.
    const int AllFriends = 0;
    const int Followers = 4;

    int currentGroup;

    protected override string TemplateName => Template;

    static IEnumerable<NPC> Friends => NPCManager.Friends?.Values ?? [];

    public override void Show()
    {
        OpenEvents.Add<NPC>(GameEvents.FRIEND_ITEM_TOUCHED, ShowProfile);
        (dialogView.onTabChanged, dialogView.onHelpPressed, dialogView.onFindPressed) = (OnTabChanged, OpenHelp, SearchForUser);
        OnTabChanged(AllFriends);
        base.Show();
    }

    public override void Refresh() => UpdateFriends();

    public void SearchForUser(string text)
    {
        text = Sanitizer.Sanitize(text);
        LogManager.Log(LogChannel.Network, "Searching for user: " + text);

        bool isNumber = uint.TryParse(text, out uint id);
        if (dialogView.adapterList.Users.FirstOrDefault(user => Matches(user, byID: isNumber)) is { } listed)
            dialogView.adapterList.ScrollToUser(listed);
        else if (Friends.FirstOrDefault(user => Matches(user, byID: id != 0)) is { } friend)
            ShowProfile(friend);
        else
            NPCManager.Instance.LoadUser(text, ShowProfile, NetworkErrorManager.GenericNetworkErrorHandler);

        bool Matches(NPC user, bool byID) => byID ? user.UserID == id : user.DisplayName == text;
    }

    static void OpenHelp() => OpenURLHelper.Open(Config.Settings.manage_friends_help_url);

    void OnTabChanged(int index)
    {
        currentGroup = index;
        UpdateFriends();
    }

    void UpdateFriends()
    {
        if (currentGroup == Followers)
        {
            List<NPC> followers = [.. NPCManager.Followers?.Values ?? []];
            followers.ForEach(NPCManager.Instance.CopyRelationshipTo);
            dialogView.adapterList.ShowFriends(followers, sections: false);
            return;
        }

        var shown = Friends
            .Where(user => user.relationshipToUser is not (Relationship.FriendUnknown or Relationship.FriendUnfollow))
            .Where(user => currentGroup == AllFriends || user.group == currentGroup);
        dialogView.adapterList.ShowFriends([.. shown], sections: true);
    }

    // A search may be answered after the player has left, or has opened another profile. The player found is shown
    // the player's own profile, as the header does, never one that treats the player as someone else.
    void ShowProfile(NPC user)
    {
        if (!IsInFront)
            return;
        if (user.UserID == Player.Instance.UserID)
            DialogManager.Builder.BuildManageProfileDialog().Show();
        else
            DialogManager.Builder.BuildViewProfileDialog(user).Show();
    }
}

public static class ManageFriendsDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildManageFriendsDialog(this DialogBuilder builder) =>
        new(new ManageFriendsDialogController());
}
