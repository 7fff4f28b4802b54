namespace Corvane.Client.Arcade;

/// <summary>
/// Narrows the menu's two-by-two form when its node is narrower than the form and its margins, so that no cabinet
/// reaches the edges. The cells give up the width, and their content wraps and shrinks to fit.
/// </summary>
sealed class NarrowMenuFit(Node form, Node grid, float margin) : Component
{
    float fullWidth = -1;
    Vector2 fullCell;

    protected override void OnActivated() => OnRectResized();

    protected override void OnRectResized()
    {
        var cells = grid.Get<GridLayout>()!;
        if (Node.Width <= 0)
            return;
        if (fullWidth < 0)
            (fullWidth, fullCell) = (form.Width, cells.CellSize);

        float width = Math.Min(fullWidth, Node.Width - 2 * margin);
        form.Width = width;
        cells.CellSize = fullCell with { X = fullCell.X - (fullWidth - width) / cells.FixedColumns!.Value };
    }
}
