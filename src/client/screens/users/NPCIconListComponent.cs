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
        int index = categoryDropdown.Value;
        var chosen = categories.ElementAtOrDefault(index);
        categories = [.. offered];
        categoryDropdown.SetOptions(offered.Select(category => StringManager.GetString(TextBundle.UI, category.stringKey)));
        categoryDropdown.SetValueWithoutNotify(index);
        if (chosen is not null)
            SetShownCategory(chosen.value);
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
