namespace Corvane.Client.Theme;

/// <summary>Children over each other, back to front. Each fills the room, or is centred if it has a size of its own.</summary>
public static class Layers
{
    public static Node Of(params Node[] children) => new Node("Layers").With(new OverlayLayout()).Holding(children);
}
