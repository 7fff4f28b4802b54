/*
 * Keeps a list of tabs in step with their nodes and raises an event when a different index is
 * selected. A click on a tab comes back through the callback given in AddTab, is turned into an
 * index by IndexOf, and ends in SelectTab(int) as the lookup by text does. Listeners must
 * subscribe before the first selection, since it is not replayed.
 */
namespace Corvane.Client.UI;

public delegate void TabSelectEvent(int index);

/// <summary>A strip of text tabs, made at run time. No tab is selected at first.</summary>
public sealed class TabBar : Component
{
    public Template TabTemplate = null!;

    readonly List<TabComponent> tabs = [];

    public event TabSelectEvent? OnTabChanged;

    public int currentlySelected { get; private set; } = -1;

    /// <param name="index">Its place; -1 appends.</param>
    public void AddTab(string text, int index = -1)
    {
        var tab = TabTemplate.Instantiate<TabComponent>(Node);
        tab.Node.SetActive(true);
        if (index >= 0)
            tab.Node.SiblingIndex = index;
        tab.Initialize(text, SelectTab);
        tabs.Insert(index < 0 ? tabs.Count : index, tab);
    }

    public void RemoveTab(int index)
    {
        var tab = tabs[index];
        tabs.RemoveAt(index);
        tab.Node.Destroy();
    }

    public void RemoveTab(string text)
    {
        if (FindIndex(text) is >= 0 and var index)
            RemoveTab(index);
    }

    /// <summary>Raises <see cref="OnTabChanged"/> unless that tab is the selected one already.</summary>
    public void SelectTab(int index)
    {
        // An index that no tab has, such as -1 from a failed search, deselects them all.
        foreach (var (position, tab) in tabs.Index())
            tab.SetSelected(position == index);
        // Listeners run before the property changes, so they still read the previous index from
        // it.
        if (index != currentlySelected)
            OnTabChanged?.Invoke(index);
        currentlySelected = index;
    }

    public void SelectTab(string text) => SelectTab(FindIndex(text));

    public void SelectTab(TabComponent tab) => SelectTab(tabs.IndexOf(tab));

    public int FindIndex(string text) => tabs.FindIndex(tab => tab.TextEquals(text));
}
