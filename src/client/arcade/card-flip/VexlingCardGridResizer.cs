namespace Corvane.Client.Arcade;

/// <summary>
/// Shrinks its node until the grid that is centred on it fits the node's rectangle. It never enlarges it. The cards
/// dealt onto the grid fit their text to the scale they are then drawn at.
/// </summary>
public sealed class VexlingCardGridResizer(Node layout) : Component
{
    float currentScale = -1;

    protected override void OnActivated() => OnFrame();

    protected override void OnFrame()
    {
        var scale = Math.Min(Math.Min(Share(Axis.Vertical), Share(Axis.Horizontal)), 1);
        if (scale != currentScale)
            Node.LocalScale = new(new Vector2(currentScale = scale), 1);
        foreach (var card in layout.GetAllInChildren<BaseCard>())
            card.FitTextToDrawnScale();
    }

    float Share(Axis axis) => Node.Size.On(axis) / Math.Max(layout.Measure(axis).Preferred, 1);
}
