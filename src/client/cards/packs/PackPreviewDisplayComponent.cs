namespace Corvane.Client.Cards;

/// <summary>A small, still copy of a pack, whose cards no other container can take.</summary>
public sealed class PackPreviewDisplayComponent : PackDisplayComponent
{
    public float cardScale = 0.75f;

    public override bool registerCards => false;

    public override bool animateNewItems => false;

    public override float GetCardScale() => cardScale;

    /// <summary>A preview keeps its scale, whatever its width.</summary>
    protected override float ShownScale => cardScale;
}
