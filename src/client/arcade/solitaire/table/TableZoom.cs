namespace Corvane.Client.Arcade;

/// <summary>
/// Fits the table into this node, and draws it back when a pile grows too long for the room. It does not close in again
/// during a game, so that cards stay where the player is aiming.
/// </summary>
sealed class TableZoom(Node table, MinigameCardPile[] piles) : Component
{
    const float UnitsPerSecond = 400;

    /// <summary>The height of the tallest pile so far, which the view catches up with gradually.</summary>
    float tallest, shown;

    protected override void OnActivated() => tallest = shown = 0;

    protected override void OnLateFrame()
    {
        foreach (var pile in piles)
        {
            if (pile.GetTopmostCard() is { } top && top.Node.Parent == pile.Root)
                tallest = Math.Max(tallest, top.Node.Height / 2 - top.Node.AnchoredPosition.Y);
        }

        // Cards in flight are bound for points of the screen, which must not shift under them.
        if (shown == 0)
            shown = tallest;
        else if (CardMover.Instance.Node.Children.Count == 0)
            shown = Math.Min(tallest, shown + UnitsPerSecond * Time.Delta);
        Fit();
    }

    protected override void OnRectResized() => Fit();

    void Fit()
    {
        float scale = Math.Min(1, Math.Min(Node.Width / table.Width, Node.Height / (table.Height + shown)));
        if (scale > 0)
            table.LocalScale = new(scale, scale, 1);
    }
}
