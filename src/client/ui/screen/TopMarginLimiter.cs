namespace Corvane.Client.UI;

/// <summary>Marks a bar, pivoted at its top edge, that <see cref="TopMarginSpacer"/>s stay below while it is active.</summary>
public sealed class TopMarginLimiter : Component
{
    static readonly AppLocal<List<TopMarginLimiter>> list = new(() => []);

    public static float GetLowestMargin()
    {
        float lowest = float.MaxValue;
        foreach (var limiter in list.Value)
            lowest = Math.Min(lowest, limiter.Node.Rect.YMin);
        return lowest;
    }

    protected override void OnActivated() => list.Value.Add(this);

    protected override void OnDeactivated() => list.Value.Remove(this);
}
