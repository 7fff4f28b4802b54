namespace Corvane.Client.Cards;

/// <summary>The small movements of a card's picture. The card's own rectangle, and where it takes hits, stay put.</summary>
public sealed class CardMotion : Component
{
    const float LiftSeconds = 0.08f;
    const float TurnSeconds = 0.16f;

    Tween? lift;
    Tween? turn;

    public void Lift(float height)
    {
        lift?.Cancel();
        if (Node.ActiveInScene && Node.AnchoredPosition.Y != height)
            lift = Tween.MoveAnchored(Node, Axis.Vertical, height, LiftSeconds).Eased(Ease.OutQuad);
    }

    /// <summary>The second half of a turn: the new face opens out from its edge.</summary>
    public void Turn()
    {
        turn?.Cancel();
        Node.LocalScale = new(0.1f, 1, 1);
        turn = Tween.Scale(Node, Vector3.One, TurnSeconds).Eased(Ease.OutQuad);
    }

    public void Rest()
    {
        lift?.Cancel();
        turn?.Cancel();
        (Node.AnchoredPosition, Node.LocalScale) = (Vector2.Zero, Vector3.One);
    }

    protected override void OnDeactivated() => Rest();
}
