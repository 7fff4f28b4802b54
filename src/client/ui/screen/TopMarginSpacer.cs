namespace Corvane.Client.UI;

/// <summary>Moves its node's top edge down by the deepest active <see cref="TopMarginLimiter"/>.</summary>
public sealed class TopMarginSpacer : Component
{
    protected override void OnLateFrame()
    {
        var offset = new Vector2(0, Math.Min(TopMarginLimiter.GetLowestMargin(), 0));
        if (Vector2.Distance(Node.OffsetMax, offset) > 1e-3f)
            Node.OffsetMax = offset;
    }
}
