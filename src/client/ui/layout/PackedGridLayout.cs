namespace Corvane.Client.UI;

/// <summary>Fills centred rows with children of different widths, and makes its node as high as the rows.</summary>
public sealed class PackedGridLayout : Component
{
    /// <summary>x is the side margin and the gap between neighbours, y the gap between rows.</summary>
    public Vector2 padding;

    readonly List<Node> row = [];

    protected override void OnFrame()
    {
        float inner = Node.SizeDelta.X - 2 * padding.X, remaining = inner, top = 0;
        bool lastOpenedRow = false;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { ActiveSelf: true } child)
                continue;

            float demand = child.Width + (row.Count == 1 ? 0 : padding.X);
            lastOpenedRow = demand > remaining;
            if (lastOpenedRow)
            {
                top += PlaceRow(top, remaining) + padding.Y;
                remaining = inner;
            }

            row.Add(child);
            remaining -= demand;
        }

        Node.Height = top + PlaceRow(top, lastOpenedRow ? inner - row[0].Width : remaining);
    }

    /// <summary>Stands the row's children on one line, empties the row and returns its height.</summary>
    float PlaceRow(float top, float remaining)
    {
        float height = 0, x = padding.X + remaining / 2;
        foreach (var child in row)
            height = Math.Max(height, child.Height);
        foreach (var child in row)
        {
            child.SetAnchors(Vector2.UnitY, Vector2.UnitY);
            child.Pivot = Vector2.Zero;
            child.AnchoredPosition = new(x, -(top + height));
            x += child.Width + padding.X;
        }

        row.Clear();
        return height;
    }
}
