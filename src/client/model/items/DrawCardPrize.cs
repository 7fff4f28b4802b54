namespace Corvane.Client.Model;

/// <summary>One of the prizes a draw offers. It is an item so that the card components can show it.</summary>
public abstract class DrawCardPrize : Item;

/// <summary>A card prize. It names a kind, not a copy: only <see cref="Item.KindID"/> is set.</summary>
public sealed class DrawCardItem : DrawCardPrize;

/// <summary>A prize of credits.</summary>
public sealed class DrawCardCredits : DrawCardPrize
{
    public int credits;
}
