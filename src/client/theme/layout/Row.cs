namespace Corvane.Client.Theme;

/// <summary>Children side by side at their own widths, centred in height.</summary>
public static class Row
{
    public static Node Of(params Node[] children) => new Node("Row")
        .With(new StackLayout { Direction = Axis.Horizontal, Spacing = Metrics.Gap, Alignment = Alignment.MiddleLeft })
        .Holding(children);

    public static Node Centered(params Node[] children) => Of(children).Align(Alignment.MiddleCenter);

    public static Node End(params Node[] children) => Of(children).Align(Alignment.MiddleRight);

    /// <summary>Children of one width, which together fill the row, and of one height: the tallest one's.</summary>
    public static Node OfEqualWidths(params Node[] children) =>
        Of([.. children.Select(Share)]).Set<StackLayout>(stack => stack.Stretch = true);

    /// <summary>Children that all take the height of the row, such as a side bar and a page.</summary>
    public static Node Stretched(params Node[] children) =>
        Of(children).Align(Alignment.UpperLeft).Set<StackLayout>(stack => stack.Stretch = true);

    static Node Share(Node child)
    {
        child.Horizontal.Preferred = 0;
        return child.FlexWidth();
    }
}
