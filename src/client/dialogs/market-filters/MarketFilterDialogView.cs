using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>The year and family dropdowns of a retired market.</summary>
public sealed class MarketFilterDialogView : DialogView
{
    const int FirstYear = 2008;

    public MobileDropdown yearDropdown = null!;
    public Node familyGroup = null!;
    public MobileDropdown familyDropdown = null!;

    public Action<string>? onYearChanged;
    public Action<CardFamily>? onFamilyChanged;
    public Action? onFindPressed;

    public override void Show()
    {
        InitializeYearDropdown();
        InitializeFamilyDropdown();
    }

    public void SetShowFamilies(bool shown) => familyGroup.SetActive(shown);

    public void SetYear(int year) => yearDropdown.Value = year - FirstYear;

    public void SetFamily(CardFamily family) => familyDropdown.Value = FamilyChoices.IndexOf(family);

    public void OnYearChanged(int index) => onYearChanged?.Invoke(yearDropdown.Options[index]);

    public void OnFamilyChanged(int index) => onFamilyChanged?.Invoke(FamilyChoices.At(index));

    public void OnFindPressed() => onFindPressed?.Invoke();

    void InitializeYearDropdown() =>
        yearDropdown.SetOptions(
            Enumerable.Range(FirstYear, Math.Max(1, Time.LocalNow.Year - FirstYear + 1)).Select(year => $"{year}"));

    void InitializeFamilyDropdown() => familyDropdown.SetOptions(FamilyChoices.Texts);
}
