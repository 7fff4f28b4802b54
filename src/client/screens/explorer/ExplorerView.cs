/*
 * Shows the list of users and, for the selected one, the header, the action buttons and either the
 * pack grid or the scrapbook. Presses go out through the public callbacks, and the owner answers
 * through the Set, Show and Display methods. DisplayNPCPack is the central one: it clears the
 * notices, then fills the header and the display in use. These calls share the selected user, the
 * display in use and whether a notice lets the header fold. The node and component fields must be
 * bound before OnCreated, which reads the carousel and the tooltip area.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The list of users over the selected user's header, buttons and pack or scrapbook.</summary>
public sealed class ExplorerView : Component
{
    public NPCIconListComponent packSelector = null!;
    public PackDisplayComponent packDisplay = null!;
    public PlayerDetailsView playerView = null!;
    public Button stealButton = null!;
    public Button tradeButton = null!;
    public Button vaultButton = null!;

    /// <summary>The row of <see cref="playerView"/>, which a narrow window folds away while no user can be shown.</summary>
    public Node header = null!;
    public Node tooltipConstraintArea = null!;
    public PrizeParticleSpawner prizeParticleSpawner = null!;
    public ScrapbookDisplayComponent scrapbookDisplay = null!;
    public Texture packViewSprite = null!;
    public Texture scrapbookViewSprite = null!;
    public Image toggleViewVisual = null!;
    public Button toggleViewButton = null!;
    public ToggleTooltipComponent toggleViewTooltip = null!;
    public SFXComponent prizeClaimSFX = new() { sound = Sounds.PrizeClaim };
    public Node listSpinner = null!;
    public Node spinner = null!;
    public Node nobodyNotice = null!;
    public Node failureNotice = null!;

    public Action<BaseUser>? onNPCSelected;
    public Action<PackPickerCategory>? onCategorySelected;
    public Action? onTouchViewVault;
    public Action? onTouchTrade;
    public Action? onTouchSteal;
    public Action? onCancelAction;
    public Action? onTouchFindPlayer;
    public Action? onPackUpdate;
    public Action<PackSelection>? OnRequestScrapbookLoad;

    /// <summary>
    /// Null until SetScrapbookShowing first runs, which is why the card methods check for null.
    /// Until then ShowsScrapbook is false.
    /// </summary>
    PackDisplayBase? currentlyShowingDisplay;
    uint selectedUser;
    bool nobodyShown;

    public BaseUser? lastUser { get; private set; }

    bool ShowsScrapbook => currentlyShowingDisplay == scrapbookDisplay;

    /// <summary>
    /// Read afresh on each use, so a prize particle gets the pointer's position at the time of the
    /// call, with zero for the third coordinate.
    /// </summary>
    static Vector3 Pointer => new(Input.PointerPosition, 0);

    public void Initialize(Action<PackSelection> scrapbookListener) => OnRequestScrapbookLoad += scrapbookListener;

    /// <summary>
    /// Needs a delegate equal to the one given to Initialize, the same method on the same object,
    /// or the listener stays attached.
    /// </summary>
    public void Deinitialize(Action<PackSelection> scrapbookListener) => OnRequestScrapbookLoad -= scrapbookListener;

    /// <summary>
    /// Marks before telling the listener: marking a different user empties the scrapbook layout,
    /// and would wipe one that the listener had just set.
    /// </summary>
    public void SelectNPC(ProtoNPCListItem row)
    {
        MarkSelected(row.user.UserID);
        onNPCSelected?.Invoke(row.user);
    }

    public void SelectCategory(PackPickerCategory category) => onCategorySelected?.Invoke(category);

    public void SetPackCategories(IEnumerable<PackPickerCategory> categories) => packSelector.OfferCategories(categories);

    public void SetShownCategory(PackPickerCategory category) => packSelector.SetShownCategory(category);

    public void SetNPCListInteractable(bool interactable) => packSelector.SetInteractable(interactable);

    /// <summary>A list that is still showing is not covered while it reloads.</summary>
    public void SetNPCListLoading(bool loading) => listSpinner.SetActive(loading && packSelector.currentlySelected < 0);

    public void SetNPCListSelected(uint userID)
    {
        MarkSelected(userID);
        packSelector.SetSelected(userID);
    }

    public void ClearNPCList() => packSelector.Clear();

    /// <summary>
    /// Hands over selectedUser as well, so the carousel gets the current choice along with its new
    /// rows.
    /// </summary>
    public void DisplayNPCList(IEnumerable<BaseUser> users)
    {
        SetNPCListLoading(false);
        packSelector.ShowUsers(users, selectedUser);
    }

    /// <summary>
    /// CURRENT keeps the display in use: the scrapbook if that was showing, otherwise the pack, as
    /// on the first call when no display is set yet. PACK and SCRAPBOOK decide it outright.
    /// </summary>
    public void DisplayNPCPack(BaseUser user, PackSelection selection)
    {
        ShowNotice(null);
        toggleViewButton.Node.SetActive(user.Type != UserTypes.USER_RAT);
        lastUser = user;
        playerView.Init(user);
        if (user is NPC { NPCPack: { } pack })
            playerView.SetStealTimer(pack.lockTimeTotal, pack.lockTimeRemaining);
        DisplayUserStatus("");
        SetScrapbookShowing(user, selection == PackSelection.SCRAPBOOK || (selection == PackSelection.CURRENT && ShowsScrapbook));
        // Comes after the switch, so the setting reaches the display now showing and not the one
        // just left.
        currentlyShowingDisplay?.SetCardsVerboseTooltips(user.Style == PlayStyles.STYLE_COOP);
    }

    /// <summary>
    /// The display in use is cleared before the field changes, so the one being left keeps no old
    /// cards; if it stays the same, it is emptied and filled again. A user without a pack gives an
    /// empty display, and items that are not cards are left out.
    /// </summary>
    public void SetScrapbookShowing(BaseUser user, bool showing)
    {
        // The button pictures the view that a press leads to, not the one on show.
        toggleViewVisual.Texture = showing ? packViewSprite : scrapbookViewSprite;
        toggleViewTooltip.isSelected = showing;
        scrapbookDisplay.Node.SetActive(showing);
        packDisplay.Node.SetActive(!showing);
        currentlyShowingDisplay?.ClearPack();
        currentlyShowingDisplay = showing ? scrapbookDisplay : packDisplay;
        currentlyShowingDisplay.DisplayPack([.. GameData.ToProtoList(user.Pack?.Items ?? [])
            .Where(card => card.kind.Type == KindTypes.KIND_TYPE_CARD)
            .Order(Comparer<ProtoCard>.Create(PackSortHelper.PackSort))]);
    }

    /// <summary>
    /// Asks for the other view but switches nothing itself. The display changes when the owner
    /// answers through DisplayNPCPack or SetScrapbookShowing.
    /// </summary>
    public void ToggleScrapbook() =>
        OnRequestScrapbookLoad?.Invoke(ShowsScrapbook ? PackSelection.PACK : PackSelection.SCRAPBOOK);

    /// <summary>
    /// An empty layout disables the toggle, which is how MarkSelected closes it for a new user.
    /// </summary>
    public void SetScrapbookView(Dictionary<ulong, int> layout)
    {
        scrapbookDisplay.PreloadScrapbookSavedData(layout);
        toggleViewButton.Interactable = layout.Count > 0;
    }

    public void DisplayUserStatus(string text) => playerView.UpdateStatus(text);

    public void ClearPackView()
    {
        packDisplay.ClearPack();
        scrapbookDisplay.ClearPack();
        playerView.Clear();
    }

    /// <summary>What stands in the place of a pack: the spinner, one of the notices, or nothing.</summary>
    public void ShowNotice(Node? notice)
    {
        // A null notice matches none of the three, so all of them are hidden.
        foreach (var candidate in (Node[])[spinner, nobodyNotice, failureNotice])
            candidate.SetActive(candidate == notice);
        // Nothing here turns the scrapbook on again; SetScrapbookShowing does that when the next
        // pack is displayed.
        if (notice is not null)
            scrapbookDisplay.Node.SetActive(false);
        // Must be set before FitHeader, which reads it. The spinner does not count as a notice
        // here, so it leaves the header in place.
        nobodyShown = notice == nobodyNotice || notice == failureNotice;
        FitHeader(header, Responsive.IsNarrow);
    }

    /// <summary>
    /// A wide window keeps the header's room beside the buttons; a narrow one, where it is a band of its own, folds it
    /// away while nobody is picked or the pack could not be fetched, and keeps it while the next user's pack loads.
    /// </summary>
    public void FitHeader(Node row, bool narrow) => row.SetActive(!(narrow && nobodyShown));

    public void EnableAllCards(bool enabled) => currentlyShowingDisplay?.EnableAllCards(enabled);

    public void SetEnabledCards(List<Item> items) => currentlyShowingDisplay?.SetEnabledCards(items);

    public void SetTradeButtonInteractable(bool interactable) => tradeButton.Interactable = interactable;

    public void SetStealButtonInteractable(bool interactable) => stealButton.Interactable = interactable;

    public void SetVaultButtonInteractable(bool interactable) => vaultButton.Interactable = interactable;

    public void ShowStealConfirmation() => ShowConfirmation("steal-initiate", "steal");

    public void ShowTradeConfirmation() => ShowConfirmation("trade-initiate", "trade");

    public void HideConfirmation() => EventManager.DispatchEvent(GameEvents.HIDE_ACTION_CONFIRMATION);

    public void OnPackUpdate() => onPackUpdate?.Invoke();

    public void OnCancelAction() => onCancelAction?.Invoke();

    public void OnTouchViewVault() => onTouchViewVault?.Invoke();

    public void OnTouchSteal() => onTouchSteal?.Invoke();

    public void OnTouchTrade() => onTouchTrade?.Invoke();

    public void OnTouchFindPlayer() => onTouchFindPlayer?.Invoke();

    /// <summary>
    /// A retry asks for the plain pack, even if the scrapbook was showing before the load failed.
    /// </summary>
    public void OnTouchRetry() => OnRequestScrapbookLoad?.Invoke(PackSelection.PACK);

    public void SpawnPrizeCreditsParticle(int credits) => prizeParticleSpawner.SpawnCreditParticle(credits, Pointer);

    public void SpawnPrizeDrawsParticle(int draws) => prizeParticleSpawner.SpawnDrawParticle(draws, Pointer);

    protected override void OnCreated()
    {
        packSelector.onSelect = SelectNPC;
        packSelector.onCategorySelected = SelectCategory;
        packSelector.onPressSearch = OnTouchFindPlayer;
        TooltipManager.SetConstraintObject(tooltipConstraintArea);
    }

    /// <summary>
    /// The constraint is held by TooltipManager beyond this view, so it is released here lest it
    /// keep pointing at a destroyed node.
    /// </summary>
    protected override void OnDestroyed() => TooltipManager.SetConstraintObject(null);

    // The scrapbook is closed until the new user's own layout has come.
    void MarkSelected(uint userID)
    {
        if (userID != selectedUser)
            SetScrapbookView([]);
        selectedUser = userID;
    }

    /// <summary>
    /// The event carries the view's forwarding methods, not the callbacks themselves, so
    /// onPackUpdate and onCancelAction are read when the dialog answers and not when it opens.
    /// </summary>
    void ShowConfirmation(string messageKey, string buttonKey) => EventManager.DispatchEvent(
        GameEvents.SHOW_ACTION_CONFIRMATION,
        new ProtoActionConfirmation(
            UIText.Of(messageKey), UIText.Of(buttonKey),
            cardPreview: false, OnPackUpdate, OnCancelAction));
}
