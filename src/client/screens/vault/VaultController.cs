/*
 * Drives the vault screen from four pieces of state: the user, the filter and sort, the view mode
 * with its collection, and the condition of the shared vault. Handlers change that state and call
 * StateChanged, which takes the next step needed: prepare a vault, load the part that the view
 * needs, load the collection's cards, or show the result. Loads answer through events, whose
 * handlers check that the answer still matches the current choice before they go on. Since dialogs
 * can replace the shared vault, OnFrame waits for them to close and then prepares the user's vault
 * again.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The vault screen: decides which part of a user's vault to load, and which list or collection to show.</summary>
public sealed partial class VaultController : ScreenController
{
    public enum ViewMode { NONE, COLLECTIONS, PACK }

    /// <summary>There is one current vault, and the vault preview and progress dialogs replace it with their own.</summary>
    enum VaultState { Unprepared, Prepared, LentToDialog }

    public VaultView vaultView = null!;

    BaseUser? currentUser;
    /// <summary>
    /// Set together with currentViewMode: a collection goes with PACK and null with COLLECTIONS.
    /// UpdateView relies on this, choosing detail or list by the collection.
    /// </summary>
    Collection? currentCollection;
    /// <summary>
    /// Filter and sort start with the values that VaultView.OnCreated puts in its dropdowns, which
    /// it sets without notifying; change both places together.
    /// </summary>
    Filter currentFilter = Filter.Active;
    Sort currentSort = Sort.Published;
    ViewMode currentViewMode = ViewMode.COLLECTIONS;
    VaultState vaultState;

    /// <summary>A vault does not ask again for a part that failed, so the next load needs a fresh one.</summary>
    bool loadFailed;

    protected override Node ViewNode => vaultView.Node;

    /// <summary>
    /// No dialog manager counts as no dialog.
    /// </summary>
    static bool IsDialogShowing => DialogManager.Instance?.IsShowingDialog() == true;

    /// <summary>
    /// False when there is no user, since a null ID does not equal the player's.
    /// </summary>
    bool IsOwnVault => currentUser?.UserID == Player.Instance.UserID;

    /// <summary>
    /// A collection's detail needs the stats whatever the filter says, so opening a collection from
    /// the Foils list can start a load of its own.
    /// </summary>
    Vault.LoadType NeededPart => currentViewMode == ViewMode.PACK ? Vault.LoadType.STATS_TODO : currentFilter switch
    {
        Filter.Foils or Filter.Blings => Vault.LoadType.ALL_ITEMS,
        Filter.Achievements => Vault.LoadType.ACHIEVEMENTS,
        Filter.SpecialItems => Vault.LoadType.SPECIAL_ITEMS,
        _ => Vault.LoadType.STATS_TODO,
    };

    /// <summary>
    /// The VaultManager flags describe whichever vault is current, so they count only while that
    /// vault is the one prepared here.
    /// </summary>
    bool IsNeededPartLoaded => vaultState == VaultState.Prepared && NeededPart switch
    {
        Vault.LoadType.ALL_ITEMS => VaultManager.IsAllItemsLoaded,
        Vault.LoadType.ACHIEVEMENTS => VaultManager.IsAchievementsLoaded,
        Vault.LoadType.SPECIAL_ITEMS => VaultManager.IsSpecialItemsLoaded,
        _ => VaultManager.IsStatsTodoLoaded,
    };

    protected override bool Serves(GameMode mode) => mode == GameMode.vault;

    protected override void OnCreated()
    {
        base.OnCreated();
        // These two are registered at creation, apart from the screen's other listeners, and their
        // handlers cope with the screen not being shown.
        LifeEvents.Add<uint>(GameEvents.VAULT_SET_CURRENT_NPC, SetCurrentNPC);
        LifeEvents.Add<Collection>(GameEvents.VAULT_SET_CURRENT_COLLECTION, OnSetCurrentCollection);
        vaultView.onSelectNPC = SelectUser;
        vaultView.onSelectCategory = OnPackCategorySelected;
        vaultView.onSearchPlayer = OnSearchPlayer;
        vaultView.onCardFilterChanged = OnCardFilterChanged;
        // Retrying needs no special path: loadFailed is still set, so StateChanged goes through
        // SelectUser and gets a fresh vault.
        vaultView.onRetry = StateChanged;
        currentUser = Player.Instance;
    }

    protected override void AddEventListeners()
    {
        ScreenEvents.Add<FilterAndSort>(GameEvents.VAULT_SET_FILTER_AND_SORT, OnSetFilterOrSort);
        ScreenEvents.Add(GameEvents.VAULT_BACK_TO_COLLECTIONS, OnBackToCollections);
        ScreenEvents.Add(GameEvents.VAULT_BACK_TO_PACK, OnBackToPack);
        ScreenEvents.Add<CollectionListing>(GameEvents.COLLECTION_LISTING_TOUCHED, OnListingTouched);
        ScreenEvents.Add<FeatCard>(GameEvents.FEAT_CARD_TOUCHED, OnFeatCardTouched);
        ScreenEvents.Add<CorvaneCard>(GameEvents.CARD_TOUCHED, OnCardTouched);
        ScreenEvents.Add(GameEvents.VAULT_TOGGLE_TODO, OnToggleToDo);
        ScreenEvents.Add(GameEvents.PLAYER_STATUS_UPDATED, OnPlayerStatusUpdated);
        ScreenEvents.Add(GameEvents.VAULT_SPECIAL_ITEMS_UPDATED, UpdateView);
        ScreenEvents.Add(GameEvents.VAULT_FAVORITE_SET, UpdateView);
        // The event carries the part as an int, hence the cast back to LoadType.
        ScreenEvents.Add<int>(GameEvents.VAULT_CONTENT_LOADED, part => OnVaultContentLoaded((Vault.LoadType)part));
        ScreenEvents.Add<uint>(GameEvents.VAULT_COLLECTION_LOADED, OnVaultCollectionLoaded);
        ScreenEvents.Add(GameEvents.TRADERS_LOADED, OnTradersLoaded);
        ScreenEvents.Add(GameEvents.RECENT_SEARCH_ADDED, UpdateCategories);
        ScreenEvents.Add(GameEvents.STRINGS_LOADED, OnLanguageChanged);
    }

    protected override void OnEnter(GameMode mode)
    {
        selectFirstNPCOnLoad = currentUser is null;
        vaultView.SetUser(currentUser);
        vaultView.SetUserStatus("");
        vaultView.ShowLoading();
        // The vault is prepared from the callback, once the game data is refreshed; a failure
        // there ends in the same notice as a failed vault load.
        GameData.Instance.Refresh(() => SelectUser(currentUser), OnLoadFailed);
        UpdateCategories();
        LoadNPCList();
    }

    protected override void OnLeave(GameMode next)
    {
        // Forces a fresh PrepareVault at the next entry, and also drops a pending LentToDialog.
        vaultState = VaultState.Unprepared;
        vaultView.CleanUp();
    }

    protected override void OnFrame()
    {
        // Checked each frame, as the code here has no other signal for the end of a dialog.
        if (vaultState != VaultState.LentToDialog || IsDialogShowing)
            return;

        // Has to be reset first, because SelectUser returns early while the vault is lent.
        vaultState = VaultState.Unprepared;
        SelectUser(currentUser);
    }

    /// <summary>
    /// The user is recorded even when nothing can be loaded yet, so that OnEnter or OnFrame can
    /// pick the choice up later.
    /// </summary>
    void SelectUser(BaseUser? user)
    {
        currentUser = user;
        if (IsDestroyed || !IsShown || vaultState == VaultState.LentToDialog)
            return;

        // The list stays locked until ShowLoaded or OnLoadFailed unlocks it.
        vaultView.SetNPCListInteractable(false);
        vaultView.SetUser(user);
        vaultView.SetUserStatus("");
        vaultView.CleanUp();
        if (user is not null)
        {
            // Clears loadFailed along with the new vault, which is what stops StateChanged below
            // from coming back here again.
            VaultManager.PrepareVault(user, OnLoadFailed);
            (vaultState, loadFailed) = (VaultState.Prepared, false);
            // The status loads apart from the vault, and the condition passed here drops it if
            // another user has been chosen by then.
            Copies.Read<Dictionary<string, object>>(CopyKey.UserData(user.UserID, Player.UD_STATUS_KEY),
                (loaded, failed) => UserDataLoader.LoadSingle(user.UserID, Player.UD_STATUS_KEY, loaded, failed),
                records => OnUserStatusLoaded(user, records), NetworkErrorManager.GenericNetworkErrorHandler,
                () => !IsDestroyed && user.UserID == currentUser?.UserID, holder: this);
        }
        StateChanged();
    }

    void OnPlayerStatusUpdated()
    {
        // Applies when the player's own vault is open; another user's status is left alone.
        if (!IsDestroyed && currentUser is Player player)
            vaultView.SetUserStatus(player.StatusMessage);
    }

    void OnUserStatusLoaded(BaseUser user, Dictionary<string, object> records)
    {
        // A missing record, one of another type or one without a message shows as an empty status.
        if (!IsDestroyed && user.UserID == currentUser?.UserID)
            vaultView.SetUserStatus((records.GetValueOrDefault(Player.UD_STATUS_KEY) as UserDataStatusDTO)?.message ?? "");
    }

    /// <summary>
    /// Called when a request comes in while a dialog is open over this screen, which may mean that
    /// the dialog has put its own vault in place.
    /// </summary>
    void NoteDialogsVault()
    {
        if (IsShown && IsDialogShowing)
            vaultState = VaultState.LentToDialog;
    }

    /// <summary>
    /// Stores the target without loading. The load follows from OnEnter if the screen is about to
    /// open, or from OnFrame once the dialog closes.
    /// </summary>
    void OnSetCurrentCollection(Collection collection)
    {
        NoteDialogsVault();
        (currentViewMode, currentCollection) = (ViewMode.PACK, collection);
    }

    void OnSetFilterOrSort(FilterAndSort choice)
    {
        (currentFilter, currentSort) = choice;
        StateChanged();
    }

    void OnLanguageChanged()
    {
        vaultView.LabelChoices();
        // UpdateView switches pages, which hides the spinner and the failure notice, so it must
        // not run while either is needed.
        if (!vaultView.IsLoading && !loadFailed)
            UpdateView();
    }

    void OnBackToCollections() => ShowCollection(null);

    void OnListingTouched(CollectionListing listing) => ShowCollection(listing.GetCollection());

    void OnFeatCardTouched(FeatCard card) => ShowCollection(card.collection);

    void ShowCollection(Collection? collection)
    {
        (currentViewMode, currentCollection) = (collection is null ? ViewMode.COLLECTIONS : ViewMode.PACK, collection);
        StateChanged();
    }

    /// <summary>
    /// SelectUser calls back into this method, but the second pass finds a prepared vault with
    /// loadFailed cleared and moves on to loading. A failure matters just for a part that is
    /// missing: if achievements failed but the stats are loaded, going back to Active shows the
    /// collections without a new vault.
    /// </summary>
    void StateChanged()
    {
        if (currentViewMode == ViewMode.NONE || currentUser is null)
            ShowLoaded();
        else if (vaultState != VaultState.Prepared || (loadFailed && !IsNeededPartLoaded))
            SelectUser(currentUser);
        else if (!IsNeededPartLoaded)
            LoadNeededPart();
        else if (currentViewMode == ViewMode.PACK)
            LoadCollection();
        else
            ShowLoaded();
        TooltipManager.HideTooltip();
    }

    void LoadNeededPart()
    {
        // In PACK mode the page is left as it is under the spinner. CleanUp comes before
        // ShowLoading because it hides the spinner.
        if (currentViewMode == ViewMode.COLLECTIONS)
            vaultView.CleanUp();
        vaultView.ShowLoading();
        VaultManager.RequestLoad(NeededPart);
    }

    /// <summary>
    /// Needs the stats loaded and currentCollection set, which PACK mode ensures.
    /// </summary>
    void LoadCollection()
    {
        // A dialog can name a collection that vaults keep no record of, such as the gadgets.
        if (!VaultManager.HasStatForCollection(currentCollection!.ID))
        {
            OnBackToCollections();
            return;
        }

        vaultView.ShowLoading();
        VaultManager.RequestCollectionLoad(currentCollection);
    }

    void OnVaultContentLoaded(Vault.LoadType part)
    {
        // Ignores a part that is no longer wanted, for example achievements arriving after the
        // filter went back to Active.
        if (part != NeededPart || !IsNeededPartLoaded)
            return;

        if (currentViewMode == ViewMode.PACK)
            LoadCollection();
        else
            ShowLoaded();
    }

    void OnVaultCollectionLoaded(uint collectionID)
    {
        // A collection left behind while loading does not match, and after a return to the grid
        // the null ID matches none.
        if (collectionID == currentCollection?.ID)
            ShowLoaded();
    }

    void OnLoadFailed()
    {
        loadFailed = true;
        // If nothing is waiting on screen, the flag alone is kept, and StateChanged acts on it
        // when a missing part is next asked for.
        if (IsDestroyed || !vaultView.IsLoading)
            return;

        vaultView.SetNPCListInteractable(true);
        vaultView.ShowLoadFailure(detail: currentViewMode == ViewMode.PACK);
    }

    void ShowLoaded()
    {
        vaultView.SetNPCListInteractable(true);
        UpdateView();
    }

    /// <summary>
    /// Also called straight from events such as VAULT_FAVORITE_SET, so it does nothing while the
    /// needed part is missing, leaving the spinner or notice in place.
    /// </summary>
    void UpdateView()
    {
        if (currentViewMode == ViewMode.NONE || currentUser is null)
            vaultView.CleanUp();
        else if (IsNeededPartLoaded && currentCollection is { } collection)
            vaultView.SetCollectionDetail(VaultManager.GetStatForCollection(collection.ID), DisplayPack(VaultCardFilter.Default));
        else if (IsNeededPartLoaded)
            ShowList();
    }

    void ShowList()
    {
        switch (currentFilter)
        {
            case Filter.Feats:
                vaultView.SetFeats(VaultManager.GetSortedFeats(currentSort));
                break;
            case Filter.Foils or Filter.Blings:
                vaultView.SetCardList(VaultManager.GetFilteredAndSortedVaultItems(currentFilter, currentSort)!);
                break;
            case Filter.Achievements:
                vaultView.SetAchievements(VaultManager.GetFilteredAndSortedAchievements(currentSort));
                break;
            case Filter.SpecialItems:
                vaultView.SetSpecialCardList(VaultManager.GetSortedSpecialItems(currentSort));
                break;
            // The remaining filters all list collections, and GetFilteredAndSortedStats narrows
            // them by the filter.
            default:
                vaultView.SetCollections(VaultManager.GetFilteredAndSortedStats(currentFilter, currentSort));
                break;
        }
    }

    BasePack DisplayPack(VaultCardFilter filter) => VaultManager.GetVaultDisplayPackForCollection(currentCollection!, filter);

    void OnCardFilterChanged(VaultCardFilter filter)
    {
        // The pack is drawn from the current vault, so a dropdown change while that vault is lent
        // or unprepared is dropped.
        if (vaultState == VaultState.Prepared && currentCollection is not null)
            vaultView.SetDisplayPack(DisplayPack(filter));
    }

    void OnCardTouched(CorvaneCard card)
    {
        if (IsDialogShowing || !card.kind.Published)
            return;

        var proto = card.GetProto();
        if (proto.kind.SpecialItem)
        {
            // Another user's special item opens without buttons, as it is not the player's to
            // remove.
            List<CardDetailButtonProto> buttons = IsOwnVault ? [UnsaveButton(proto.item)] : [];
            DialogManager.Builder.BuildSpecialCardDetailDialog(proto, buttons).Queue();
        }
        else
        {
            var vaulted = VaultManager.GetItemsForKind(proto.kind.ID);
            DialogManager.Builder.BuildCardDetailDialog(proto, GameMode.vault, vaulted, currentUser!, true, true).Queue();
        }
    }

    /// <summary>
    /// The button works while the pack has room: 49 of 50 allows it, 50 of 50 does not. With no
    /// pack the comparison with null is false, which disables it too.
    /// </summary>
    static CardDetailButtonProto UnsaveButton(Item item) => new(
        CardDetailButtonProto.DetailButtonType.UNSAVE_SPECIAL_ITEM,
        () => DialogManager.Builder.BuildSaveSpecialCardDialog(null, item).Show(),
        clickable: Player.Instance.Pack?.PackCount < Player.Instance.GetMaxPackSize());

    void OnToggleToDo()
    {
        if (currentCollection is not null)
            Player.Instance.ToDoList?.Toggle(currentCollection.ID);
    }

    /// <summary>
    /// The way back follows the owner: one's own vault, or none, leads to the pack, and another
    /// user's to the explorer.
    /// </summary>
    void OnBackToPack()
    {
        if (currentUser is null || IsOwnVault)
        {
            GameModes.ChangeTo(GameMode.pack);
            return;
        }

        // Sent before the mode changes, so that the explorer is told the user before it is
        // entered.
        EventManager.DispatchEvent(GameEvents.EXPLORER_SET_CURRENT_NPC, currentUser.UserID);
        GameModes.ChangeTo(GameMode.explorer);
    }
}
