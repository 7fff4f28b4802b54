/*
 * Turns pack events and button presses into displays of the pack. The load and update events, the
 * view toggle and a return to the screen lead to OnPackLoaded, which puts a new BeginPackReload
 * routine in place of the pending one. That routine waits for the end of the frame and for a card
 * being made, and then Display hands pack, draws and trades to PackView. Entering the screen asks
 * the server for data behind a spinner; leaving it cancels the action, stops the routine and
 * empties the view.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The pack screen: keeps the display in step with the player's pack, and runs the actions on its cards.</summary>
public sealed partial class PackController : ScreenController
{
    const float MakeDelay = 1;

    public PackView packView = null!;
    public PlayerDetailsView playerDetailView = null!;

    bool firstLoad = true;
    /// <summary>
    /// BeginPackReload does not clear this when it ends, so to OnActivated a value means that a
    /// reload was started, not that one is still running.
    /// </summary>
    Routine? currentPackReloadRoutine;
    /// <summary>
    /// The display that the pending reload wants. It goes back to CURRENT once the routine has run,
    /// so that a later restart keeps the view that shows.
    /// </summary>
    PackSelection currentPack;

    /// <summary>A redisplay replaces every changed card, so one that the player did not ask for lets the made card land first.</summary>
    float madeCardLandsAt;

    protected override Node ViewNode => packView.Node;

    static PlayerPack? Pack => Player.Instance.PlayerPack;

    /// <summary>Shows the wanted display at once, and again when the server has answered.</summary>
    public void ReloadPack(PackSelection selection)
    {
        LoadFromServer();
        OnPackLoaded(selection);
    }

    /// <summary>
    /// The spinner stays until a load event leads to DisplayPack, or until LOGIN_ERROR puts the
    /// failure notice in its place.
    /// </summary>
    public void LoadBehindSpinner()
    {
        packView.ShowLoading();
        LoadFromServer();
    }

    protected override bool Serves(GameMode mode) => mode == GameMode.pack;

    protected override void AddEventListeners()
    {
        ScreenEvents.Add(GameEvents.PLAYER_PACK_LOADED, OnPackLoaded);
        ScreenEvents.Add(GameEvents.PLAYER_PACK_UPDATED, OnPackLoaded);
        ScreenEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);
        ScreenEvents.Add(GameEvents.DRAW_CARD_TOUCHED, OnDrawCardTouched);
        ScreenEvents.Add<TradeCard>(GameEvents.TRADE_CARD_TOUCHED, OnTradeCardTouched);
        ScreenEvents.Add(GameEvents.PLAYER_PROFILE_UPDATED, OnPlayerProfileUpdated);
        ScreenEvents.Add(GameEvents.PLAYER_DATA_LOADED, OnPlayerProfileUpdated);
        ScreenEvents.Add<ulong>(GameEvents.TRADE_RESOLUTION_DIALOG_RETURN_CARD, TradeDialogReturnCard);
        ScreenEvents.Add<uint>(GameEvents.TRADE_RESOLUTION_DIALOG_RETURN_TRADE, TradeDialogReturnTrade);
        ScreenEvents.Add<Item>(GameEvents.PACK_GADGET_APPLIED, OnGadgetApplied);
        ScreenEvents.Add<Item>(GameEvents.PACK_CARD_MADE, OnItemMade);
        ScreenEvents.Add(GameEvents.MAKE_CARD_DIALOG_CLOSING, OnMakeCardDialogClose);
        ScreenEvents.Add<CompletedSaveTransaction>(GameEvents.PACK_SAVE_COMPLETE, OnSpecialCardSaved);
        ScreenEvents.Add<VaultResults>(GameEvents.PACK_VAULT_COMPLETE, OnCardsVaulted);
        ScreenEvents.Add(GameEvents.PLAYER_SAVED_SPECIAL_ITEMS_LOADED, OnSavedSpecialCardsLoaded);
        ScreenEvents.Add(GameEvents.DRAW_CARD_COUNT_UPDATED, OnDrawCardCountUpdated);
        ScreenEvents.Add(GameEvents.SCRAPBOOK_SAVE_REQUESTED, SaveScrapbook);
        ScreenEvents.Add(GameEvents.PLAYER_ACCOUNT_LOADED, OnPlayerProfileUpdated);
        ScreenEvents.Add(GameEvents.LOGIN_ERROR, packView.ShowLoadFailure);
    }

    protected override void OnEnter(GameMode mode)
    {
        LoadBehindSpinner();
        playerDetailView.Init(Player.Instance);
    }

    protected override void OnLeave(GameMode next)
    {
        OnCancelAction();
        ForgetMadeCard();
        StopRoutine(currentPackReloadRoutine);
        firstLoad = true;
        packView.ClearPack();
    }

    protected override void OnActivated()
    {
        packView.Initialize(ReloadPack, OnActionSelected, OnSubmitAction, OnCancelAction, OnTouchPendingTrades);
        // A reload cut off by deactivation starts again here. If the player asked for SCRAPBOOK
        // and the routine had not finished, currentPack still holds SCRAPBOOK.
        if (currentPackReloadRoutine is not null && IsShown)
            OnPackLoaded(currentPack);
    }

    protected override void OnDeactivated() =>
        packView.Deinitialize(ReloadPack, OnActionSelected, OnSubmitAction, OnCancelAction, OnTouchPendingTrades);

    static void LoadFromServer()
    {
        Player.Instance.LoadPack();
        Player.Instance.LoadScrapbook();
    }

    void OnPlayerProfileUpdated() => playerDetailView.Init(Player.Instance);

    void OnDrawCardCountUpdated() => packView.UpdateDrawCards(Player.Instance.Draws);

    /// <summary>
    /// The last call in a frame wins, since each one stops the routine before it. A payload that is
    /// null or no PackSelection counts as CURRENT, which keeps the grid or the scrapbook as it is.
    /// </summary>
    void OnPackLoaded(object? payload)
    {
        StopRoutine(currentPackReloadRoutine);
        currentPack = payload as PackSelection? ?? PackSelection.CURRENT;
        currentPackReloadRoutine = StartRoutine(BeginPackReload(currentPack));
    }

    IEnumerator<Wait> BeginPackReload(PackSelection wanted)
    {
        yield return Wait.EndOfFrame;
        if (isBusyMakingCard)
            yield return Wait.Seconds(MakeDelay);
        // Time is read after the wait above, so only the rest is waited: landing at 12.5 with the
        // clock at 12.0 gives 0.5 seconds. A display that the player chose by name is not held up.
        if (wanted == PackSelection.CURRENT && Time.Now < madeCardLandsAt)
            yield return Wait.Seconds(madeCardLandsAt - Time.Now);
        if (Pack is { } pack)
            Display(pack, wanted);
        currentPack = PackSelection.CURRENT;
    }

    void Display(PlayerPack pack, PackSelection wanted)
    {
        // The marks are cleared before the first display after entering, so cards that were
        // already there do not count as new. Clearing them again after each display lets a card
        // count as new only once.
        if (firstLoad)
        {
            pack.SetItemsNew(false);
            Player.Instance.SetTradesNew(false);
            firstLoad = false;
        }

        packView.DisplayPack(pack, wanted, [.. CardsShownElsewhere()]);
        packView.UpdateDrawCards(Player.Instance.Draws);
        packView.DisplayTrades(Player.Instance.trades ?? []);
        pack.SetItemsNew(false);
        ResumeAction(pack);
    }
}
