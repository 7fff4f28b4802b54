/*
 * Shows what the solitaire game reports and passes the player's presses on. The scene fills the
 * public fields while it builds the nodes, and Initialize supplies the three callbacks; bet, play
 * and close presses go out as events instead. Either the bet panel or the game parts are visible,
 * switched by ShowGame alone. Pop-ups lie over both: Open raises the fader with a pop-up, and each
 * way of closing ends in TryClosePopupPanel, which works out from the pop-ups' own active state
 * whether the fader must stay.
 */
using System.Globalization;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>Everything around the solitaire table: the bet panel, the counters, and nine pop-ups over one fader.</summary>
public sealed class SolitaireDialogView : Component
{
    public Node[] gameViewComponents = [];
    public Node popupFader = null!;
    public Node betUIRoot = null!;
    public Node autoCompleteUIRoot = null!;
    public Node youLostUIRoot = null!;
    public Node noUndosUIRoot = null!;
    public Node youWinCreditsUIRoot = null!;
    public Label wonCreditsAmount = null!;
    public Node youWinTicketsUIRoot = null!;
    public Label wonTicketsAmount = null!;
    public Node youWinACardUIRoot = null!;
    public Node youWinADrawCardUIRoot = null!;
    public Node helpUIRoot = null!;
    public Node newGameConfirmationUIRoot = null!;
    public Node rootCanvas = null!;
    public Button playButton = null!, betButton = null!, closeButton = null!;
    public Texture creditsTitleSprite = null!, ticketsTitleSprite = null!;
    public Image titleImage = null!;
    public Label maxPrizeText = null!, currentBetText = null!, introText = null!;
    public SFXComponent playCreditsSFX = null!, playTicketsSFX = null!;
    public SFXComponent winCardSFX = null!, winBlingSFX = null!, winDrawCardSFX = null!;
    public SFXComponent winCreditsSFX = null!, winTicketsSFX = null!;
    public Label timeText = null!, movesText = null!, scoreText = null!, undoCounterText = null!;
    public Label creditsText = null!, ticketsText = null!;

    /// <summary>
    /// Each balance has its own counter, which is handed the label to write to.
    /// </summary>
    readonly BalanceCounter currentCreditsValue = new(), currentTicketsValue = new();
    Action? OnNewGamePressed, OnAttemptNewGamePressed, OnAutoCompletePressed;

    public Texture JackpotSprite { get; set; } = null!;

    /// <summary>All but the help and a won draw, which stay open into the next game.</summary>
    Node[] PopupsOfAGame =>
    [
        newGameConfirmationUIRoot, autoCompleteUIRoot, youLostUIRoot, noUndosUIRoot,
        youWinACardUIRoot, youWinCreditsUIRoot, youWinTicketsUIRoot,
    ];

    /// <summary>
    /// In list order, not in order of opening: the pop-ups of a game first, then the help, then the
    /// won draw. Escape relies on this order.
    /// </summary>
    IEnumerable<Node> OpenPopups => PopupsOfAGame.Concat([helpUIRoot, youWinADrawCardUIRoot]).Where(popup => popup.ActiveSelf);

    /// <summary>
    /// Until this has run, the three callbacks are null and the presses that use them only close
    /// their pop-ups.
    /// </summary>
    public void Initialize(Action onNewGame, Action onAttemptNewGame, Action onAutoComplete) =>
        (OnNewGamePressed, OnAttemptNewGamePressed, OnAutoCompletePressed) = (onNewGame, onAttemptNewGame, onAutoComplete);

    public void PlayButtonPressed()
    {
        // Blocks a second request while the first is under way. A balance update, a change of bet
        // or the return of the bet panel enables the button again.
        playButton.Interactable = false;
        EventManager.DispatchEvent(GameEvents.PLAY_REQUESTED);
    }

    public void IncreaseBet()
    {
        EventManager.DispatchEvent(GameEvents.CHANGE_BET_REQUESTED);
        playButton.Interactable = true;
    }

    public void OnPressClose() => EventManager.DispatchEvent(GameEvents.CLOSE_MINIGAME);

    public void AttemptNewGame() => OnAttemptNewGamePressed?.Invoke();

    public void ConfirmNewGameStart()
    {
        // Closing comes before the callback, so a pop-up that the new game opens is not swept away
        // with the old ones.
        ClosePopupsOfTheGame();
        OnNewGamePressed?.Invoke();
    }

    public void OnPressAutoComplete()
    {
        TryClosePopupPanel(autoCompleteUIRoot);
        OnAutoCompletePressed?.Invoke();
    }

    /// <summary>The fader stays for as long as any pop-up is open.</summary>
    public void TryClosePopupPanel(Node? popup)
    {
        // Null closes nothing but still brings the fader into line with the pop-ups that remain.
        popup?.SetActive(false);
        popupFader.SetActive(OpenPopups.Any());
    }

    /// <summary>
    /// Shows the balance directly, without the counting routine that UpdateCredits starts.
    /// </summary>
    public void InitCredits(int credits) => currentCreditsValue.Show(credits, creditsText);

    public void InitTickets(int tickets) => currentTicketsValue.Show(tickets, ticketsText);

    public void UpdateCredits(int credits) => Count(currentCreditsValue, credits, creditsText);

    public void UpdateTickets(int tickets) => Count(currentTicketsValue, tickets, ticketsText);

    public void PlayGame(GameDefinition game)
    {
        ShowGame(true);
        (game.Currency == CURRENCY_TICKETS ? playTicketsSFX : playCreditsSFX).PlaySound();
    }

    public void ShowBetUI()
    {
        playButton.Interactable = true;
        ShowGame(false);
    }

    public void Reset()
    {
        // Enables Play as well, so a request that led to no game does not leave the button dead.
        ShowBetUI();
        ClosePopupsOfTheGame();
    }

    public void UpdateMaxPrizeString(uint maxPrize, uint currency) =>
        maxPrizeText.Text = UIText.Of("max-prize", $"{maxPrize} {NameOf(currency)}");

    public void UpdateBetString(uint bet) => currentBetText.Text = UIText.Of("button-bet", bet);

    public void UpdateTitleSprite(uint currency) =>
        titleImage.Texture = currency == CURRENCY_CREDITS ? creditsTitleSprite : ticketsTitleSprite;

    public void UpdateInfoText(uint currency) =>
        introText.Text = UIText.Of("solitaire-intro", NameOf(currency).ToUpperInvariant());

    public void ShowHelpUI() => Open(helpUIRoot);

    public void ShowNewGameConfirmation() => Open(newGameConfirmationUIRoot);

    public void ShowAutoCompleteUI() => Open(autoCompleteUIRoot);

    public void ShowOutOfHints() => Open(youLostUIRoot);

    public void ShowOutOfUndos() => Open(noUndosUIRoot);

    public void ShowCardWonUI() => Open(youWinACardUIRoot);

    public void ShowWinCreditsUI(int amount) => ShowWin(youWinCreditsUIRoot, wonCreditsAmount, amount, CURRENCY_CREDITS);

    public void ShowWinTicketsUI(int amount) => ShowWin(youWinTicketsUIRoot, wonTicketsAmount, amount, CURRENCY_TICKETS);

    public void OnWinDraws()
    {
        Log.Info("Won a draw card! Should be showing the UI?");
        Open(youWinADrawCardUIRoot);
        winDrawCardSFX.PlaySound();
    }

    public void OnWinCurrency(uint currency) => (currency == CURRENCY_TICKETS ? winTicketsSFX : winCreditsSFX).PlaySound();

    public void OnWinItem(ProtoCard card) => (card.kind.Type == KindTypes.KIND_TYPE_BLING ? winBlingSFX : winCardSFX).PlaySound();

    public void UpdateTimeText(string text) => timeText.Text = text;

    public void UpdateScoreText(int score) => scoreText.Text = $"{score}";

    public void UpdateMovesText(int moves) => movesText.Text = $"{moves}";

    /// <summary>
    /// Without a colour the counter turns white, which also clears a tint from an earlier call.
    /// </summary>
    public void UpdateUndoCounter(int counter, Color? color = null) =>
        (undoCounterText.Text, undoCounterText.Color) = ($"{counter}", color ?? Color.White);

    protected override void OnStarted()
    {
        // Anchors are fractions of the screen. On a screen 2000 wide with a safe area from 100 to
        // 1900, they run from 0.05 to 0.95 across.
        rootCanvas.SetAnchors(Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        ShowBetUI();
    }

    // An Escape that closes a dialog does not reach the pop-up beneath it: the dialog alone heard it.
    protected override void OnLateFrame()
    {
        // Closes one pop-up per press, the last in the list: with the help open over the stuck
        // notice, the help goes first and the notice needs a second press. With none open the call
        // gets null and the fader stays down.
        if (Input.KeyDown(Key.Escape))
            TryClosePopupPanel(OpenPopups.LastOrDefault());
    }

    /// <summary>
    /// Any currency but tickets reads as credits.
    /// </summary>
    static string NameOf(uint currency) =>
        UIText.Of(currency == CURRENCY_TICKETS ? "tickets" : "credits");

    void Count(BalanceCounter counter, int value, Label text)
    {
        // The label counts up or down over CountSeconds while the routine runs. Play is enabled at
        // once and does not wait for the count to end.
        StartRoutine(counter.CountTo(value, BalanceCounter.CountSeconds, text));
        playButton.Interactable = true;
    }

    /// <summary>
    /// The one place that switches between bet panel and table, so the two are never both shown by
    /// it.
    /// </summary>
    void ShowGame(bool shown)
    {
        betUIRoot.SetActive(!shown);
        Array.ForEach(gameViewComponents, part => part.SetActive(shown));
    }

    // The win line's words stay as they are in every language; "#,#" groups the amount as the language does and
    // writes no digit for nothing.
    void ShowWin(Node popup, Label line, int amount, uint currency)
    {
        string unit = currency == CURRENCY_TICKETS ? " tickets!" : " credits!";
        // With 1500 credits this gives "+1,500 credits!" in English and "+1.500 credits!" in
        // German.
        line.Text = "+" + amount.ToString("#,#", CultureInfo.CurrentCulture) + unit;
        Open(popup);
    }

    /// <summary>
    /// Leaves other open pop-ups alone, so a win and a notice can show together.
    /// </summary>
    void Open(Node popup)
    {
        popupFader.SetActive(true);
        popup.SetActive(true);
    }

    void ClosePopupsOfTheGame()
    {
        Array.ForEach(PopupsOfAGame, popup => popup.SetActive(false));
        // The help or a won draw may still be open, so the fader is worked out again instead of
        // simply being hidden.
        TryClosePopupPanel(null);
    }
}
