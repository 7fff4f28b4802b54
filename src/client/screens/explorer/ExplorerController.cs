/*
 * Selects a user and shows that user's pack, with the category lists to pick from. Every selection
 * goes through SelectNPC, which claims pending prizes, resets the view and starts the loads; their
 * replies are dropped if another user has been selected or the screen has been left. OnPackLoaded
 * then sets the number of flips that can pay and displays the cards. Lists reach OnNPCListLoaded
 * at once, from a request or through an event, and selectFirstNPCOnLoad decides whether they also
 * change the selection. Selection and category outlive a change of screen, and OnEnter loads them
 * again.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The explorer screen: lists other users by category, and shows the pack of the one selected.</summary>
public sealed partial class ExplorerController : ScreenController
{
    public ExplorerView view = null!;

    PackPickerCategory currentCategory = PackPickerCategory.Rats;
    NPC? currentNPC;
    /// <summary>
    /// True while the next list to arrive may choose the user. The first list that does so clears
    /// it, so a later refresh leaves the selection alone.
    /// </summary>
    bool selectFirstNPCOnLoad = true;
    UserDataScrapbookDTO? loadedScrapbookData;

    protected override Node ViewNode => view.Node;

    bool IsLive => !IsDestroyed && IsShown;

    protected override bool Serves(GameMode mode) => mode == GameMode.explorer;

    protected override void OnCreated()
    {
        base.OnCreated();
        view.onNPCSelected = user => SelectNPC(user, PackSelection.PACK);
        view.onCategorySelected = OnPackCategoryChanged;
        view.onTouchViewVault = GotoNPCVault;
        view.onTouchTrade = StartTradeAction;
        view.onTouchSteal = StartStealAction;
        view.onCancelAction = EndAction;
        view.onTouchFindPlayer = FindPlayer;
        view.onPackUpdate = UpdatePackData;
        // This can arrive while the screen is hidden. SetCurrentNPC then only remembers the user
        // and the category, and OnEnter loads them.
        LifeEvents.Add<uint>(GameEvents.EXPLORER_SET_CURRENT_NPC, SetCurrentNPC);
        LifeEvents.Add(GameEvents.SESSION_ENDING, ClaimAtOnceFromNowOn);
        FindFlippingTheme();
    }

    protected override void OnActivated() => view.Initialize(AttemptReloadScrapbookData);

    protected override void OnDeactivated() => view.Deinitialize(AttemptReloadScrapbookData);

    protected override void OnAppQuitting() => ClaimAtOnceFromNowOn();

    protected override void AddEventListeners()
    {
        ScreenEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        ScreenEvents.Add(GameEvents.TRADERS_LOADED, OnTradersLoaded);
        ScreenEvents.Add(GameEvents.RECENT_SEARCH_ADDED, OnRecentSearchAdded);
    }

    protected override void OnEnter(GameMode mode)
    {
        UpdateNPCCategories();
        view.SetShownCategory(currentCategory);
        // A user chosen earlier, or by SetCurrentNPC while the screen was hidden, must not be
        // replaced by the first of the list.
        selectFirstNPCOnLoad = currentNPC is null;
        SelectNPC(currentNPC, PackSelection.PACK);
        // Random packs are not requested again on entering; the other categories are listed
        // afresh.
        if (currentCategory != PackPickerCategory.RandomPacks)
            LoadNPCList(currentCategory);
    }

    protected override void OnLeave(GameMode next)
    {
        // Ended while the cards are still in the view, since EndAction enables them all again.
        EndRunningAction();
        view.ClearPackView();
        // This runs for every change of screen, and is what closes the dialogs of the one that is left.
        DialogManager.Instance?.CloseAllDialogs();
        // Claims what was won and starts a new round, so an escrow that comes later is paid as
        // flips left behind.
        StopFlipping();
    }

    /// <summary>
    /// Compares IDs, not references, since one user can be held in several NPC objects.
    /// </summary>
    bool IsCurrent(NPC user) => IsLive && currentNPC?.UserID == user.UserID;

    void OnRecentSearchAdded() => UpdateNPCCategories();

    void UpdateNPCCategories() => view.SetPackCategories(Enum.GetValues<PackPickerCategory>().Where(UserLists.IsOffered));

    void OnPackCategoryChanged(PackPickerCategory category)
    {
        currentCategory = category;
        view.ClearNPCList();
        selectFirstNPCOnLoad = true;
        LoadNPCList(category);
    }

    void LoadNPCList(PackPickerCategory category)
    {
        switch (category)
        {
            case PackPickerCategory.RecentTrades:
                view.SetNPCListLoading(true);
                // Only the failure has a callback here. Success comes as TRADERS_LOADED and is
                // handled in OnTradersLoaded.
                NPCManager.Instance.LoadTraders(OnNPCListError);
                break;
            case PackPickerCategory.RandomPacks:
                view.SetNPCListLoading(true);
                RandomPlayersLoader.Load(OnRandomPlayersLoaded, OnNPCListError);
                break;
            // The remaining categories need no request: UserLists has them at hand, so the list is
            // shown before this call returns.
            case var _ when Enum.IsDefined(category):
                OnNPCListLoaded(UserLists.Of(category));
                break;
            default:
                LogManager.LogError(LogChannel.Rats, "PACK CATEGORY DOESN'T EXIST");
                break;
        }
    }

    void OnTradersLoaded()
    {
        if (currentCategory == PackPickerCategory.RecentTrades)
            OnNPCListLoaded(UserLists.Of(currentCategory));
    }

    void OnRandomPlayersLoaded(List<NPC> users)
    {
        // The player may have changed category while the request was out, and these users would
        // then stand under the wrong heading.
        if (!IsDestroyed && currentCategory == PackPickerCategory.RandomPacks)
            OnNPCListLoaded(users);
    }

    void OnNPCListLoaded(IEnumerable<NPC> users)
    {
        List<NPC> others = [.. users.Where(user => user.UserID != Player.Instance.UserID)];
        view.DisplayNPCList(others);
        if (!selectFirstNPCOnLoad)
            return;
        // Cleared before SelectNPC and even for an empty list, so one change of category selects
        // at most once.
        selectFirstNPCOnLoad = false;

        // An empty list leaves no one selected, so that the last user's pack does not stand beside it.
        SelectNPC(others is [var first, ..] ? first : null, PackSelection.PACK);
    }

    void OnNPCListError(NetError error)
    {
        if (!IsDestroyed)
            view.SetNPCListLoading(false);
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void SelectNPC(BaseUser? user, PackSelection selection)
    {
        currentNPC = user as NPC;
        // Comes before the check below, so that prizes won on the last user's pack are claimed
        // even when the screen is hidden.
        StopFlipping();
        if (!IsShown)
            return;
        // What the action allows was decided for the last user's cards.
        EndRunningAction();
        view.ClearPackView();
        view.SetTradeButtonInteractable(false);
        view.SetStealButtonInteractable(false);
        // The vault belongs to the user picked: with nobody, or with a pack that failed, it has no one to show.
        view.SetVaultButtonInteractable(currentNPC is not null);
        // The list is locked while a pack loads; OnPackLoaded and OnPackLoadError unlock it. With
        // nobody selected no load follows to unlock it, so it stays open.
        view.SetNPCListInteractable(currentNPC is null);
        view.ShowNotice(currentNPC is null ? view.nobodyNotice : view.spinner);
        if (currentNPC is { } npc)
        {
            // The reply carries npc along, so that IsCurrent can compare it with whoever is
            // selected by then.
            npc.LoadPack(() => OnPackLoaded(npc, selection), error => OnPackLoadError(npc, error));
            LoadScrapbookData(npc);
        }
        view.SetNPCListSelected(user?.UserID ?? 0);
    }

    void OnPackLoaded(NPC owner, PackSelection selection)
    {
        // The pack is taken from currentNPC, not from owner, as both may be different objects for
        // the same user.
        if (!IsCurrent(owner) || currentNPC is not { Pack: { } pack } npc)
            return;
        view.SetNPCListInteractable(true);
        view.SetTradeButtonInteractable(npc.CanTradeWith);
        view.SetStealButtonInteractable(Player.Instance.CanStealFrom(npc));
        // Must follow StopFlipping, which set the count to 0. A pack of 8 cards can then pay 8
        // prizes at most.
        StartFlipping(pack.Items.Count);
        view.DisplayNPCPack(npc, selection);
        LoadUserData(npc, Player.UD_STATUS_KEY, OnStatusLoaded);
    }

    void OnPackLoadError(NPC owner, NetError error)
    {
        LogManager.LogError(LogChannel.Pack, "Error loading explorer pack: " + error.APIError);
        // Only the view depends on who is selected; the error is logged and handled for a user
        // left behind too.
        if (IsCurrent(owner))
        {
            view.SetNPCListInteractable(true);
            view.SetVaultButtonInteractable(false);
            view.ShowNotice(view.failureNotice);
        }
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    /// <summary>A reply that comes when another user has been selected is dropped.</summary>
    void LoadUserData(NPC user, string key, Action<object?> onLoaded) => Copies.Read<Dictionary<string, object>>(
        CopyKey.UserData(user.UserID, key), (loaded, failed) => UserDataLoader.LoadSingle(user.UserID, key, loaded, failed),
        records =>
        {
            // A missing record is passed on as null, so each handler has to cope with it: the
            // status becomes an empty text and the scrapbook an empty list.
            if (IsCurrent(user))
                onLoaded(records?.GetValueOrDefault(key));
        }, NetworkErrorManager.GenericNetworkErrorHandler, () => IsCurrent(user), holder: this);

    void LoadScrapbookData(NPC user) => LoadUserData(user, Player.UD_SCRAPBOOK_KEY, OnUserScrapbookDataLoaded);

    void OnStatusLoaded(object? record) => view.DisplayUserStatus((record as UserDataStatusDTO)?.message ?? "");

    void OnUserScrapbookDataLoaded(object? record)
    {
        loadedScrapbookData = record as UserDataScrapbookDTO;
        view.SetScrapbookView(new(loadedScrapbookData?.savedScrapbookData ?? []));
    }

    /// <summary>
    /// Selects the same user again, so the pack is loaded anew along with the scrapbook, and
    /// pending prizes are claimed first.
    /// </summary>
    void AttemptReloadScrapbookData(PackSelection selection)
    {
        if (currentNPC is not null)
            SelectNPC(currentNPC, selection);
    }

    /// <summary>
    /// Reloads the scrapbook data alone; the pack and its flips stay as they are.
    /// </summary>
    void UpdatePackData()
    {
        if (currentNPC is { UserID: not 0 })
            LoadScrapbookData(currentNPC);
    }

    void SetCurrentNPC(uint userID)
    {
        var located = UserLists.Locate(userID);
        // A user found in no list falls back to the Rats category with nobody selected.
        currentCategory = located?.Category ?? PackPickerCategory.Rats;
        SelectNPC(located?.User, PackSelection.PACK);
        if (!IsShown)
            return;
        view.SetShownCategory(currentCategory);
        // The user is already selected, so the list loaded next must not put its first entry in
        // that place.
        selectFirstNPCOnLoad = false;
        LoadNPCList(currentCategory);
    }

    void FindPlayer() => DialogManager.Builder.BuildFindPlayerDialog(OnFoundPlayer).Queue();

    // The explorer lists only the others. The player found goes to the player's own pack, as the vault's way back does.
    void OnFoundPlayer(NPC user)
    {
        if (user.UserID == Player.Instance.UserID)
        {
            GameModes.ChangeTo(GameMode.pack);
            return;
        }
        // Added before the category is listed, so that the user found appears in it.
        NPCManager.Instance.AddRecentSearchIfAbsent(user);
        view.SetShownCategory(PackPickerCategory.RecentSearches);
        OnPackCategoryChanged(PackPickerCategory.RecentSearches);
        // Comes last on purpose: the change of category has just selected the first of the recent
        // searches, who may be someone else.
        SelectNPC(user, PackSelection.PACK);
    }

    void GotoNPCVault()
    {
        EndRunningAction();
        // The vault screen can find a random player only among the recent searches.
        if (currentCategory == PackPickerCategory.RandomPacks && currentNPC is not null)
            NPCManager.Instance.AddRecentSearch(currentNPC);
        // Sent before the change of screen, so that the vault knows whom to show. With nobody
        // selected it gets the player's own ID.
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_NPC, currentNPC?.UserID ?? Player.Instance.UserID);
        GameModes.ChangeTo(GameMode.vault);
    }
}
