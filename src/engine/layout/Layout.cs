namespace Corvane.Engine;

/// <summary>Runs layout groups: widths first, measured upwards and assigned downwards, then heights.</summary>
public static class Layout
{
    // Sizes that depend on each other, such as a scroll view's and its wrapped text's, take a few rounds.
    const int MaxRounds = 8;

    /// <summary>
    /// Lays out a node now, with the groups that it is part of and everything below them, after which positions are
    /// final. It works on inactive trees too.
    /// </summary>
    public static void Rebuild(Node node)
    {
        node.InvalidateLayout();
        var top = node;
        while (node.ActiveInScene ? top.Parent is not null : top.IsInGroup && top.ActiveSelf)
            top = top.Parent!;
        Settle(top);
    }

    internal static void Settle(Node top)
    {
        for (int round = 0; round < MaxRounds && (top.NeedsArranging || top.HasWorkBelow); round++)
            Visit(top);
    }

    static void Visit(Node node)
    {
        if (node.NeedsArranging)
        {
            Arrange(node, Axis.Horizontal);
            Arrange(node, Axis.Vertical);
        }

        if (!node.HasWorkBelow)
            return;

        node.HasWorkBelow = false;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Visit(node.Children[i]);
        }
    }

    static void Arrange(Node node, Axis axis)
    {
        if (node.Sizing(axis).FitContent && !node.IsInGroup)
            node.Resize(axis, node.Measure(axis).Preferred);
        if (axis == Axis.Vertical)
            node.NeedsArranging = false;
        if (node.Group is not { } group)
            return;

        group.Arrange(axis);
        foreach (var child in group.Items)
        {
            if (child.NeedsArranging)
                Arrange(child, axis);
        }
    }
}
