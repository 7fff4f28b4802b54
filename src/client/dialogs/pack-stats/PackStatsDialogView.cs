/*
 * Writes the pack's figures into the labels and gauges that the template has put in place. Counts
 * come from the pack and their limits from the player; the draws need no pack, as they come from
 * the player and their limit from the config.
 */
namespace Corvane.Client.Dialogs;

public sealed class PackStatsDialogView : DialogView
{
    /// <summary>A count against its limit, in figures and as a bar.</summary>
    public sealed class Gauge
    {
        public Label text = null!;
        public Image bar = null!;

        /// <summary>
        /// A count of 30 with a limit of 120 reads "30 / 120" and fills a quarter of the bar. The
        /// cast keeps the division from being cut down to 0, and a limit of zero or less leaves the
        /// bar empty instead of dividing by it.
        /// </summary>
        public void Show(int count, int limit) =>
            (text.Text, bar.FillAmount) = ($"{count} / {limit}", limit > 0 ? (float)count / limit : 0);
    }

    public Label vaultText = null!;
    public Label makeText = null!;
    public readonly Gauge packSpaceText = new();
    public readonly Gauge lockSpaceText = new();
    public readonly Gauge packPetSpaceText = new();
    public readonly Gauge auctionSpaceText = new();

    /// <summary>Shows the draws.</summary>
    public readonly Gauge specialSpaceText = new();

    /// <summary>A pack that has not loaded counts as empty.</summary>
    public void SetData(PlayerPack? pack)
    {
        var player = Player.Instance;
        vaultText.Text = $"{pack?.GetVaultCount() ?? 0}";
        makeText.Text = $"{pack?.makeCount ?? 0}";
        packSpaceText.Show(pack?.PackCount ?? 0, player.GetMaxPackSize());
        lockSpaceText.Show(pack?.GetLockedCount() ?? 0, player.GetMaxLockedCards());
        packPetSpaceText.Show(pack?.GetPackPetCount() ?? 0, player.GetMaxPackPet());
        auctionSpaceText.Show(pack?.GetAuctionCount() ?? 0, player.GetMaxAuctions());
        specialSpaceText.Show(player.Draws, Config.Parameters.drawsLimit);
    }
}
