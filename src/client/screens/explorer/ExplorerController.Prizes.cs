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

    /// <summary>The pack shown now, whose flips an escrow pays; a new one each time a pack is shown.</summary>
    FlipRound round = new();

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
        (cardsToFlip, currentPrizes, currentDraws) = (cards, [], []);
        round = new();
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
        round.WaitingFlips++;
        RequestEscrow();
    }

    /// <summary>One escrow at a time pays the waiting flips of a pack; the escrows of packs left behind may still be out.</summary>
    void RequestEscrow()
    {
        if (round.EscrowOut || gameTheme is not { GameDefinitions: [var game, ..] })
            return;
        ClaimPrize();
        var asking = round;
        (asking.EscrowOut, asking.CardsLeft) = (true, cardsToFlip);
        var settled = HoldQuit();
        GamePrizeEscrowLoader.Load(game.ID, cardsToFlip, escrow =>
        {
            settled();
            OnPrizeEscrowLoaded(escrow, asking);
        }, error =>
        {
            settled();
            OnPrizeEscrowLoaded(null, asking);
            NetworkErrorManager.GenericNetworkErrorHandler(error);
        });
    }

    /// <param name="escrow">None when the request failed: the flips that waited for it then earn nothing.</param>
    void OnPrizeEscrowLoaded(PrizeEscrow? escrow, FlipRound asked)
    {
        asked.EscrowOut = false;
        if (asked != round || IsDestroyed)
        {
            PayFlipsLeftBehind(escrow, asked);
            return;
        }
        (currentPrizes, currentDraws) = (escrow?.Prizes ?? [], escrow?.Draws ?? []);
        for (; round.WaitingFlips > 0; round.WaitingFlips--)
        {
            if (cardsToFlip > 0)
                GivePrize();
        }
        if (claimAtOnce)
            ClaimPrize();
    }

    /// <summary>
    /// The player moved on while an escrow was out: the flips that waited for it are paid all the same, at once, as no
    /// later flip of that pack will claim them. Their prizes are not shown, since the pack has gone.
    /// </summary>
    void PayFlipsLeftBehind(PrizeEscrow? escrow, FlipRound left)
    {
        int credits = 0, draws = 0;
        for (; escrow is not null && left.WaitingFlips > 0 && left.CardsLeft > 0; left.WaitingFlips--, left.CardsLeft--)
        {
            if (escrow.Prizes.TryPop(out int prize) && prize > 0)
                credits += prize;
            if (escrow.Draws.TryPop(out int draw) && draw > 0 && Player.Instance.Draws + claimDraws + draws < DrawsLimit)
                draws += draw;
        }
        left.WaitingFlips = 0;
        SendClaim(credits, draws);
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
        SendClaim(claimCredits, claimDraws);
        claimCredits = claimDraws = 0;
    }

    void SendClaim(int credits, int draws)
    {
        if ((credits <= 0 && draws <= 0) || !Config.HasSession)
            return;
        var settled = HoldQuit();
        PrizeClaimLoader.Load(credits, draws, claim =>
        {
            settled();
            OnPrizeClaimed(claim);
        }, error =>
        {
            settled();
            NetworkErrorManager.GenericNetworkErrorHandler(error);
        });
    }

    /// <summary>
    /// Keeps a quit waiting until the reply has come and been acted on, since it still pays the player, or until a logout
    /// has silenced it. Returns what to call once it has.
    /// </summary>
    static Action HoldQuit()
    {
        bool settled = false;
        int signIn = BaseLoader.SignIn;
        QuitHolds.Add(() => !settled && signIn == BaseLoader.SignIn);
        return () => settled = true;
    }

    /// <summary>The flips of one pack shown.</summary>
    sealed class FlipRound
    {
        /// <summary>Flips made while no prize was held, which the next escrow pays.</summary>
        public int WaitingFlips;

        public bool EscrowOut;

        /// <summary>The prizes that the escrow out was asked for.</summary>
        public int CardsLeft;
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
