using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Shows one child of its node at a time, with a tab named after each.</summary>
public sealed class TabbedObjects : Component
{
    public TabBar tabBar = null!;

    protected override void OnCreated()
    {
        foreach (var child in Node.Children)
            tabBar.AddTab(child.Name);
        tabBar.OnTabChanged += ShowChild;
        if (Node.Children.Count == 0)
            LogManager.LogError(LogChannel.UI, "The tabbedObject UI doesn't have any children! It can't make any tabs.");
        else
            tabBar.SelectTab(0);
    }

    void ShowChild(int shown)
    {
        foreach (var (index, child) in Node.Children.Index())
            child.SetActive(index == shown);
    }
}
