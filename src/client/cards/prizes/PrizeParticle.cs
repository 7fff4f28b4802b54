/*
 * Floats a label filled by one of the show methods: on start, three tweens of equal length raise
 * it, drift it sideways and fade it, and the sideways one destroys the node.
 */
namespace Corvane.Client.Cards;

/// <summary>An amount won, which floats up and away and then destroys itself.</summary>
public sealed class PrizeParticle : Component
{
    public const float MAX_TIME = 2;
    public const float HORIZONTAL_RANGE = 80;
    public const float VERTICAL_RANGE = 300;

    public Label text = null!;

    public Node rectTransform => Node;

    public void ShowPrizeCredits(int credits) => text.Text = $"+{credits}";

    public void ShowPrizeDraws(int draws) =>
        text.Text = $"+{draws} {UIText.Of("draw")}";

    protected override void OnStarted()
    {
        // Measured from where the node is now, so it must be placed before it starts: from (0, 0)
        // it ends at Y 300.
        var end = Node.AnchoredPosition + new Vector2(Rng.Range(-HORIZONTAL_RANGE, HORIZONTAL_RANGE), VERTICAL_RANGE);
        Tween.MoveAnchored(Node, Axis.Vertical, end.Y, MAX_TIME).Eased(Ease.InQuad);
        Tween.MoveAnchored(Node, Axis.Horizontal, end.X, MAX_TIME).OnComplete(Node.Destroy);
        Tween.GroupAlpha(Node, 0, MAX_TIME);
    }

    protected override void OnDeactivated() => Node.Destroy();
}
