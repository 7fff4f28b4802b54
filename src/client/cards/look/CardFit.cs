namespace Corvane.Client.Cards;

/// <summary>Scales a card's art to the card's rectangle, whatever size a layout gives that, and fits its text to match.</summary>
sealed class CardFit(Node art) : Component
{
    protected override void OnActivated() => OnRectResized();

    protected override void OnRectResized()
    {
        var room = Node.Size / Metrics.Card;
        art.LocalScale = new(new Vector2(Math.Min(room.X, room.Y)), 1);
        Node.Get<BaseCard>()?.FitTextToDrawnScale();
    }
}
