namespace Corvane.Client.Cards;

/// <summary>Something that shows pooled cards and can hand them to another container.</summary>
public interface ICardContainer
{
    /// <summary>Takes the card over and shows it, flying it in from where it is when <paramref name="animate"/> is set.</summary>
    void ShowCard(IPooledObject? card, bool animate);

    /// <summary>Gives a card up, leaving it where it is for the receiver to move; null when it is not held.</summary>
    IPooledObject? TakeCard(IPooledObject? card);
}
