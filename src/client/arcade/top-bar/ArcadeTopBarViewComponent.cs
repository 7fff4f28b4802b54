namespace Corvane.Client.Arcade;

/// <summary>One form of the arcade's top bar.</summary>
public sealed class ArcadeTopBarViewComponent : Component
{
    public Node container = null!;
    public Label creditsText = null!;
    public Label ticketsText = null!;
}
