using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>
/// Chooses the year, and for some markets the family, on sale. Every pick changes the market's own filter at once.
/// </summary>
public sealed class MarketFilterDialogController(MarketFilter currentFilter, bool showFamilies)
    : DialogController<MarketFilterDialogView>
{
    public const string Template = "Prefabs/Dialogs/MarketFilterDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onYearChanged = OnYearChanged;
        dialogView.onFamilyChanged = OnFamilyChanged;
        dialogView.onFindPressed = OnFindPressed;
        base.Show();
        dialogView.SetShowFamilies(showFamilies);
        dialogView.SetFamily((CardFamily)currentFilter.familyID);
        dialogView.SetYear(int.Parse(currentFilter.year));
    }

    void OnYearChanged(string year) => currentFilter.year = year;

    void OnFamilyChanged(CardFamily family) => currentFilter.familyID = (int)family;

    void OnFindPressed()
    {
        EventManager.DispatchEvent(GameEvents.MARKET_FILTER_UPDATED, currentFilter);
        OnClosePressed();
    }
}

public static class MarketFilderDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildMarketFilterDialog(
        this DialogBuilder builder, MarketFilter marketFilter, bool showFamilies) =>
        new(new MarketFilterDialogController(marketFilter, showFamilies));
}
