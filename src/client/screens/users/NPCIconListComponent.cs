using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The sideways list of users on the explorer and vault screens, with its categories and its search button.</summary>
public sealed class NPCIconListComponent : SelectionListComponent<ProtoNPCListItem>
{
    /// <param name="stringKey">The label's key in the UI bundle.</param>
    public sealed record NPCListCategory(string stringKey, PackPickerCategory value);

    public MobileDropdown categoryDropdown = null!;
    public Action<PackPickerCategory>? onCategorySelected;
    public Action? onPressSearch;

    List<NPCListCategory> categories = [];

    /// <summary>The chosen category stays chosen if it is still offered.</summary>
    public void SetCategories(List<NPCListCategory> offered)
    {
        var chosen = categories.ElementAtOrDefault(categoryDropdown.Value);
        categories = [.. offered];
        categoryDropdown.Relabel(offered.Select(category => UIText.Of(category.stringKey)));
        if (chosen is not null)
            SetShownCategory(chosen.value);
    }

    /// <summary>Offers the categories under their usual labels.</summary>
    public void OfferCategories(IEnumerable<PackPickerCategory> offered) =>
        SetCategories([.. offered.Select(category => new NPCListCategory(GetPackPickerCategoryStringKey(category), category))]);

    /// <summary>Lists the users, with the selected one marked and scrolled into view.</summary>
    public void ShowUsers(IEnumerable<BaseUser> users, uint selectedUser)
    {
        SetList([.. users.Select(user => new ProtoNPCListItem(user))]);
        SetSelected(selectedUser);
        if (currentlySelected > 0)
            adapter.ScrollToIndex(currentlySelected);
    }

    public void SetShownCategory(PackPickerCategory category)
    {
        if (categories.FindIndex(entry => entry.value == category) is >= 0 and var index)
            categoryDropdown.SetValueWithoutNotify(index);
    }

    public void SetSelected(uint userID) => SetSelected(list.FindIndex(item => item.user.UserID == userID));

    public void OnPressSearch() => onPressSearch?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        categoryDropdown.ValueChanged += OnCategoryChanged;
        EventManager.AddEventListener(GameEvents.STRINGS_LOADED, OnLanguageChanged);
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveEventListener(GameEvents.STRINGS_LOADED, OnLanguageChanged);
        base.OnDestroyed();
    }

    void OnLanguageChanged(object? payload) => SetCategories(categories);

    void OnCategoryChanged(int index) => onCategorySelected?.Invoke(categories[index].value);
}
