namespace Corvane.Client.Theme;

/// <summary>Says how large a node is and where it goes. Each method returns the node.</summary>
public static class Placement
{
    public static Node Width(this Node node, float width) => node.Do(() => node.Width = width);

    public static Node Height(this Node node, float height) => node.Do(() => node.Height = height);

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Size(this Node node, Vector2 size) => node.Size(size.X, size.Y);

    /// <summary>After <see cref="Width"/>, lets the node shrink this far when room is short.</summary>
    public static Node MinWidth(this Node node, float width) => node.Do(() => node.Horizontal.Min = width);

    public static Node MinHeight(this Node node, float height) => node.Do(() => node.Vertical.Min = height);

    public static Node MaxWidth(this Node node, float width) => node.Do(() => node.Horizontal.Max = width);

    public static Node MaxHeight(this Node node, float height) => node.Do(() => node.Vertical.Max = height);

    /// <summary>Takes a share of the spare width, and is the first to give width up.</summary>
    public static Node FlexWidth(this Node node, float weight = 1) => node.Do(() => node.Horizontal.Flex = weight);

    public static Node FlexHeight(this Node node, float weight = 1) => node.Do(() => node.Vertical.Flex = weight);

    public static Node Flex(this Node node) => node.FlexWidth().FlexHeight();

    /// <summary>The room between the children of a row, column, flow or grid.</summary>
    public static Node Gap(this Node node, float gap) => node.Set<LayoutGroup>(group =>
    {
        (group as StackLayout)?.Spacing = gap;
        (group as FlowLayout)?.Spacing = new(gap);
        (group as GridLayout)?.Spacing = new(gap);
    });

    public static Node Pad(this Node node, Padding padding) => node.Set<LayoutGroup>(group => group.Padding = padding);

    public static Node Pad(this Node node, float horizontal, float vertical) => node.Pad(new Padding(horizontal, vertical));

    /// <summary>Where a group puts its children when they leave room.</summary>
    public static Node Align(this Node node, Alignment alignment) => node.Set<LayoutGroup>(group => group.Alignment = alignment);

    /// <summary>Keeps the node at its own size, at this place across its row or column or within its layers.</summary>
    public static Node AlignSelf(this Node node, Alignment alignment) => node.Do(() =>
        (node.Horizontal.Align, node.Vertical.Align) = (alignment.Fraction(Axis.Horizontal), alignment.Fraction(Axis.Vertical)));

    /// <summary>Takes the node out of its parent's layout and stretches it over the parent.</summary>
    public static Node Fill(this Node node, Padding inset = default)
    {
        node.IgnoreLayout = true;
        node.SetAnchors(Vector2.Zero, Vector2.One);
        node.SetOffsets(new(inset.Left, inset.Bottom), new(-inset.Right, -inset.Top));
        return node;
    }

    /// <summary>
    /// Takes the node out of its parent's layout and fixes it to a corner, edge or the middle, moved right by
    /// <paramref name="x"/> and up by <paramref name="y"/>. Where it has no size yet, it takes its content's.
    /// </summary>
    public static Node Pin(this Node node, Alignment place, float x = 0, float y = 0)
    {
        var anchor = new Vector2(place.Fraction(Axis.Horizontal), 1 - place.Fraction(Axis.Vertical));
        node.SetAnchors(anchor, anchor);
        (node.IgnoreLayout, node.Pivot, node.AnchoredPosition) = (true, anchor, new(x, y));
        return node.FitContent();
    }

    /// <summary>For a node outside any layout: takes its content's size along each axis that has none of its own.</summary>
    public static Node FitContent(this Node node) => node.Do(() =>
    {
        node.Horizontal.FitContent = node.Horizontal.Preferred is null;
        node.Vertical.FitContent = node.Vertical.Preferred is null;
    });

    static Node Do(this Node node, Action change)
    {
        change();
        return node;
    }
}
