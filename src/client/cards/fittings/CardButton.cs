namespace Corvane.Client.Cards;

/// <summary>Takes a card's presses. It is never switched off: each kind of card decides which presses count.</summary>
public sealed class CardButton(BaseCard card) : Button
{
    const float HoverLift = 3;

    public override Cursor Cursor => card.IsPressable ? Cursor.Hand : Cursor.Arrow;

    protected override void OnStateChanged(SelectionState state, bool instant) =>
        card.motion?.Lift(state == SelectionState.Highlighted && card.IsPressable ? HoverLift : 0);
}
