/*
 * Shows a newly earned feat, loads the cards of its collection and handles sharing it for a prize.
 * Show starts a chain of loads: the vault items, then those of their kinds that are still unknown,
 * after which the cards go to the view. A share press sends the picture and also asks for a prize;
 * the two replies may come in either order and are kept in shareSucceded and sharePrize. Closing
 * claims the prize only if both are in by then.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>The rewards and badges of a new feat. Sharing it wins a prize, which is claimed as the dialog closes.</summary>
public sealed class FeatAwardDialogController(Feat feat) : DialogController<FeatAwardDialogView>
{
    public const string Template = "Prefabs/Dialogs/FeatAwardDialog";

    const int NoPrize = -1;

    /// <summary>
    /// Null when there is no such theme or it has no definitions; the feat can still be shared
    /// then, but no prize is asked for.
    /// </summary>
    readonly GameDefinition? shareGameDefinition =
        GameThemeManager.Instance.GetThemeForTag("awards")?.GameDefinitions.FirstOrDefault();

    List<VaultItem> vaultItems = [];
    int sharePrize = NoPrize;
    bool shareSucceded;

    internal static bool CanShare => FacebookManager.Instance.AccountEncodedFacebookId is not null;

    protected override string TemplateName => Template;

    public override void Show()
    {
        // Sorts the feat's own list in place, before the view makes its icons in that order.
        feat.Badges.Sort(Badge.Sort);
        base.Show();
        dialogView.shareFeat = OnPressShare;
        dialogView.SetFeat(feat);
        dialogView.EnableFacebookshare(CanShare);
        VaultLoader.LoadCollection(
            Player.Instance.UserID, feat.CollectionID, OnVaultLoaded, NetworkErrorManager.GenericNetworkErrorHandler);
    }

    public override void OnClosePressed()
    {
        if (shareSucceded && sharePrize >= 0)
        {
            PrizeClaimLoader.Load(sharePrize, 0, OnPrizeClaimed, NetworkErrorManager.GenericNetworkErrorHandler);
            // Cleared at once, because the manager ignores a close press while another dialog
            // covers this one, and a second press must not claim again.
            sharePrize = NoPrize;
        }
        base.OnClosePressed();
    }

    void OnVaultLoaded(List<VaultItem> items)
    {
        vaultItems = items.FindAll(item => item.defaultItem);
        // Each missing kind is asked for once: kinds 7, 7 and 9, with 9 already known, give a list
        // of just 7.
        List<uint> unknown = [.. vaultItems.Select(item => item.KindID).Distinct().Where(id => !GameData.Kinds.ContainsKey(id))];
        if (unknown.Count == 0)
            OnKindsLoaded();
        else
            GameData.Instance.LoadKindsByIDs(unknown, OnKindsLoaded, forceLoad: true);
    }

    void OnKindsLoaded()
    {
        // Both ways out of OnVaultLoaded end here, so this one check covers a dialog closed during
        // either load.
        if (IsOpen)
            GameData.ToProtoList(vaultItems).ForEach(dialogView.AddCard);
    }

    void OnPressShare(Texture picture)
    {
        if (!IsOpen)
            return;

        if (CanShare)
            Share(picture);
        else
            LogManager.LogError(LogChannel.Network, "ERROR: Tried sharing feat when not logged into facebook.");
        dialogView.EnableFacebookshare(false);
    }

    void Share(Texture picture)
    {
        FacebookManager.Instance.ShareFeat(feat, picture, OnShareSuccess);
        if (shareGameDefinition is not null)
            GamePrizeEscrowLoader.Load(shareGameDefinition.ID, 1, OnEscrowLoad, NetworkErrorManager.GenericNetworkErrorHandler);
    }

    void OnShareSuccess() => shareSucceded = true;

    void OnEscrowLoad(PrizeEscrow prize) => sharePrize = prize.Prizes.TryPop(out var credits) ? credits : NoPrize;

    static void OnPrizeClaimed(PrizeClaim prize)
    {
        // The reply replaces the balance rather than adding to it; a negative value leaves the
        // balance alone.
        if (prize.credits >= 0)
            Player.Instance.Credits = prize.credits;
    }
}

public static class FeatAwardDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildFeatAwardDialog(this DialogBuilder builder, Feat feat) =>
        new(new FeatAwardDialogController(feat));
}
