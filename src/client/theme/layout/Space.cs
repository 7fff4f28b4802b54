namespace Corvane.Client.Theme;

/// <summary>What goes between things.</summary>
public static class Space
{
    /// <summary>Pushes its neighbours in a row apart.</summary>
    public static Node Across() => new Node("Space").FlexWidth();

    /// <summary>Pushes its neighbours in a column apart.</summary>
    public static Node Down() => new Node("Space").FlexHeight();

    public static Node Of(float side) => new Node("Space").Size(side);

    /// <summary>Room kept for something that code puts there later, such as a card.</summary>
    public static Node Slot(out Node slot, Vector2 size) => slot = new Node("Slot").Size(size);

    public static Node Divider() => new Node("Divider").Background(Palette.Outline).Height(1).FlexWidth();

    public static Node VerticalDivider() => new Node("Divider").Background(Palette.Outline).Width(1).FlexHeight();
}
