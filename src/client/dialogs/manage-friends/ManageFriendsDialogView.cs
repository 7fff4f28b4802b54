namespace Corvane.Client.Dialogs;

public sealed class ManageFriendsDialogView : DialogView
{
    public MobileDropdown filterDropdown = null!;
    public ManageFriendsAdapter adapterList = null!;
    public TextInput searchField = null!;

    public Action<int>? onTabChanged;
    public Action? onHelpPressed;
    public Action<string>? onFindPressed;

    public override void Show()
    {
        string[] filters =
        [
            "manage-friends-all", "manage-friends-group-1", "manage-friends-group-2", "manage-friends-group-3",
            "friend-followers",
        ];
        filterDropdown.AddOptions(filters.Select(key => UIText.Of(key)));
        filterDropdown.SetValueWithoutNotify(0);
    }

    public void OnTabSelected(int index) => onTabChanged?.Invoke(index);

    public void OnClickHelp() => onHelpPressed?.Invoke();

    public void OnClickFind()
    {
        if (searchField.Text.Trim() is { Length: > 0 } text)
            onFindPressed?.Invoke(text);
    }
}
