/*
 * Queues the arcade's dialogs and tells whether a bet can be paid. The disclaimer, the balance
 * check and the jackpot dialog are static and keep no state. ShowLimitsReached relies on two flags
 * of its instance, so a game must keep one instance for the whole visit, or the messages would be
 * repeated.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>What both arcade games tell the player. One lasts for one visit, in which each limit is mentioned once.</summary>
sealed class ArcadeNotices
{
    bool packFullErrorShown, maxDrawsErrorShown;

    /// <summary>
    /// Without a pack the count is null and the comparison false, so a missing pack does not pass
    /// for a full one.
    /// </summary>
    public static bool isPackFull => Player.Instance.Pack?.PackCount >= Player.Instance.GetMaxPackSize();

    public static void ShowTicketDisclaimer(Action accepted, Action declined) => DialogManager.Builder
        .BuildConfirmationDialog(UIText.Of("ticket-disclaimer-arcade"), accepted, declined,
            null, UIText.Of("accept"), UIText.Of("decline"))
        .Queue();

    /// <summary>Whether the player can pay the bet; when not, they are told so.</summary>
    public static bool CheckBalance(GameDefinition game)
    {
        // Any currency but tickets is checked against the credits. A balance equal to the bet is
        // enough.
        var tickets = game.Currency == CURRENCY_TICKETS;
        var isEnough = (tickets ? Player.Instance.Tickets : Player.Instance.Credits) >= game.BetLevel;
        if (!isEnough)
            ShowConfirmDialog(UIText.Of(tickets ? "not-enough-tickets" : "not-enough-credits"), UIText.Of("ok"));
        return isEnough;
    }

    public static void BuildJackpotDialog(Texture sprite) => DialogManager.Builder
        .BuildAnimatedAwardDialog(sprite, UIText.Of("vexling-jackpot"), UIText.Of("vexling-jackpot-win"), false).Queue();

    public void ShowLimitsReached()
    {
        // The flag is set only when the message is queued, so a player who starts below the limit
        // is still told once a later play reaches it.
        if (!maxDrawsErrorShown && Player.Instance.Draws >= Config.Parameters.drawsLimit)
        {
            ShowConfirmDialog(UIText.Of("draw-full", Player.Instance.Draws), UIText.Of("ok"));
            maxDrawsErrorShown = true;
        }

        if (!packFullErrorShown && isPackFull)
        {
            ShowConfirmDialog(UIText.Of("vexling-pack-full"), UIText.Of("ok"));
            packFullErrorShown = true;
        }
    }

    static void ShowConfirmDialog(string text, string buttonText) =>
        DialogManager.Builder.BuildConfirmationDialogWithCenteredButton(text, null, () => { }, buttonText, null).Queue();
}
