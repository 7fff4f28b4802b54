namespace Corvane.Client.Cards;

/// <summary>A card with nothing on it.</summary>
public sealed class EmptyCard : BaseCard;
