/*
 * Runs the scene from its start to its exit. OnStarted sets up the view, the listeners and the
 * theme, then resumes a saved game if there is one; otherwise a play request places a bet, and the
 * server's reply starts the deal. The engine reports back through Callbacks, which update the view
 * and save after moves and flips. hasGameInProgress, set by EnterGame and cleared by
 * HandleGameEnded, decides whether a game may be saved, whether a new one needs confirming and
 * whether leaving keeps the save.
 */
using static Corvane.Client.Arcade.MinigameConstants;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The solitaire scene: joins the server's bets and awards, the rules engine, the view and the saved game.</summary>
public sealed partial class SolitaireController(SolitaireDialogView view, SolitaireMinigameManager solitaireMinigameManager)
    : ListeningComponent
{
    static readonly AppLocal<string> themeTag = new(() => SOLITAIRE_CREDITS);
    static readonly AppLocal<bool> ticketWarningShown = new(() => false);

    public SFXComponent dealCardsSFX = null!, flipCardSFX = null!, moveCardSFX = null!;
    public SFXComponent failMoveCardSFX = null!, shuffleCardsSFX = null!;

    // Replies can arrive after the scene has gone, when another user or theme may be current.
    readonly uint userID = Player.Instance.UserID;
    readonly string sceneThemeTag = initialThemeTag;

    readonly ArcadeNotices notices = new();
    /// <summary>
    /// The end of a game puts an outcome theme here, so the scene's own theme has to be selected
    /// again before the next bet.
    /// </summary>
    GameTheme? currentGameTheme;
    GameDefinition? currentGame;
    /// <summary>
    /// Kept when the theme changes, so it points to the same place in each theme's list. It is
    /// saved with the game as the bet index.
    /// </summary>
    int currentGameIndex;
    AutoRotation autoRotationAtStart;
    bool hasGameInProgress, isBusyProcessingBet, isLeaving;

    /// <summary>The theme that the next solitaire scene starts with.</summary>
    public static string initialThemeTag { get => themeTag.Value; set => themeTag.Value = value; }

    /// <summary>
    /// Built from the scene's theme and not from currentGameTheme, so the key stays the same while
    /// an outcome theme is selected. Each user has one saved game per scene theme.
    /// </summary>
    internal string SavedGameKey => $"{userID}{sceneThemeTag}";

    bool PlaysForTickets => currentGame?.Currency == CURRENCY_TICKETS;

    /// <summary>
    /// OnMovesUpdate does not save, because FinishMove counts the move first and then calls
    /// OnCardMoved, which does.
    /// </summary>
    SolitaireCallbacks Callbacks => new()
    {
        OnPlayerCanAutoComplete = view.ShowAutoCompleteUI,
        OnGameEnded = (finalScore, lostGame) => HandleGameEnded(finalScore, lostGame, manuallyRestarting: false),
        OnTimeUpdate = view.UpdateTimeText,
        OnScoreUpdate = view.UpdateScoreText,
        OnMovesUpdate = HandleMovesUpdate,
        OnCardsDealt = dealCardsSFX.PlaySound,
        OnCardFlipped = () => SoundAndSave(flipCardSFX),
        OnCardMoved = () => SoundAndSave(moveCardSFX),
        OnCardMoveFailed = failMoveCardSFX.PlaySound,
        OnDeckShuffled = shuffleCardsSFX.PlaySound,
        OnGameStarted = SaveGame,
        OnUndoCounterUpdate = (held, capacity) => view.UpdateUndoCounter(held, capacity == 0 ? Color.Hex(0xFF0000) : null),
        OnWinDebug = HandleWinDebug,
        OnOutOfHints = view.ShowOutOfHints,
        OnOutOfUndos = view.ShowOutOfUndos,
    };

    public static void SetThemeTag(string tag) => initialThemeTag = tag;

    public void SetTheme(GameTheme? theme, int index)
    {
        currentGameTheme = theme;
        SetGameIndex(index);
    }

    /// <summary>
    /// Without a theme, or with an index outside its list, currentGame becomes null and the view
    /// keeps its old texts. Callers that need a game check for that.
    /// </summary>
    public void SetGameIndex(int betIndex)
    {
        currentGameIndex = betIndex;
        currentGame = currentGameTheme?.GameDefinitions.ElementAtOrDefault(betIndex);
        if (currentGame is null)
            return;

        view.UpdateMaxPrizeString(currentGame.MaxPrize, currentGame.Currency);
        view.UpdateBetString(currentGame.BetLevel);
        view.UpdateTitleSprite(currentGame.Currency);
        view.UpdateInfoText(currentGame.Currency);
    }

    public void OnCreditsClicked() => DialogManager.Builder.BuildCreditsDialog().Queue();

    /// <summary>Waits for a bet to fail or be dealt, and for the cards to land: only then is the saved game whole.</summary>
    public void ReturnToMain()
    {
        if (isLeaving)
            return;

        // Stays set, so further requests to leave do not start a second routine.
        isLeaving = true;
        StartRoutine(Leave());
    }

    protected override void OnStarted()
    {
        // Read before it is overwritten, so that Leave can put the earlier setting back.
        autoRotationAtStart = Screen.AutoRotation;
        (Screen.AutoRotation, Screen.RequestedOrientation) = (AutoRotation.Portrait, DeviceOrientation.Portrait);
        view.Initialize(HandleNewGamePressed, HandleGameRequestCheck, solitaireMinigameManager.AutoComplete);
        view.InitCredits(Player.Instance.Credits);
        view.InitTickets(Player.Instance.Tickets);
        AddEventListeners();
        ShowTicketDisclaimer();
        notices.ShowLimitsReached();
        // The theme comes after the view is initialized, because selecting it writes the bet and
        // the prize there, and before RestoreSavedGame, which checks the saved bet against it.
        SelectTheme(sceneThemeTag);
        Player.Instance.LoadAccountInfo();
        RequestUnclaimedAward();
        RestoreSavedGame();
    }

    static void LogError(string message) => LogManager.LogError(LogChannel.Arcade, message);

    void AddEventListeners()
    {
        LifeEvents.Add(GameEvents.CREDITS_UPDATED, () => view.UpdateCredits(Player.Instance.Credits));
        LifeEvents.Add(GameEvents.TICKETS_UPDATED, () => view.UpdateTickets(Player.Instance.Tickets));
        LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnGameModeChanged);
        LifeEvents.Add(GameEvents.CHANGE_BET_REQUESTED, OnChangeBet);
        LifeEvents.Add(GameEvents.PLAY_REQUESTED, OnPlayRequest);
        LifeEvents.Add(GameEvents.END_PLAY, () => OnEndPlay(null));
        LifeEvents.Add(GameEvents.CLOSE_MINIGAME, ReturnToMain);
    }

    void OnGameModeChanged(GameMode mode)
    {
        // Leave ends by changing to this mode; the main scene is loaded here.
        if (mode == GameMode.pack)
            SceneLoadManager.LoadScene(SceneLoadManager.Scene.Main);
    }

    void SelectTheme(string tag) => SetTheme(GameThemeManager.Instance.GetThemeForTag(tag), currentGameIndex);

    void ShowTicketDisclaimer()
    {
        if (sceneThemeTag == SOLITAIRE_TICKETS && !ticketWarningShown.Value)
            ArcadeNotices.ShowTicketDisclaimer(() => ticketWarningShown.Value = true, ReturnToMain);
    }

    // The award goes by the bet that is selected, so that must stay the one that was paid.
    void OnChangeBet()
    {
        // With 3 bets the index runs 0, 1, 2, 0. An empty list is left alone, which also keeps the
        // remainder from dividing by zero.
        if (!isBusyProcessingBet && currentGameTheme?.GameDefinitions.Count is > 0 and var count)
            SetGameIndex((currentGameIndex + 1) % count);
    }

    void OnPlayRequest()
    {
        if (isBusyProcessingBet)
            return;

        // The last game may have left an outcome theme selected, and the bet must be placed on a
        // definition of the scene's theme.
        SelectTheme(sceneThemeTag);
        if (currentGame is null)
        {
            LogError("Game Not Found");
        }
        else if (ArcadeNotices.CheckBalance(currentGame))
        {
            // Set before the request, so that a reply that comes at once can clear it. Until the
            // reply no second bet is placed, the selected bet cannot be changed and Leave waits.
            isBusyProcessingBet = true;
            SolitaireGameBetLoader.Load(currentGame.ID, _ => HandleBetProcessed(), HandleBetError);
        }
    }

    void HandleBetProcessed()
    {
        isBusyProcessingBet = false;
        if (IsDestroyed)
            return;

        Player.Instance.LoadAccountInfo();
        // The callbacks have to be in place first, since StartMinigame reports the score, moves
        // and time straight away. The empty listing asks for a shuffled deck.
        solitaireMinigameManager.Initialize(Callbacks);
        solitaireMinigameManager.StartMinigame("");
        EnterGame();
    }

    void HandleBetError(NetError error)
    {
        isBusyProcessingBet = false;
        LogError("ERROR: Could not initialize player's bet with server!");
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    /// <summary>
    /// currentGame is not null here, since OnPlayRequest and RestoreSavedGame have both checked it.
    /// The deal and the resume each wait a frame before they lay a card, so hasGameInProgress is
    /// already set when OnGameStarted makes the first save.
    /// </summary>
    void EnterGame()
    {
        view.PlayGame(currentGame!);
        (wonCard, hasGameInProgress) = (null, true);
    }

    void HandleMovesUpdate(int moves)
    {
        NotificationManager.RequestSessionRefresh();
        view.UpdateMovesText(moves);
    }

    void HandleWinDebug(int score, int moves, int undos, int hints) => LogError(
        $"Solitaire Win Debug: User: {userID}, Winning Score: {score}, Moves: {moves}, Undos: {undos}, hints used: {hints}");

    void HandleGameRequestCheck()
    {
        // While an award is awaited neither branch runs, and the press has no effect until
        // PrizeLoaded or PrizeLoadError clears the flag.
        if (hasGameInProgress)
            view.ShowNewGameConfirmation();
        else if (!isProcessingGameEnd)
            ResetMinigame();
    }

    /// <summary>
    /// Giving up a running game counts as a loss with a score of 0. The table is reset once the
    /// award has arrived.
    /// </summary>
    void HandleNewGamePressed() => HandleGameEnded(0, lostGame: true, manuallyRestarting: true);

    void ResetMinigame()
    {
        ClearSavedGameData();
        SelectTheme(sceneThemeTag);
        view.Reset();
    }

    IEnumerator<Wait> Leave()
    {
        // Both conditions are read again each frame, because a bet that succeeds sets
        // hasGameInProgress, and then its deal has to be waited for as well.
        while (isBusyProcessingBet
            || (hasGameInProgress && solitaireMinigameManager is not { IsGameInitialized: true, IsAtRest: true }))
            yield return Wait.NextFrame;

        if (hasGameInProgress)
            SaveGame();
        else
            ClearSavedGameData();
        Screen.AutoRotation = autoRotationAtStart;
        GameModes.ChangeTo(GameMode.pack);
    }

    void SoundAndSave(SFXComponent sound)
    {
        sound.PlaySound();
        SaveGame();
    }

    void SaveGame()
    {
        // During a deal or a resume the table is only partly laid, and after the end of a game its
        // save has been deleted. Nothing is written in either case.
        if (!solitaireMinigameManager.IsGameInitialized || !hasGameInProgress)
            return;

        var saved = new SaveGameData { betIndex = currentGameIndex, deckPositions = solitaireMinigameManager.GetSaveGameData() };
        Preferences.SetString(SavedGameKey, Json.Write(saved));
    }

    void ClearSavedGameData() => Preferences.DeleteKey(SavedGameKey);

    void RestoreSavedGame()
    {
        string text = Preferences.GetString(SavedGameKey);
        if (string.IsNullOrWhiteSpace(text))
            return;

        // A save needs readable text, piles and a bet that the theme offers. Any other is deleted,
        // so the same text is not tried again at the next start.
        if (ReadSavedGame(text) is not { deckPositions: { piles: not null } state } saved
            || currentGameTheme?.GameDefinitions.ElementAtOrDefault(saved.betIndex) is null)
        {
            LogError("The saved solitaire game cannot be resumed: " + text);
            ClearSavedGameData();
            return;
        }

        SetGameIndex(saved.betIndex);
        // LoadGame comes first, as StartMinigame does nothing until the manager is initialized. No
        // bet is placed for a resumed game.
        solitaireMinigameManager.LoadGame(state, Callbacks);
        solitaireMinigameManager.StartMinigame(state);
        EnterGame();
    }

    static SaveGameData? ReadSavedGame(string text)
    {
        try
        {
            return Json.Read<SaveGameData>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // With null, unreadable text fails the same check as a save without piles.
            return null;
        }
    }
}
