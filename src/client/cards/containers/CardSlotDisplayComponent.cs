namespace Corvane.Client.Cards;

/// <summary>A place for one card, such as either side of a steal or a trade.</summary>
public sealed class CardSlotDisplayComponent : SingleCardContainer
{
    /// <summary>Gives the slot its blank card.</summary>
    public void Setup() => AddBlank();

    public override IPooledObject? TakeCard(IPooledObject? card) => card == this.card ? GiveUpCard() : null;

    /// <summary>Returns the card and the blank to their pools.</summary>
    public void Clear() => ReturnCards();
}
