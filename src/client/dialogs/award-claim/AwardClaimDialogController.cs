/*
 * Shows an award and claims it when the button is pressed. With a claim ID the press goes to the
 * server, and OnClaimed or OnClaimFailed carries on; with zero it goes straight to Finish. Success
 * announces AWARD_CLAIMED, reloads the account and closes, while failure is passed to the pending
 * awards and the general error handler.
 */
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Dialogs.AwardClaimDialogController;

namespace Corvane.Client.Dialogs;

/// <summary>Presents an award that the server holds for the player, and claims it.</summary>
/// <param name="claimID">Zero when there is nothing to claim on the server.</param>
public sealed class AwardClaimDialogController(
    AwardType awardType, ulong claimID, int credits, int tickets, uint achievementID, string? message)
    : SelfClosingDialogController<AwardClaimDialogView>
{
    public enum AwardType { ACHIEVEMENT = 1, ADMIN = 2, GIFT = 3 }

    public const string Template = "Prefabs/Dialogs/AwardClaimDialog";

    /// <summary>
    /// Taken when the dialog is created, so that IsSameSignIn can tell later whether the set has
    /// been replaced.
    /// </summary>
    readonly PendingAwards awards = NotificationManager.Awards;

    protected override string TemplateName => Template;

    // A logout starts a new set of awards, and an answer that comes after it concerns nobody.
    bool IsSameSignIn => awards == NotificationManager.Awards;

    public override void Show()
    {
        base.Show();
        dialogView.onPressClaim = OnPressClaim;
        // An achievement ID that is not in the table gives null, and the view then shows no card.
        dialogView.ShowAward(awardType, credits, tickets, GameData.Achievements.GetValueOrDefault(achievementID), message ?? "");
    }

    public void OnPressClaim()
    {
        if (awardType == AwardType.ACHIEVEMENT)
            AnalyticsManager.Track("Awarded Achievement", new() { ["achievementID"] = achievementID });

        if (claimID == 0)
            Finish();
        else
            ClaimAwardLoader.Load(claimID, OnClaimed, OnClaimFailed);
    }

    void OnClaimed()
    {
        if (!IsSameSignIn)
            return;

        EventManager.DispatchEvent(GameEvents.AWARD_CLAIMED, claimID);
        Finish();
    }

    void Finish()
    {
        Player.Instance.LoadAccountInfo();
        CloseWhenInFront();
    }

    /// <summary>
    /// The failure is logged before the sign-in check, so it is recorded even when the rest is
    /// dropped.
    /// </summary>
    void OnClaimFailed(NetError error)
    {
        LogManager.LogError(LogChannel.Network,
            $"AwardClaimDialogController - Claim Failed with error: {claimID}, "
            + $"error: {error.errorDescription}");
        if (!IsSameSignIn)
            return;

        awards.OnClaimFailed(claimID, error);
        CloseWhenInFront();
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}

public static class AwardClaimDialogControllerExtensions
{
    public static QueuedViewControllerDialog BuildAwardClaimDialog(
        this DialogBuilder builder, ulong claimID, uint achievementID) =>
        new(new AwardClaimDialogController(AwardType.ACHIEVEMENT, claimID, 0, 0, achievementID, null));

    /// <summary>
    /// Passes 0 as the achievement ID, where the other overload passes zero amounts and no message.
    /// </summary>
    public static QueuedViewControllerDialog BuildAwardClaimDialog(
        this DialogBuilder builder, ulong claimID, AwardType type, int credits, int tickets, string? message) =>
        new(new AwardClaimDialogController(type, claimID, credits, tickets, 0, message));
}
