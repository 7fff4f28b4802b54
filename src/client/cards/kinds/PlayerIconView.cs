namespace Corvane.Client.Cards;

/// <summary>Marks the node that shows a player's icon.</summary>
public sealed class PlayerIconView : Component;
