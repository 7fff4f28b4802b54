/*
 * Writes three counts into labels that the template supplies, and passes a press on to the handler
 * assigned to OnViewClicked.
 */
namespace Corvane.Client.Screens;

/// <summary>The three numbers of a pack: free slots, possible makes and possible vaults.</summary>
public sealed class PackStatsView : Component
{
    public Label SlotText = null!;
    public Label MakeText = null!;
    public Label VaultText = null!;
    public Action? OnViewClicked;

    public void UpdatePackStats(PlayerPack pack)
    {
        // Free slots come from the player's own pack, not from the argument: 105 cards of 100 show
        // 0, not -5, and a missing pack counts as empty.
        UpdateSlotsText(Math.Max(0, Player.Instance.GetMaxPackSize() - (Player.Instance.Pack?.PackCount ?? 0)));
        UpdateMakeText(pack.makeCount);
        UpdateVaultText(pack.GetVaultCount());
        Node.SetActive(true);
    }

    public void UpdateSlotsText(int number) => SlotText.Text = $"{number}";

    public void UpdateMakeText(int number) => MakeText.Text = $"{number}";

    public void UpdateVaultText(int number) => VaultText.Text = $"{number}";

    public void OnClick() => OnViewClicked?.Invoke();
}
