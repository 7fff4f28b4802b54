namespace Corvane.Client.Screens;

/// <summary>The carousel of markets, with the dropdown that chooses their category.</summary>
public sealed class MarketIconListComponent : SelectionListComponent<Market>
{
    public MobileDropdown marketIconFilterDropdown = null!;

    public void AddDropdownListener(Action<int> call) => marketIconFilterDropdown.ValueChanged += call;

    /// <summary>Marks that market's icon, or none, without telling the owner.</summary>
    public void SetSelected(uint marketID) => SetSelected(list.FindIndex(market => market.ID == marketID));
}
