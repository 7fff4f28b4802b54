namespace Corvane.Client.UI;

/// <summary>Where the tooltip of a control points.</summary>
public static class TooltipAnchor
{
    /// <summary>The middle of the node's bottom edge, on the screen.</summary>
    public static Vector3 BottomCentre(this Node node) => new(node.LocalToWorld(new(node.Rect.Center.X, node.Rect.YMin)), 0);
}
