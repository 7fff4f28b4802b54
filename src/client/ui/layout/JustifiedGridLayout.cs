namespace Corvane.Client.UI;

/// <summary>Widens the gaps of its node's grid until the outer columns touch the padding.</summary>
public sealed class JustifiedGridLayout : Component
{
    /// <summary>A column is given up before the gaps get narrower than this.</summary>
    public float minimumGap;

    GridLayout gridLayout = null!;
    Vector2 cellSize;
    float width;

    protected override void OnCreated() => gridLayout = Node.Get<GridLayout>()!;

    protected override void OnStarted() => Justify();

    protected override void OnFrame()
    {
        if (Node.Width != width || gridLayout.CellSize != cellSize)
            Justify();
    }

    // Without this the frame in which the window is resized would show the old gaps.
    protected override void OnRectResized() => OnFrame();

    void Justify()
    {
        (width, cellSize) = (Node.Width, gridLayout.CellSize);
        float room = width - gridLayout.Padding.Horizontal;
        float columns = MathF.Truncate((room + minimumGap) / (cellSize.X + minimumGap));
        float gap = float.IsFinite(columns) && columns >= 2 ? (room - cellSize.X * columns) / (columns - 1) : minimumGap;
        gridLayout.Spacing = gridLayout.Spacing with { X = gap };
    }
}
