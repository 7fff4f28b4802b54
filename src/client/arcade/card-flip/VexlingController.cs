/*
 * Runs a play from the bet to the payout, driven by game events. OnPlayRequest takes the bet and
 * asks for a prize; OnPrizeRecieved checks the reply and loads the kinds it needs; ResetIds and
 * PrepareGame then lay out the board, and the view shows it. END_PLAY leads to OnEndPlay, which
 * pays and lets the player act again. The state between these steps is in currentPrize, wonCard
 * and wonJackpot, so a play must end before the next begins.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The card-flip game. The server decides the whole prize; the board only acts it out.</summary>
public sealed class VexlingController(VexlingView view) : VexlingTixController
{
    const int PlentyOfFillers = 80;
    const double ChanceOfMoreFillers = 0.02;

    /// <summary>
    /// Held outside the controller, as is the flag below, so that both outlast a single scene.
    /// </summary>
    static readonly AppLocal<string> chosenTag = new(() => GAME_THEME_CREDITS);
    static readonly AppLocal<bool> ticketWarningShown = new(() => false);

    readonly ArcadeNotices notices = new();
    Queue<uint> kinds = [];
    Queue<string> suffixes = [];
    ArcadePrize? currentPrize;
    uint lastAudit;
    GameTheme? currentGameTheme;
    GameDefinition? currentGame;
    uint currentBetLevel;
    int currentGameIndex;
    ProtoCard? wonCard;
    bool wonJackpot;

    /// <summary>The theme that the next card-flip scene starts with.</summary>
    public static string themeTag { get => chosenTag.Value; set => chosenTag.Value = value; }

    /// <summary>The player's balance in the game's currency.</summary>
    int Balance
    {
        get => PlaysForTickets ? Player.Instance.Tickets : Player.Instance.Credits;
        set
        {
            if (PlaysForTickets)
                Player.Instance.Tickets = value;
            else
                Player.Instance.Credits = value;
        }
    }

    /// <summary>
    /// False while no game is chosen, so Balance then means the credits.
    /// </summary>
    bool PlaysForTickets => currentGame?.Currency == CURRENCY_TICKETS;

    public static void SetThemeTag(string tag) => themeTag = tag;

    public void SetTheme(GameTheme? theme)
    {
        currentGameTheme = theme;
        SetGameIndex(0);
    }

    public void SetGameIndex(int index)
    {
        currentGameIndex = index;
        currentGame = currentGameTheme?.GameDefinitions.ElementAtOrDefault(index);
        // Without a game the view and the bet level stay as they were, and a play request is
        // refused with a log entry.
        if (currentGame is null)
            return;

        currentBetLevel = currentGame.BetLevel;
        view.UpdateMaxPrizeString(currentGame.MaxPrize, currentGame.Currency);
        view.UpdateBetString(currentGame.BetLevel);
        view.UpdateTitleSprite(currentGame.Currency);
        view.UpdateInfoText(currentGame.Currency);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        LifeEvents.Add<ArcadePrize?>(GameEvents.PRIZE_RECIEVED, OnPrizeRecieved);
        LifeEvents.Add<NetError>(GameEvents.PRIZE_ERROR, OnPrizeRecieveError);
        LifeEvents.Add(GameEvents.CHANGE_BET_REQUESTED, OnChangeBet);
        LifeEvents.Add(GameEvents.PLAY_REQUESTED, OnPlayRequest);
        LifeEvents.Add(GameEvents.END_PLAY, OnEndPlay);
        LifeEvents.Add(GameEvents.CLOSE_VEXLING, OnCloseVexling);
        LifeEvents.Add(GameEvents.CARD_TOUCHED, OnCardTouched);

        SetTheme(GameThemeManager.Instance.GetThemeForTag(themeTag));
        // Must come before the next line, which takes the first ending from the queue.
        GenerateSuffixes();
        GameData.Instance.LoadKindsByIDs(new[] { suffixes.Dequeue() }, BuildKinds, forceLoad: true);
        // Only accepting sets the flag. A player who declines is sent back and will be asked again
        // next time.
        if (themeTag == GAME_THEME_TICKETS && !ticketWarningShown.Value)
            ArcadeNotices.ShowTicketDisclaimer(() => ticketWarningShown.Value = true, ReturnToMain);
        notices.ShowLimitsReached();
    }

    static void LogError(string message) => LogManager.LogError(LogChannel.Arcade, message);

    static void OnCardTouched() => TooltipManager.DelayedHideTooltip();

    void OnCloseVexling() => ReturnToMain();

    // "*07" asks the server for a share of its kinds, which is how the catalogue comes by retired ones.
    void GenerateSuffixes() => suffixes = Enumerable.Range(0, 100).Select(ending => $"*{ending:00}").ToShuffledQueue();

    void BuildKinds()
    {
        kinds = PrizeBoard.FillerKinds().ToShuffledQueue();
        LogManager.Log(LogChannel.Arcade, $"Kind array built, contains {kinds.Count} kinds.");
    }

    void OnChangeBet()
    {
        // The pattern also rules out a missing theme and an empty list, which would make the
        // remainder divide by zero. With three games, index 2 is followed by 0.
        if (currentGameTheme?.GameDefinitions.Count is > 0 and var count)
            SetGameIndex((currentGameIndex + 1) % count);
    }

    void OnPlayRequest()
    {
        if (currentGame is null)
        {
            LogError("Game Not Found");
        }
        else if (ArcadeNotices.CheckBalance(currentGame))
        {
            // The bet comes off at once, before the server answers. The last prize is then
            // cleared, so that a request that fails cannot pay it a second time.
            Balance -= (int)currentBetLevel;
            view.PlayGame(currentGame);
            (currentPrize, wonCard) = (null, null);
            GameThemeManager.Instance.RequestPrize(currentGame);
        }
    }

    void OnPrizeRecieved(ArcadePrize? prize)
    {
        currentPrize = prize;
        if (prize is null || !string.IsNullOrEmpty(prize.Error))
        {
            LogError("Error recieving prize data");
            OnEndPlay();
        }
        else if (lastAudit >= prize.Audit)
        {
            LogError("Audit sequence error");
            // Cleared before OnEndPlay, which would otherwise pay the refused prize.
            currentPrize = null;
            OnEndPlay();
        }
        else
        {
            // Audit numbers must rise: after 7, a reply with 7 or 6 is refused and one with 8 is
            // taken. As the field starts at 0, the first must be at least 1.
            lastAudit = prize.Audit;
            // The server's balance already includes the win, which the board has yet to reveal.
            // With 100 credits, a bet of 10 and a win of 50 it is 140; 90 is shown until Pay sets
            // 140.
            Balance = (int)prize.Balance - (int)prize.Prizes;
            wonJackpot = prize.Prizes == currentGame?.MaxPrize;
            // ToArray runs KindsToLoad to its end here, once, so at most one ending is used up per
            // prize.
            GameData.Instance.LoadKindsByIDs(KindsToLoad(prize).ToArray(), () => ResetIds(prize), forceLoad: true);
        }
    }

    void OnPrizeRecieveError(NetError error)
    {
        // OnPlayRequest has cleared the prize, so this pays nothing and only ends the play.
        OnEndPlay();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    IEnumerable<string> KindsToLoad(ArcadePrize prize)
    {
        if (prize.WonItem is { } item)
            yield return $"{item.KindID}";
        // Another share of kinds is fetched while fewer than 80 fillers are left, and otherwise in
        // about one play in fifty, until the hundred endings run out.
        if (suffixes.Count > 0 && (kinds.Count < PlentyOfFillers || Rng.NewSource().NextDouble() < ChanceOfMoreFillers))
            yield return suffixes.Dequeue();
    }

    void ResetIds(ArcadePrize prize)
    {
        // The kinds may arrive after the player has left the scene.
        if (IsDestroyed)
            return;

        // Rebuilt for every prize, since a board takes its fillers out of the queue and the load
        // may have brought new kinds.
        BuildKinds();
        if (prize.WonItem is { } item)
            PlayerPackManager.AddNewItem(item);
        PrepareGame(prize);
    }

    void PrepareGame(ArcadePrize prize)
    {
        // Needs the won kind in the catalogue, which is why the board waits for the load.
        wonCard = prize.WonItem is { } item ? GameData.ToProtoCard(item) : null;
        var board = PrizeBoard.For(prize.Prizes, prize.Draws, wonCard?.kind, currentBetLevel, kinds);
        if (prize.Draws > 0)
            Player.Instance.LoadAccountInfo();
        view.ShowPrizes(board.Cards, board.CreditCards, board.Draws);
    }

    void OnEndPlay()
    {
        // Queued ahead of the won card's dialog, which Pay adds. The flag is then reset, so the
        // jackpot is announced once.
        if (wonJackpot)
            ArcadeNotices.BuildJackpotDialog(view.JackpotSprite);
        wonJackpot = false;
        if (currentPrize is not null)
            Pay(currentPrize);
        notices.ShowLimitsReached();
        view.SetInteractable(true);
    }

    void Pay(ArcadePrize prize)
    {
        Balance = (int)prize.Balance;
        if (wonCard is not null)
            DialogManager.Builder.BuildCardDetailDialog(wonCard, GameMode.arcade, previewButtons: false).Queue();
        if (prize.Prizes != 0)
            view.OnWinCurrency(PlaysForTickets ? CURRENCY_TICKETS : CURRENCY_CREDITS);
        if (wonCard is not null)
            view.OnWinItem(wonCard);
        if (prize.Draws != 0)
            view.OnWinDraws();
    }
}
