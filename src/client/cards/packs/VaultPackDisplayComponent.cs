namespace Corvane.Client.Cards;

/// <summary>Vaulted cards: their tooltips show the recipe, and no other container can take them.</summary>
public sealed class VaultPackDisplayComponent : PackDisplayComponent
{
    public override bool registerCards => false;

    public override void ShowCard(IPooledObject? card, bool animate)
    {
        (card?.GetComponent() as CorvaneCard)?.ShowIngredientsInTooltip(true);
        base.ShowCard(card, animate);
    }
}
