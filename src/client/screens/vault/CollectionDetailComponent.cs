/*
 * Puts a collection on screen in two steps: ShowCollection empties the cards, fills the banner and
 * reports the chosen variation through onCardFilterChanged, and the cards arrive separately
 * through DisplayPack.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>One collection of a vault: its banner over a card for each kind, in the variation chosen.</summary>
public sealed class CollectionDetailComponent : Component
{
    public CollectionBanner detailsComponent = null!;
    public VaultPackDisplayComponent packDisplay = null!;
    public MobileDropdown filterCardsDropdown = null!;
    public Action<VaultCardFilter>? onCardFilterChanged;

    /// <summary>
    /// The dropdown's index is cast straight to the enum, so the enum's values must run from 0
    /// without gaps, in the order Show lists them.
    /// </summary>
    public VaultCardFilter Variation => (VaultCardFilter)filterCardsDropdown.Value;

    public void Show()
    {
        Node.SetActive(true);
        filterCardsDropdown.Relabel(Enum.GetValues<VaultCardFilter>().Select(VaultChoices.LabelOf));
    }

    public void ShowCollection(DetailedVaultStat stat)
    {
        Show();
        CleanupSpawns();
        detailsComponent.ShowCollectionInformation(stat);
        // Reported even if the variation is unchanged, because the new collection needs its own
        // cards.
        SelectCardFilter(filterCardsDropdown.Value);
    }

    public void DisplayPack(BasePack pack) => packDisplay.DisplayPack(
        [.. GameData.ToProtoList(pack.Items).Order(Comparer<ProtoCard>.Create(PackSortHelper.SortByPoints))]);

    public void SelectCardFilter(int index) => onCardFilterChanged?.Invoke((VaultCardFilter)index);

    public void Hide()
    {
        CleanupSpawns();
        Node.SetActive(false);
    }

    public void CleanupSpawns() => packDisplay.ClearPack();
}
