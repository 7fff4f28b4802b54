/*
 * Turns a node's edges into fractions of its parent's size and sets the anchors there, with
 * offsets that keep the node in place. Anchors on both edges of an axis make it stretch with its
 * parent; both on one edge keep its size. Center alone moves the node.
 */
namespace Corvane.Client.Cards;

/// <summary>Moves a node's anchors onto its own edges, or the node and its anchors to its parent's centre.</summary>
public static class AnchorModifier
{
    public enum AnchorDirection { All, Left, Right, Top, Bottom, Horizontal, Vertical, Center }

    /// <summary>Does nothing under a parent without an area.</summary>
    public static void SetAnchors(AnchorDirection direction, Node rect)
    {
        if (rect.Parent is not { Width: not 0, Height: not 0 } parent)
            return;

        var size = rect.Size;
        // For a parent 200 wide with Rect.Min.X at -100 and a node 50 wide at 0 with Rect.Min.X at
        // -25, min.X is 75 / 200 = 0.375 and max.X is 0.625.
        var min = (rect.LocalPosition.AsVector2() + rect.Rect.Min - parent.Rect.Min) / parent.Size;
        var max = min + size / parent.Size;
        if (direction is AnchorDirection.All or AnchorDirection.Horizontal)
            Set(Axis.Horizontal, min.X, max.X, 0, 0);
        if (direction is AnchorDirection.All or AnchorDirection.Vertical)
            Set(Axis.Vertical, min.Y, max.Y, 0, 0);

        switch (direction)
        {
            case AnchorDirection.Left:
                Set(Axis.Horizontal, min.X, min.X, 0, size.X);
                break;
            case AnchorDirection.Right:
                // Offsets count from the anchors, so with both on the right edge the left side
                // lies a full width back.
                Set(Axis.Horizontal, max.X, max.X, -size.X, 0);
                break;
            case AnchorDirection.Top:
                Set(Axis.Vertical, max.Y, max.Y, -size.Y, 0);
                break;
            case AnchorDirection.Bottom:
                Set(Axis.Vertical, min.Y, min.Y, 0, size.Y);
                break;
            case AnchorDirection.Center:
                rect.SetAnchors(new(0.5f), new(0.5f));
                rect.SetOffsets(-size / 2, size / 2);
                break;
        }

        void Set(Axis axis, float anchorMin, float anchorMax, float offsetMin, float offsetMax)
        {
            rect.SetAnchors(rect.AnchorMin.With(axis, anchorMin), rect.AnchorMax.With(axis, anchorMax));
            rect.SetOffsets(rect.OffsetMin.With(axis, offsetMin), rect.OffsetMax.With(axis, offsetMax));
        }
    }
}
