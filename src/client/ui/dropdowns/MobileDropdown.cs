namespace Corvane.Client.UI;

/// <summary>A dropdown that shows its options in the list dialog, with a check mark on the current one.</summary>
public sealed class MobileDropdown : Dropdown
{
    public Action? onDropdownShow;

    /// <summary>For a list that drops down in place. The list dialog does not raise it.</summary>
    public Action? onDropdownHide;

    public MobileDropdown() => Opened += Open;

    public void Open()
    {
        List<string> texts = [.. Options];
        onDropdownShow?.Invoke();
        DialogManager.Builder.BuildMobileListDialog(Value, texts, OnItemSelect).Show();
    }

    public void OnItemSelect(int index) => Value = index;
}
