/*
 * Collects layout groups by nesting depth once, in OnCreated, then replays that stored order on
 * request, at creation or on activation, as the flags choose.
 */
namespace Corvane.Client.UI;

/// <summary>Rebuilds the layout groups that are below its node at its creation, the innermost first.</summary>
public sealed class TieredLayoutRebuilder : Component
{
    public bool runOnCreate;
    public bool runOnActivate;
    public bool runDelayedActivate;

    readonly SortedDictionary<int, List<LayoutGroup>> tieredLayouts = [];

    public void RebuildLayouts()
    {
        // Keys ascend with depth, so reversing them lets outer groups be rebuilt after the inner
        // ones they contain.
        foreach (var group in tieredLayouts.Values.Reverse().SelectMany(tier => tier))
            Layout.Rebuild(group.Node);
    }

    protected override void OnCreated()
    {
        Gather(Node, 0);
        if (runOnCreate)
            RebuildLayouts();
    }

    protected override void OnActivated()
    {
        if (runOnActivate)
            RebuildLayouts();
        if (runDelayedActivate)
            CallLater(RebuildLayouts, 0);
    }

    /// <summary>
    /// The tier counts enclosing layout groups, not nodes, so plain nodes in between do not raise
    /// it.
    /// </summary>
    void Gather(Node node, int tier)
    {
        if (node.Get<LayoutGroup>() is { } group)
        {
            tieredLayouts.TryAdd(tier, []);
            tieredLayouts[tier++].Add(group);
        }

        foreach (var child in node.Children)
            Gather(child, tier);
    }
}
