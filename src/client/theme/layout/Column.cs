namespace Corvane.Client.Theme;

/// <summary>Children one under another.</summary>
public static class Column
{
    /// <summary>Children without a width of their own fill the column's.</summary>
    public static Node Of(params Node[] children) => new Node("Column")
        .With(new StackLayout { Direction = Axis.Vertical, Spacing = Metrics.Gap, Stretch = true })
        .Holding(children);

    /// <summary>Children keep their own widths, and gather in the middle.</summary>
    public static Node Centered(params Node[] children) =>
        Of(children).Align(Alignment.MiddleCenter).Set<StackLayout>(stack => stack.Stretch = false);

    /// <summary>Lines of text that belong together, such as a name over a date. In a row it takes the spare width.</summary>
    public static Node Tight(params Node[] children) => Of(children).Gap(2).FlexWidth();
}
