namespace Corvane.Client.Screens;

/// <summary>
/// Sizes a card slot to its card, which gives up width, down to <see cref="LeastScale"/>, when the row that holds it is
/// short of room, and keeps its shape: the slot is as high as its width asks for, and its content is scaled to match.
/// </summary>
sealed class ShrinkingSlot(Node content) : Component, ILayoutSource
{
    public float LeastScale { get; private set; } = 1;

    public float Scale { get; private set; } = 1;

    /// <summary>The scale that the card would like, and the least that it may be shrunk to.</summary>
    public void Allow(float scale, float leastScale)
    {
        (Scale, LeastScale) = (scale, Math.Min(leastScale, scale));
        Node.InvalidateLayout();
        Fit();
    }

    public Extent Measure(Axis axis) => axis == Axis.Horizontal
        ? new(Metrics.Card.X * LeastScale, Metrics.Card.X * Scale)
        : Extent.Exactly(Metrics.Card.Y * Shown);

    protected override void OnRectResized() => Fit();

    float Shown => Node.Width > 0 ? Math.Clamp(Node.Width / Metrics.Card.X, LeastScale, Scale) : Scale;

    void Fit() => content.LocalScale = new(Shown);
}
