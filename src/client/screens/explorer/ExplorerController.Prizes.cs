using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

// Each card of the shown pack can be flipped once for a prize. The server draws the prizes in advance, into an escrow;
// they are handed out here flip by flip, and claimed together.
public sealed partial class ExplorerController
{
    const float LeastFlipInterval = 0.05f;

    GameTheme? gameTheme;
    int claimCredits;
    int claimDraws;
    int cardsToFlip;
    Stack<int> currentPrizes = [];
    Stack<int> currentDraws = [];
    float lastFlipTime;

    /// <summary>Counts the packs shown, so that an escrow asked for an earlier one can be told.</summary>
    int flipRound;
    int waitingFlips;
    bool escrowRequested;

    /// <summary>Set once the game or the session is ending, when no later selection or screen change will claim.</summary>
    bool claimAtOnce;

    static int DrawsLimit => Config.Parameters.drawsLimit;

    static void ShowMaxDrawsWarningIfNecessary()
    {
        if (Player.Instance.Draws < DrawsLimit)
            return;
        DialogManager.Builder.BuildConfirmationDialogWithCenteredButton(
            UIText.Of("draw-full", Player.Instance.Draws), null,
            () => { }, UIText.Of("ok"), null).Queue();
    }

    void FindFlippingTheme()
    {
        if (GameThemeManager.Instance?.IsLoaded() == true)
            gameTheme = GameThemeManager.Instance.GetThemeForTag("flipping");
        else
            LogManager.LogError(LogChannel.System, "ERROR: Game themes should already be loaded!");
    }

    void StartFlipping(int cards)
    {
        (cardsToFlip, currentPrizes, currentDraws, waitingFlips) = (cards, [], [], 0);
        flipRound++;
    }

    void StopFlipping()
    {
        ClaimPrize();
        StartFlipping(cards: 0);
    }

    void FlipForPrize(CorvaneCard card)
    {
        if (card.CardFacing == CARD_FACING_DOWN)
        {
            card.Flip();
        }
        else if (!card.metadata.flipped && Time.Now - lastFlipTime > LeastFlipInterval)
        {
            (lastFlipTime, card.metadata.flipped) = (Time.Now, true);
            card.Flip();
            RequestPrize();
        }
    }

    void RequestPrize()
    {
        if (cardsToFlip <= 0)
            return;
        if (currentPrizes.Count > 0)
        {
            GivePrize();
            return;
        }
        waitingFlips++;
        RequestEscrowIfAwaited();
    }

    void RequestEscrowIfAwaited()
    {
        if (waitingFlips == 0 || escrowRequested || gameTheme is not { GameDefinitions: [var game, ..] })
            return;
        ClaimPrize();
        escrowRequested = true;
        int round = flipRound;
        GamePrizeEscrowLoader.Load(game.ID, cardsToFlip, escrow => OnPrizeEscrowLoaded(escrow, round), error =>
        {
            OnPrizeEscrowLoaded(null, round);
            NetworkErrorManager.GenericNetworkErrorHandler(error);
        });
    }

    /// <param name="escrow">None when the request failed: the flips that waited for it then earn nothing.</param>
    void OnPrizeEscrowLoaded(PrizeEscrow? escrow, int round)
    {
        escrowRequested = false;
        if (IsDestroyed)
            return;
        if (round != flipRound)
        {
            RequestEscrowIfAwaited();
            return;
        }
        (currentPrizes, currentDraws) = (escrow?.Prizes ?? [], escrow?.Draws ?? []);
        for (; waitingFlips > 0; waitingFlips--)
        {
            if (cardsToFlip > 0)
                GivePrize();
        }
        if (claimAtOnce)
            ClaimPrize();
    }

    void GivePrize()
    {
        if (currentPrizes.TryPop(out int credits))
        {
            if (credits > 0)
            {
                claimCredits += credits;
                view.SpawnPrizeCreditsParticle(credits);
            }
            if (--cardsToFlip == 0)
                ClaimPrize();
        }
        if (currentDraws.TryPop(out int draws) && draws > 0 && Player.Instance.Draws + claimDraws < DrawsLimit)
        {
            claimDraws += draws;
            view.SpawnPrizeDrawsParticle(draws);
        }
    }

    // What is pending is claimed now, and what an escrow still out pays is claimed as soon as it comes: on a quit the
    // session lasts while the requests that are out end. At a logout it does not: the controller goes with the session,
    // and the flips that wait for an escrow then earn nothing. A kill loses whatever is pending.
    void ClaimAtOnceFromNowOn()
    {
        claimAtOnce = true;
        ClaimPrize();
    }

    // A claim that fails is not sent again, since that could pay twice. Without a session, as once the account is deleted,
    // there is no one to pay, and what was pending is dropped.
    void ClaimPrize()
    {
        if (claimCredits <= 0 && claimDraws <= 0)
            return;
        if (SessionManager.HasSession)
            PrizeClaimLoader.Load(claimCredits, claimDraws, OnPrizeClaimed, NetworkErrorManager.GenericNetworkErrorHandler);
        claimCredits = claimDraws = 0;
    }

    // The player may be in an arcade game by now; the winnings count all the same.
    void OnPrizeClaimed(PrizeClaim claim)
    {
        if (claim.credits > 0)
            Player.Instance.Credits = claim.credits;
        if (claim.draws > 0)
        {
            Player.Instance.Draws = claim.draws;
            ShowMaxDrawsWarningIfNecessary();
        }
        view.prizeClaimSFX.PlaySound();
    }
}
