namespace Corvane.Client.Theme;

/// <summary>Children at their own sizes, wrapping onto further lines like words.</summary>
public static class Flow
{
    public static Node Of(params Node[] children) =>
        new Node("Flow").With(new FlowLayout { Spacing = new(Metrics.Gap) }).Holding(children);

    public static Node Centered(params Node[] children) => Of(children).Align(Alignment.UpperCenter);

    public static Node End(params Node[] children) => Of(children).Align(Alignment.UpperRight);
}
