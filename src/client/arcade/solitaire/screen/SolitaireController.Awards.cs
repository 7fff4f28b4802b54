/*
 * Settles a finished game with the server and shows what it paid. HandleGameEnded selects the
 * definition that fits the outcome and loads its prize; the reply runs through OnPrizeRecieved and
 * FinishMinigame to OnEndPlay, or straight to a fresh table after a restart. A win sets the
 * balance twice, first without the prize and then in full. If the request fails, the definition's
 * id is kept in the preferences, and RequestUnclaimedAward asks again when the scene next starts
 * for that user.
 */
using System.Collections.Immutable;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

public sealed partial class SolitaireController
{
    const string serverRewardSave = "CachedReward";

    /// <summary>
    /// FindAward searches these in order and takes the first definition with the id.
    /// </summary>
    static readonly ImmutableArray<string> outcomeTags =
    [
        SOLITAIRE_CREDITS, SOLITAIRE_CREDITS_GREAT_WIN, SOLITAIRE_CREDITS_LOSS,
        SOLITAIRE_TICKETS, SOLITAIRE_TICKETS_GREAT_WIN, SOLITAIRE_TICKETS_LOSS,
    ];

    /// <summary>A developer's control, which makes every win a great one.</summary>
    public Toggle? greatWinToggle;

    ProtoCard? wonCard;
    /// <summary>
    /// The audit number of the last prize accepted. A later one must be higher: after 41, a second
    /// 41 or a 40 is dropped.
    /// </summary>
    uint lastAudit;
    /// <summary>
    /// True from the request for an award until either reply. HandleGameRequestCheck does not reset
    /// the table meanwhile.
    /// </summary>
    bool isProcessingGameEnd;

    /// <summary>The server has refused the stored award, so the next award that does arrive may clear it away.</summary>
    bool unclaimedAwardRefused;

    string UnclaimedAwardKey => $"{userID}{serverRewardSave}";

    public void TryShowWonCardDetails()
    {
        if (wonCard is not null)
            DialogManager.Builder.BuildCardDetailDialog(wonCard, GameMode.arcade, previewButtons: false).Queue();
    }

    /// <summary>
    /// An id that no theme has gives an award without a game, for which ShowWin and SetBalance are
    /// skipped.
    /// </summary>
    static Award FindAward(uint definitionID) =>
        (from tag in outcomeTags
         from game in GameThemeManager.Instance.GetThemeForTag(tag)?.GameDefinitions ?? []
         where game.ID == definitionID
         select new Award(game, Lost: tag is SOLITAIRE_CREDITS_LOSS or SOLITAIRE_TICKETS_LOSS))
        .FirstOrDefault() ?? new(null, false);

    static void SetBalance(GameDefinition game, long balance)
    {
        if (game.Currency == CURRENCY_TICKETS)
            Player.Instance.Tickets = (int)balance;
        else
            Player.Instance.Credits = (int)balance;
    }

    void HandleGameEnded(int finalScore, bool lostGame, bool manuallyRestarting)
    {
        if (!hasGameInProgress)
            return;

        // Cleared first, so that a second end is ignored and SaveGame cannot write back the save
        // that is deleted next.
        hasGameInProgress = false;
        ClearSavedGameData();
        if (manuallyRestarting)
            solitaireMinigameManager.StopGame();

        // OutcomeTag reads the currency of the game that was played, so it has to run before
        // SelectTheme replaces that game. The bet index stays, so the award is taken from the same
        // place in the outcome theme's list.
        SelectTheme(OutcomeTag(finalScore, lostGame));
        if (currentGame is not { } game)
        {
            LogError("Game Not Found");
            return;
        }

        isProcessingGameEnd = true;
        var award = new Award(game, lostGame, manuallyRestarting);
        SolitaireGamePrizeLoader.Load(game.ID, prize => PrizeLoaded(award, prize), error => PrizeLoadError(game, error));
    }

    string OutcomeTag(int finalScore, bool lostGame)
    {
        if (lostGame)
            return PlaysForTickets ? SOLITAIRE_TICKETS_LOSS : SOLITAIRE_CREDITS_LOSS;
        // The score must be above the limit: one equal to ScoreThreshold is an ordinary win, while
        // with the toggle on a score of 1 is enough.
        if (finalScore > (greatWinToggle is { IsOn: true } ? 0 : ScoreDefinition.ScoreThreshold))
            return PlaysForTickets ? SOLITAIRE_TICKETS_GREAT_WIN : SOLITAIRE_CREDITS_GREAT_WIN;
        return PlaysForTickets ? SOLITAIRE_TICKETS : SOLITAIRE_CREDITS;
    }

    void PrizeLoaded(Award award, ArcadePrize? prize)
    {
        isProcessingGameEnd = false;
        if (unclaimedAwardRefused)
            Preferences.DeleteKey(UnclaimedAwardKey);
        OnPrizeRecieved(award, prize);
    }

    void PrizeLoadError(GameDefinition game, NetError error)
    {
        // The id stored here replaces one that was refused, so the refusal no longer applies.
        isProcessingGameEnd = unclaimedAwardRefused = false;
        Preferences.SetString(UnclaimedAwardKey, $"{game.ID}");
        LogError("ERROR: Could not load game prize");
        OnPrizeRecieveError(error);
    }

    void RequestUnclaimedAward()
    {
        string stored = Preferences.GetString(UnclaimedAwardKey);
        if (stored.Length == 0)
            return;

        uint id = uint.TryParse(stored, out uint parsed) ? parsed : 0;
        SolitaireGamePrizeLoader.Load(id, SavedPrizeLoaded, SavedPrizeLoadError);

        // A game that ended meanwhile may have stored an award of its own.
        bool IsStillStored() => Preferences.GetString(UnclaimedAwardKey) == stored;

        void SavedPrizeLoaded(ArcadePrize? prize)
        {
            if (IsStillStored())
                Preferences.DeleteKey(UnclaimedAwardKey);
            OnPrizeRecieved(FindAward(id), prize);
        }

        void SavedPrizeLoadError(NetError error)
        {
            // Only a reply with an API error counts as a refusal. After any other failure the id
            // just stays, to be asked for again at the next start of the scene.
            unclaimedAwardRefused = IsStillStored() && !string.IsNullOrEmpty(error.APIError);
            LogError("ERROR: Could not load game prize from last saved attempt!");
            OnPrizeRecieveError(error);
        }
    }

    void OnPrizeRecieveError(NetError error)
    {
        OnEndPlay(null);
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }

    void OnPrizeRecieved(Award award, ArcadePrize? prize)
    {
        if (Player.Instance.UserID != userID)
            return;

        if (prize is null || !string.IsNullOrEmpty(prize.Error))
        {
            LogError("Error recieving prize data");
            // A prize with an error still passes its balance on to OnEndPlay; without a prize
            // there is no balance to apply.
            OnEndPlay(prize is null ? null : new(award, prize));
            return;
        }

        if (lastAudit >= prize.Audit)
        {
            LogError("Audit sequence error");
            return;
        }

        lastAudit = prize.Audit;
        Player.Instance.LoadAccountInfo();
        bool jackpot = award is { Lost: false, Game: { } game } && ShowWin(game, prize);
        if (prize.Draws != 0)
            view.OnWinDraws();

        string[] kinds = prize.WonItem is { } item ? [$"{item.KindID}"] : [];
        // FinishMinigame runs as the callback, so the kind of a won item is requested before its
        // card is built. Without an item the list is empty and the same callback carries on.
        GameData.Instance.LoadKindsByIDs(kinds, () => FinishMinigame(new(award, prize, jackpot)));
    }

    /// <summary>Leaves the prize out of the balance, for the counter to count up at the end. Says if it is the jackpot.</summary>
    bool ShowWin(GameDefinition game, ArcadePrize prize)
    {
        // With a balance of 1500 and a prize of 200 this sets 1300, and OnEndPlay later sets 1500.
        SetBalance(game, (long)prize.Balance - prize.Prizes);
        if (game.Currency == CURRENCY_TICKETS)
            view.ShowWinTicketsUI((int)prize.Prizes);
        else
            view.ShowWinCreditsUI((int)prize.Prizes);
        return prize.Prizes == game.MaxPrize;
    }

    void FinishMinigame(Payout payout)
    {
        wonCard = null;
        if (payout.Prize.WonItem is { } item)
        {
            PlayerPackManager.AddNewItem(item);
            wonCard = GameData.ToProtoCard(item);
            view.ShowCardWonUI();
        }

        // A manual restart counts as a loss, so ShowWin has held nothing back and OnEndPlay can be
        // skipped. With a won card it cannot, since OnEndPlay is what presents the card.
        if (payout is { Award.Restarting: true, Prize.WonItem: null } && !IsDestroyed && !hasGameInProgress)
            ResetMinigame();
        else
            OnEndPlay(payout);
    }

    void OnEndPlay(Payout? payout)
    {
        // Done even when the scene is gone, as ShowWin may have left the balance without the
        // prize.
        if (payout is { Award.Game: { } paidIn })
            SetBalance(paidIn, payout.Prize.Balance);

        // The saved game may by now be that of a later visit.
        if (IsDestroyed)
            return;

        if (!hasGameInProgress)
            ClearSavedGameData();
        if (payout is { WonJackpot: true })
            ArcadeNotices.BuildJackpotDialog(view.JackpotSprite);
        if (payout is { Award.Game: { } game, Prize.Prizes: > 0 })
            view.OnWinCurrency(game.Currency);
        // A prize with an error gets here without FinishMinigame, so an item does not prove that
        // its card was built.
        if (payout?.Prize.WonItem is not null && wonCard is not null)
            view.OnWinItem(wonCard);
        notices.ShowLimitsReached();
    }

    /// <summary>What an award was asked for. A stored one whose definition no theme has is without a game.</summary>
    sealed record Award(GameDefinition? Game, bool Lost, bool Restarting = false);

    sealed record Payout(Award Award, ArcadePrize Prize, bool WonJackpot = false);
}
