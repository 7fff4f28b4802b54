using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>What both arcade games tell the player. One lasts for one visit, in which each limit is mentioned once.</summary>
sealed class ArcadeNotices
{
    bool packFullErrorShown, maxDrawsErrorShown;

    public static bool isPackFull => Player.Instance.Pack?.PackCount >= Player.Instance.GetMaxPackSize();

    public static void ShowTicketDisclaimer(Action accepted, Action declined) => DialogManager.Builder
        .BuildConfirmationDialog(Text("ticket-disclaimer-arcade"), accepted, declined, null, Text("accept"), Text("decline"))
        .Queue();

    /// <summary>Whether the player can pay the bet; when not, they are told so.</summary>
    public static bool CheckBalance(GameDefinition game)
    {
        var tickets = game.Currency == CURRENCY_TICKETS;
        var isEnough = (tickets ? Player.Instance.Tickets : Player.Instance.Credits) >= game.BetLevel;
        if (!isEnough)
            ShowConfirmDialog(Text(tickets ? "not-enough-tickets" : "not-enough-credits"), Text("ok"));
        return isEnough;
    }

    public static void BuildJackpotDialog(Texture sprite) => DialogManager.Builder
        .BuildAnimatedAwardDialog(sprite, Text("vexling-jackpot"), Text("vexling-jackpot-win"), false).Queue();

    public void ShowLimitsReached()
    {
        if (!maxDrawsErrorShown && Player.Instance.Draws >= Config.Parameters.drawsLimit)
        {
            ShowConfirmDialog(Text("draw-full", Player.Instance.Draws), Text("ok"));
            maxDrawsErrorShown = true;
        }

        if (!packFullErrorShown && isPackFull)
        {
            ShowConfirmDialog(Text("vexling-pack-full"), Text("ok"));
            packFullErrorShown = true;
        }
    }

    static void ShowConfirmDialog(string text, string buttonText) =>
        DialogManager.Builder.BuildConfirmationDialogWithCenteredButton(text, null, () => { }, buttonText, null).Queue();

    static string Text(string key, params object[] parameters) => StringManager.GetString(TextBundle.UI, key, parameters);
}
