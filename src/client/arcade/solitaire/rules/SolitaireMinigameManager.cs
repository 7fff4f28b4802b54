using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

/// <summary>
/// The rules of solitaire: Klondike, drawing one card at a time, with the stock recycled without limit. It owns the cards
/// and runs one game at a time. Its node holds the table and stays active while the table is hidden.
/// </summary>
public sealed partial class SolitaireMinigameManager : Component
{
    /// <summary>Tableau piles, stock, deck and foundations. Saved games hold these numbers.</summary>
    public enum Location { Unset = -1, P0, P1, P2, P3, P4, P5, P6, ST, DE, FC = 11, FD, FH = 14, FS }

    public enum GameState { SETTING_UP, PLAYING, AUTO_COMPLETING, GAME_LOST, GAME_WON }

    const int MAX_SEQUENTIAL_UNDOS = 5;
    const int MAX_TOTAL_UNDOS = 10;
    const int SecondsPerTimePenalty = 10;
    const float SecondsBetweenCards = 0.01f;

    public readonly AnimationSettings animData = new();
    public Template cardTemplate = null!;
    public MinigameConstants.CardArt? cardArt;
    public Node table = null!;
    public MinigameCardPile[] piles = [];
    public MinigameCardPile[] foundations = [];
    public MinigameCardPile stock = null!;
    public MinigameCardDeck deck = null!;
    public SFXComponent? foundationSFX;
    public TextInput? specificDeckInput;

    readonly OrderedDictionary<CardIdentity, MinigameCard> cards = [];
    readonly OrderedDictionary<CardIdentity, MinigameCard> faceUpCards = [];
    readonly OrderedDictionary<CardIdentity, MinigameCard> validLocations = [];
    readonly OrderedDictionary<Suit, Value> validFoundationMoves = [];
    readonly Stack<HistoryEntry> moveHistory = [];
    readonly UndoStack undoableMoveHistory = new(MAX_SEQUENTIAL_UNDOS, MAX_TOTAL_UNDOS);

    SolitaireCallbacks callbacks = new();
    Routine? timerRoutine;
    string startingDeckDebug = "";
    int moves, score, undos, hintsUsed;

    // Summed in single precision, frames of a sixtieth of a second come to a second after 59 or 61 of them now and then,
    // and the clock would change twice within a second.
    double elapsedTime;
    bool isInitialized, isLaunchingMinigame, gameInitialized;

    public GameState gameState { get; private set; }

    public int stockCycles { get; private set; }

    /// <summary>The face-down cards in the tableau.</summary>
    public int unexposedCardsLeft { get; private set; }

    /// <summary>The table is laid out and moves are allowed.</summary>
    public bool IsGameInitialized => gameInitialized;

    /// <summary>No move, draw, recycling or undo is half done, so the piles, the score and the history agree.</summary>
    public bool IsAtRest => IsTableauAtRest && !IsCardInFlight && !deck.IsBusy;

    public TimeSpan ElapsedTime => TimeSpan.FromSeconds(elapsedTime);

    public string ElapsedTimeString => $"{ElapsedTime.Minutes:D2}:{ElapsedTime.Seconds:D2}";

    static CardMover Mover => CardMover.Instance;

    bool AcceptsMoves => gameInitialized && gameState != GameState.GAME_WON;

    /// <summary>The deck as it was before the deal, bottom card first.</summary>
    public string GetStartingDeck() => startingDeckDebug;

    public void Initialize(SolitaireCallbacks handlers) =>
        (callbacks, gameState, isInitialized) = (handlers, GameState.SETTING_UP, true);

    /// <summary>Deals a game: shuffled, or from a listing of all 52 cards with the bottom card first.</summary>
    public void StartMinigame(string specificHand)
    {
        if (isLaunchingMinigame)
            return;

        bool shuffle = specificHand.Length == 0;
        if ((shuffle ? [.. CardIdentity.All] : ParseHand(specificHand)) is not { } hand)
        {
            LogManager.LogError(GameConstants.LogChannel.Arcade, "A hand must name each card once: " + specificHand);
            return;
        }

        BeginGame(new());
        StartRoutine(StartNewGame(hand, shuffle));
    }

    public void NewHand(string specificHand) => StartMinigame(specificHand);

    public void NewHandFromInputField() => NewHand(specificDeckInput?.Text.Trim() ?? "");

    /// <summary>Ends the deal, the clock, the bot and the auto-complete of a game that is over. The cards stay.</summary>
    public void StopGame()
    {
        StopAllRoutines();
        gameState = GameState.SETTING_UP;
        isLaunchingMinigame = gameInitialized = false;
    }

    protected override void OnStarted() => Mover.Enter(table);

    protected override void OnActivated() => DebugSpecificUser("The game was activated again, possibly after the app lost focus");

    protected override void OnDestroyed() => Mover.LeaveTable();

    static CardIdentity[]? ParseHand(string listing)
    {
        var entries = listing.Split(',', StringSplitOptions.TrimEntries);
        CardIdentity[] hand = [.. entries.Select(CardIdentity.Parse).OfType<CardIdentity>().Distinct()];
        return hand.Length == entries.Length && hand.Length == CardIdentity.All.Length ? hand : null;
    }

    /// <summary>Clears the table and starts the clock, from the counts of a saved game or of a blank one.</summary>
    void BeginGame(GameStateData from)
    {
        StopGame();
        ClearTable();
        animData.SetSpeedMultiplier(animData.DefaultSpeed);
        isLaunchingMinigame = userCanTapNewCard = true;
        inDangerOfLosing = usedBot = undoIsBusy = false;
        stockCycles = unexposedCardsLeft = movesInFlight = drawsInFlight = 0;
        lastMovedCard = null;
        RestoreCounts(from);

        callbacks.OnScoreUpdate?.Invoke(score);
        ReportMoves();
        callbacks.OnTimeUpdate?.Invoke(ElapsedTimeString);
        timerRoutine = StartRoutine(RunTimer());
    }

    void ClearTable()
    {
        Mover.DropAll();
        foreach (var card in cards.Values)
            card.Node.Destroy();
        cards.Clear();
        faceUpCards.Clear();
        validLocations.Clear();
        moveHistory.Clear();
        undoableMoveHistory.Reset(MAX_SEQUENTIAL_UNDOS, MAX_TOTAL_UNDOS);

        deck.ClearDeck();
        stock.Init(animData, Location.ST, null);
        foreach (var (index, pile) in piles.Index())
            pile.Init(animData, (Location)index, HandleCardExposed);
        foreach (var suit in Suits)
        {
            FoundationOf(suit).Init(animData, suit.Foundation(), null);
            validFoundationMoves[suit] = Value.Empty;
        }
    }

    IEnumerator<Wait> StartNewGame(CardIdentity[] hand, bool shuffle)
    {
        yield return Wait.NextFrame;
        foreach (var identity in hand)
            MakeCard(identity, deck.root, Facing.FaceDown);
        startingDeckDebug = deck.Initialize(cards.Values, shuffle);
        callbacks.OnDeckShuffled?.Invoke();

        for (int first = 0; first < piles.Length; first++)
        {
            yield return StartRoutine(DealPass(first));
            isLaunchingMinigame = false;
        }

        yield return Wait.Until(() => Mover.IsIdle);
        RefreshTableauLayouts();
        OpenPlay();
        DebugSpecificUser("New Game Started: " + startingDeckDebug);
    }

    /// <summary>Deals a card face up to one pile, and one face down to each pile to its right.</summary>
    IEnumerator<Wait> DealPass(int first)
    {
        callbacks.OnCardsDealt?.Invoke();
        for (int index = first; index < piles.Length; index++)
        {
            while (deck.IsBusy)
                yield return Wait.NextFrame;

            deck.DealFromTop(index == first ? Facing.FaceUp : Facing.FaceDown, piles[index],
                animData.DrawMoveDelay, animData.DrawMoveSpeed, animData.DrawMoveSpeed, animData.DrawflipSpeed);
            if (index != first)
                unexposedCardsLeft++;
            yield return Wait.Seconds(SecondsBetweenCards);
        }
    }

    void OpenPlay()
    {
        (isLaunchingMinigame, gameInitialized) = (false, true);
        callbacks.OnGameStarted?.Invoke();
    }

    MinigameCard MakeCard(CardIdentity identity, Node container, Facing facing)
    {
        var card = cardTemplate.Instantiate<MinigameCard>(container);
        card.Initialize(identity.Suit, identity.Value, HandleCardTapped, AddPossibleMoves, cardArt, facing);
        return cards[identity] = card;
    }

    IEnumerator<Wait> RunTimer()
    {
        gameState = GameState.PLAYING;
        yield return Wait.EndOfFrame;
        while (gameState == GameState.PLAYING)
        {
            int before = ElapsedTime.Seconds;
            elapsedTime += Time.Delta;
            callbacks.OnTimeUpdate?.Invoke(ElapsedTimeString);
            if (ElapsedTime.Seconds != before && ElapsedTime.Seconds % SecondsPerTimePenalty == 0)
                AddScore(ScoreDefinition.TimePenalty);
            yield return Wait.EndOfFrame;
        }
    }

    void AddScore(int points)
    {
        score = Math.Max(0, score + points);
        callbacks.OnScoreUpdate?.Invoke(score);
    }

    void IncrementMoves()
    {
        moves++;
        ReportMoves();
    }

    void ReportMoves()
    {
        callbacks.OnMovesUpdate?.Invoke(moves);
        ReportUndos();
    }

    void ReportUndos() => callbacks.OnUndoCounterUpdate?.Invoke(undoableMoveHistory.Count, undoableMoveHistory.Capacity);

    /// <summary>A move is counted before the screen hears of it, since that is when the game is saved.</summary>
    void FinishMove()
    {
        IncrementMoves();
        callbacks.OnCardMoved?.Invoke();
    }

    void HandleCardExposed()
    {
        AddScore(ScoreDefinition.ExposedCardPointAward);
        if (!gameInitialized || --unexposedCardsLeft != 0)
            return;

        StopRoutine(timerRoutine);
        callbacks.OnPlayerCanAutoComplete?.Invoke();
    }

    void WinGame()
    {
        gameState = GameState.GAME_WON;
        AddScore(ScoreDefinition.WinBonus((float)elapsedTime, usedBot));
        callbacks.OnGameEnded?.Invoke(score, false);
        callbacks.OnWinDebug?.Invoke(score, moves, undos, hintsUsed);
        DebugSpecificUser(DebugHistory());
    }
}
