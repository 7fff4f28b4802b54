/*
 * Keeps the list of selectable users in step with the chosen category and decides whose vault
 * opens. Picking a category loads its list and then selects the player, while a search or an
 * outside request selects a given user and leaves that choice alone. The two routes differ by
 * selectFirstNPCOnLoad, which OnNPCListLoaded consumes.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

// The list of users whose vaults can be chosen. The player heads it in every category.
public sealed partial class VaultController
{
    PackPickerCategory currentPackCategory = PackPickerCategory.Following;
    /// <summary>
    /// Cleared once used, so that a later reload of the list does not throw away the user chosen
    /// meanwhile.
    /// </summary>
    bool selectFirstNPCOnLoad;

    void UpdateCategories()
    {
        vaultView.SetCategories(Enum.GetValues<PackPickerCategory>()
            .Except([PackPickerCategory.Rats, PackPickerCategory.RandomPacks]).Where(UserLists.IsOffered));
        vaultView.SetShownCategory(currentPackCategory);
    }

    void OnPackCategorySelected(PackPickerCategory category) => ShowCategory(category, selectFirst: true);

    void ShowCategory(PackPickerCategory category, bool selectFirst)
    {
        (currentPackCategory, selectFirstNPCOnLoad) = (category, selectFirst);
        // While the screen is hidden the choice is just stored; OnEnter loads the list from it.
        if (!IsShown)
            return;

        vaultView.SetShownCategory(category);
        LoadNPCList();
    }

    void LoadNPCList()
    {
        // Traders have to be fetched, and their list is filled in by OnTradersLoaded; other
        // categories are read at once.
        if (currentPackCategory == PackPickerCategory.RecentTrades)
            NPCManager.Instance.LoadTraders();
        else
            OnNPCListLoaded(UserLists.Of(currentPackCategory));
    }

    void OnTradersLoaded()
    {
        // The category may have changed while the traders were loading, and their arrival must not
        // replace the list now shown.
        if (currentPackCategory == PackPickerCategory.RecentTrades)
            OnNPCListLoaded(UserLists.Of(currentPackCategory));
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
        // Must precede ShowUser: once the vault is marked as lent, SelectUser just records the
        // user, and OnFrame prepares the vault after the dialog closes.
        NoteDialogsVault();
        // The pattern does not match null, so an unknown user falls to the player's own vault.
        if (UserLists.Locate(userID) is var (user, category))
            ShowUser(user, category);
        else
            ShowUser(Player.Instance, PackPickerCategory.Following);
    }

    void OnSearchPlayer() => DialogManager.Builder.BuildFindPlayerDialog(OnFoundPlayer).Queue();

    /// <summary>Finding oneself selects the player's own entry at the head of the list shown.</summary>
    void OnFoundPlayer(NPC user)
    {
        if (user.UserID == Player.Instance.UserID)
        {
            ShowUser(Player.Instance, currentPackCategory);
            return;
        }
        // Added before the switch, so that the search is recorded by the time the RecentSearches
        // list is read.
        NPCManager.Instance.AddRecentSearchIfAbsent(user);
        ShowUser(user, PackPickerCategory.RecentSearches);
    }

    void ShowUser(BaseUser user, PackPickerCategory category)
    {
        // Without selectFirst: false, the loaded list would put the player in place of this user.
        ShowCategory(category, selectFirst: false);
        SelectUser(user);
    }
}
