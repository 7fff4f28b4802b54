namespace Corvane.Engine.Tests;

static class Nodes
{
    /// <summary>A node placed by its bottom-left corner from its parent's, or from the screen's.</summary>
    public static Node Box(Node? parent, float x, float y, float width, float height, string name = "box")
    {
        var node = new Node(name) { AnchorMin = default, AnchorMax = default, Pivot = default };
        node.AnchoredPosition = new(x, y);
        node.SizeDelta = new(width, height);
        node.SetParent(parent);
        return node;
    }
}
