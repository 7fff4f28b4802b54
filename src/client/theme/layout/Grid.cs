namespace Corvane.Client.Theme;

/// <summary>Equal cells, in as many columns as fit unless a number is given.</summary>
public static class Grid
{
    public static Node Of(Vector2 cell, params Node[] children) => new Node("Grid")
        .With(new GridLayout { CellSize = cell, Spacing = new(16), Alignment = Alignment.UpperCenter })
        .Holding(children);

    public static Node Of(Vector2 cell, int columns, params Node[] children) =>
        Of(cell, children).Set<GridLayout>(grid => grid.FixedColumns = columns);
}
