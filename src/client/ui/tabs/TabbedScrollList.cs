namespace Corvane.Client.UI;

/// <summary>Fills the scroll view on its node for the tab that is chosen, the first one to begin with.</summary>
public abstract class TabbedScrollList : Component
{
    public TabBar tabBar = null!;
    public List<string> tabsNames = [];

    protected ScrollView scroll => field ??= Node.Get<ScrollView>()!;

    public abstract void DisplayTab(int index);

    public void Clear()
    {
        scroll.Content.DestroyChildren();
        scroll.VerticalNormalizedPosition = 1;
    }

    protected override void OnCreated()
    {
        tabsNames.ForEach(name => tabBar.AddTab(name));
        tabBar.OnTabChanged += DisplayTab;
        tabBar.SelectTab(0);
    }
}
