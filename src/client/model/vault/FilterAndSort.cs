namespace Corvane.Client.Model;

/// <summary>The vault screen's current choice of list and order.</summary>
public record struct FilterAndSort(GameConstants.Filter Filter, GameConstants.Sort Sort);
