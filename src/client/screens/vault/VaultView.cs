/*
 * Holds the widgets of the vault screen and switches them between a grid and one collection's
 * detail, with a spinner or a failure notice over either. User input goes out two ways: through
 * the on... callbacks that VaultController assigns, and through events for the filter, the sort
 * and the back buttons. The controller answers by calling the Set... and Show... methods, which
 * mostly lead to SwitchPage. That method starts with CleanUp, so content, spinner and notice have
 * to be put in place after it. The dropdowns work by index into the option lists kept here.
 */
using System.Collections;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The users, the filter and sort dropdowns, and under them either a grid or one collection's detail.</summary>
public sealed class VaultView : Component
{
    public Node adapterContainer = null!;
    public GridListAdapter gridListAdapter = null!;
    public Vector2 collectionListingCellSize;
    public Vector2 cardCellSize;
    public CollectionDetailComponent collectionDetailComponent = null!;
    public PlayerDetailsView playerDetails = null!;
    public NPCIconListComponent packSelectionComponent = null!;
    public MobileDropdown filterDropdown = null!;
    public MobileDropdown sortDropdown = null!;
    public Node spinner = null!;
    public Node failureNotice = null!;

    /// <summary>The back button and the variation dropdown, which take the place of the other two dropdowns.</summary>
    public Node[] detailControls = [];

    public Action<BaseUser>? onSelectNPC;
    public Action<PackPickerCategory>? onSelectCategory;
    public Action<VaultCardFilter>? onCardFilterChanged;
    public Action? onSearchPlayer;
    public Action? onRetry;

    /// <summary>
    /// Its order is the order of the dropdown's entries, as GetFilterAndSort looks the filter up by
    /// index.
    /// </summary>
    readonly List<Filter> currentFilterOptions = [.. Enum.GetValues<Filter>()];
    /// <summary>
    /// Replaced whenever the filter changes, and always together with the dropdown's options, so
    /// that the indexes agree.
    /// </summary>
    List<Sort> currentSortOptions = [];
    /// <summary>
    /// Kept so that a list arriving later can mark the user already selected; 0 stands for no user.
    /// </summary>
    uint selectedUser;

    /// <summary>
    /// The spinner itself is the loading state, so hiding it through CleanUp also ends the loading
    /// as VaultController sees it.
    /// </summary>
    public bool IsLoading => spinner.ActiveSelf;

    public FilterAndSort GetFilterAndSort() =>
        new(currentFilterOptions[filterDropdown.Value], currentSortOptions[sortDropdown.Value]);

    public void OnSelectFilter(int index)
    {
        // The sorts are replaced before reporting, because the report reads both dropdowns and the
        // old sort may not exist under the new filter.
        SetSortOptions(currentFilterOptions[index]);
        ReportFilterAndSort();
    }

    /// <summary>
    /// The index is not needed, since the report reads the dropdown's current value.
    /// </summary>
    public void OnSelectSort(int index) => ReportFilterAndSort();

    public void OnSelectBackToPack() => EventManager.DispatchEvent(GameEvents.VAULT_BACK_TO_PACK);

    public void OnSelectBackToCollections() => EventManager.DispatchEvent(GameEvents.VAULT_BACK_TO_COLLECTIONS);

    public void OnSelectNPC(ProtoNPCListItem row) => onSelectNPC?.Invoke(row.user);

    public void OnSelectCategory(PackPickerCategory category) => onSelectCategory?.Invoke(category);

    public void OnCardFilterChanged(VaultCardFilter variation) => onCardFilterChanged?.Invoke(variation);

    public void OnSearchPlayer() => onSearchPlayer?.Invoke();

    public void OnRetry() => onRetry?.Invoke();

    public void SetUser(BaseUser? user)
    {
        selectedUser = user?.UserID ?? 0;
        if (user is null)
            playerDetails.Clear();
        else
            playerDetails.Init(user);
        packSelectionComponent.SetSelected(selectedUser);
    }

    public void SetUserStatus(string text) => playerDetails.UpdateStatus(text);

    public void SetCategories(IEnumerable<PackPickerCategory> categories) => packSelectionComponent.OfferCategories(categories);

    public void SetShownCategory(PackPickerCategory category) => packSelectionComponent.SetShownCategory(category);

    public void SetNPCListInteractable(bool interactable) => packSelectionComponent.SetInteractable(interactable);

    public void SetNPCs(List<BaseUser> users) => packSelectionComponent.ShowUsers(users, selectedUser);

    /// <summary>
    /// Changes the wording and leaves the options and their order as they are, so the stored
    /// indexes keep their meaning.
    /// </summary>
    public void LabelChoices()
    {
        filterDropdown.Relabel(currentFilterOptions.Select(VaultChoices.LabelOf));
        sortDropdown.Relabel(currentSortOptions.Select(VaultChoices.LabelOf));
    }

    public void ShowLoading()
    {
        failureNotice.SetActive(false);
        spinner.SetActive(true);
    }

    /// <param name="detail">Whether it was a collection that failed to load, from which there must be a way back.</param>
    public void ShowLoadFailure(bool detail)
    {
        collectionDetailComponent.Hide();
        // SwitchPage hides the notice and shows the whole group of detail controls, so both lines
        // after it depend on running later. After a failed collection the back button remains
        // without the variation dropdown; after a failed list the filter and sort stay usable.
        SwitchPage(detail);
        collectionDetailComponent.filterCardsDropdown.Node.SetActive(false);
        failureNotice.SetActive(true);
    }

    /// <summary>
    /// Empties both pages and removes the spinner and the notice, without changing which page is
    /// showing.
    /// </summary>
    public void CleanUp()
    {
        spinner.SetActive(false);
        failureNotice.SetActive(false);
        gridListAdapter.Clear();
        collectionDetailComponent.CleanupSpawns();
    }

    /// <summary>
    /// Listings go in wide cells that stretch to fill the grid; the methods below use fixed card
    /// cells.
    /// </summary>
    public void SetCollections(List<DetailedVaultStat> stats) => ShowGrid(stats, cards: false);

    public void SetCardList(List<VaultItem> items) => ShowGrid(GameData.ToProtoList(items), cards: true);

    public void SetSpecialCardList(List<Item> items) => ShowGrid(GameData.ToProtoList(items), cards: true);

    public void SetFeats(List<Feat> feats) => ShowGrid(feats, cards: true);

    public void SetAchievements(List<AchievementTupple> achievements) => ShowGrid(achievements, cards: true);

    /// <param name="displayPack">The default cards. A variation chosen earlier stays chosen, and is shown in their place.</param>
    public void SetCollectionDetail(DetailedVaultStat stat, BasePack displayPack)
    {
        // Comes first, because it clears the cards spawned for the previous collection and would
        // clear new ones as well.
        SwitchPage(detail: true);
        collectionDetailComponent.ShowCollection(stat);
        if (collectionDetailComponent.Variation == VaultCardFilter.Default)
            SetDisplayPack(displayPack);
    }

    public void SetDisplayPack(BasePack pack) => collectionDetailComponent.DisplayPack(pack);

    /// <summary>
    /// The callbacks are joined before the dropdowns are filled. The start values are set without
    /// notifying, so they must equal the filter and sort that VaultController starts with.
    /// </summary>
    protected override void OnCreated()
    {
        packSelectionComponent.onSelect = OnSelectNPC;
        packSelectionComponent.onCategorySelected = OnSelectCategory;
        packSelectionComponent.onPressSearch = OnSearchPlayer;
        collectionDetailComponent.onCardFilterChanged = OnCardFilterChanged;
        SetCollectionOptions();
        SetSortOptions(Filter.Active);
    }

    // The language may have changed since the screen was last shown.
    protected override void OnActivated() => LabelChoices();

    void SetCollectionOptions()
    {
        filterDropdown.SetOptions(currentFilterOptions.Select(VaultChoices.LabelOf));
        filterDropdown.SetValueWithoutNotify(currentFilterOptions.IndexOf(Filter.Active));
    }

    void SetSortOptions(Filter filter)
    {
        // Read before the list is replaced, while the dropdown's index still belongs to it. On the
        // first call the list is empty and Published is used.
        var kept = currentSortOptions.Count > 0 ? currentSortOptions[sortDropdown.Value] : Sort.Published;
        currentSortOptions = VaultChoices.SortsFor(filter);
        sortDropdown.SetOptions(currentSortOptions.Select(VaultChoices.LabelOf));
        // A sort that is kept may move: Family is at index 1 under Foils and at 2 under Feats. One
        // that is not offered gives -1, which Max turns into 0, the first sort. Not notifying
        // leaves the single report to OnSelectFilter.
        sortDropdown.SetValueWithoutNotify(Math.Max(currentSortOptions.IndexOf(kept), 0));
    }

    void ReportFilterAndSort() => EventManager.DispatchEvent(GameEvents.VAULT_SET_FILTER_AND_SORT, GetFilterAndSort());

    void ShowGrid(IEnumerable entries, bool cards)
    {
        collectionDetailComponent.Hide();
        SwitchPage(detail: false);
        // Set along with the cell size before ShowList, so that the entries are laid out by the
        // new measures.
        gridListAdapter.fillArea = gridListAdapter.stretchWidth = !cards;
        gridListAdapter.SetCellSize(cards ? cardCellSize : collectionListingCellSize);
        gridListAdapter.ShowList(entries);
    }

    /// <summary>
    /// The grid with its two dropdowns and the detail controls are shown in turn, never together.
    /// Showing the detail component itself is left to the callers.
    /// </summary>
    void SwitchPage(bool detail)
    {
        CleanUp();
        foreach (var node in new[] { adapterContainer, filterDropdown.Node, sortDropdown.Node })
            node.SetActive(!detail);
        foreach (var node in detailControls)
            node.SetActive(detail);
    }
}
