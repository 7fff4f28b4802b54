namespace Corvane.Client.UI;

/// <summary>Tab bars in the theme's look.</summary>
public static class TabBars
{
    /// <summary>A bar with the tabs given, if any; none of them is selected.</summary>
    public static Node Of(out TabBar bar, params Phrase[] tabs)
    {
        var node = Tabs.Bar().With(bar = new() { TabTemplate = new(Tab) });
        foreach (var tab in tabs)
            bar.AddTab(tab.Resolve());
        return node;
    }

    /// <summary>A bar over pages that show one at a time. A page's name is the text of its tab.</summary>
    public static Node Pages(params Node[] pages) =>
        Column.Of(Of(out var bar), Layers.Of(pages).Flex().With(new TabbedObjects { tabBar = bar })).Flex();

    /// <summary>A bar over the list's scroll view, whose content is a row, column, flow or grid.</summary>
    public static Node Over(TabbedScrollList list, Node content, params Phrase[] tabs)
    {
        list.tabsNames = [.. tabs.Select(tab => tab.Resolve())];
        return Column.Of(Of(out list.tabBar), Scrolls.Vertical(content).With(list)).Flex();
    }

    static Node Tab()
    {
        var tab = new TabComponent
        {
            selectedColor = Tabs.SelectedColor,
            deselectedColor = Tabs.DeselectedColor,
            selectedTextColor = Tabs.SelectedTextColor,
            deselectedTextColor = Tabs.DeselectedTextColor,
        };
        return Tabs.Tab(Phrase.None).OnClick(tab.SelectTab).With(tab);
    }
}
