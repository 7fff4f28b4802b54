using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

// The list of users whose vaults can be chosen. The player heads it in every category.
public sealed partial class VaultController
{
    PackPickerCategory currentPackCategory = PackPickerCategory.Following;
    bool selectFirstNPCOnLoad;

    static bool IsFollowed(NPC user) => user.relationshipToUser is Relationship.FriendFollow or Relationship.FriendTrust;

    void UpdateCategories()
    {
        List<PackPickerCategory> categories =
        [
            PackPickerCategory.Following, PackPickerCategory.Group1, PackPickerCategory.Group2, PackPickerCategory.Group3,
            PackPickerCategory.RecentTrades,
        ];
        if (NPCManager.RecentSearches!.Count > 0)
            categories.Add(PackPickerCategory.RecentSearches);
        vaultView.SetCategories(categories);
        vaultView.SetShownCategory(currentPackCategory);
    }

    void OnPackCategorySelected(PackPickerCategory category) => ShowCategory(category, selectFirst: true);

    void ShowCategory(PackPickerCategory category, bool selectFirst)
    {
        (currentPackCategory, selectFirstNPCOnLoad) = (category, selectFirst);
        if (!IsShown)
            return;

        vaultView.SetShownCategory(category);
        LoadNPCList();
    }

    void LoadNPCList()
    {
        var friends = NPCManager.Friends!.Values;
        switch (currentPackCategory)
        {
            case PackPickerCategory.Following:
                OnNPCListLoaded(friends.Where(IsFollowed));
                break;
            case PackPickerCategory.Group1 or PackPickerCategory.Group2 or PackPickerCategory.Group3:
                OnNPCListLoaded(friends.Where(friend => friend.group == (int)currentPackCategory));
                break;
            case PackPickerCategory.RecentTrades:
                NPCManager.Instance.LoadTraders();
                break;
            case PackPickerCategory.RecentSearches:
                OnNPCListLoaded(NPCManager.RecentSearches!.Values);
                break;
        }
    }

    void OnTradersLoaded()
    {
        if (currentPackCategory == PackPickerCategory.RecentTrades)
            OnNPCListLoaded(NPCManager.Traders!.Values);
    }

    void OnNPCListLoaded(IEnumerable<BaseUser> others)
    {
        vaultView.SetNPCs([Player.Instance, .. others]);
        if (!selectFirstNPCOnLoad)
            return;

        selectFirstNPCOnLoad = false;
        SelectUser(Player.Instance);
    }

    /// <summary>Anyone who is neither followed nor among the searches, a rat too, leads to the player's own vault.</summary>
    void SetCurrentNPC(uint userID)
    {
        NoteDialogsVault();
        if (NPCManager.Friends!.GetValueOrDefault(userID) is { } friend && IsFollowed(friend))
            ShowUser(friend, PackPickerCategory.Following);
        else if (NPCManager.RecentSearches!.GetValueOrDefault(userID) is { } found)
            ShowUser(found, PackPickerCategory.RecentSearches);
        else
            ShowUser(Player.Instance, PackPickerCategory.Following);
    }

    void OnSearchPlayer()
    {
        DialogManager.Builder.BuildFindPlayerDialog(OnFoundPlayer).Queue();
    }

    void OnFoundPlayer(NPC user)
    {
        NPCManager.Instance.AddRecentSearchIfAbsent(user);
        ShowUser(user, PackPickerCategory.RecentSearches);
    }

    void ShowUser(BaseUser user, PackPickerCategory category)
    {
        ShowCategory(category, selectFirst: false);
        SelectUser(user);
    }
}
