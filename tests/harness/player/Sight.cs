namespace Corvane.Harness;

/// <summary>What a player can see of a scene.</summary>
static class Sight
{
    const float Faintest = 0.02f;

    /// <summary>The active nodes of a tree in drawing order.</summary>
    public static List<Node> Nodes(Node root)
    {
        List<Node> nodes = [];
        Collect(root);
        return nodes;

        void Collect(Node node)
        {
            if (!node.ActiveInScene)
                return;
            nodes.Add(node);
            foreach (var child in node.Children)
                Collect(child);
        }
    }

    public static IEnumerable<Label> Labels(Node root) =>
        root.GetAllInChildren<Label>().Where(label => IsDrawn(label) && !string.IsNullOrWhiteSpace(label.PlainText));

    public static bool IsDrawn(Graphic graphic) =>
        graphic.IsActiveAndEnabled && graphic.Color.A > Faintest && Shows(graphic.Node);

    public static bool Shows(Node node) => Opacity(node) > Faintest && node.WorldScale is { X: not 0, Y: not 0 };

    public static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);

    /// <summary>From the parent upwards.</summary>
    public static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            yield return above;
    }

    /// <summary>What the window and the clips above a node leave of an area.</summary>
    public static Rect Clip(Rect area, Node node) => Ancestors(node)
        .Where(above => above.ClipsChildren)
        .Aggregate(area.Intersect(Screen.Bounds), (left, above) => left.Intersect(above.WorldRect));
}
