/*
 * Animates the ingredients into place and reveals the product. Show fills the recipe row with one
 * placeholder per slot and must run first, since ShowCard finds its target there by index.
 * ShowIngredients then takes the cards one by one from their owners, and Land puts each in its
 * placeholder's place. ShowProduct makes this view the owner of the new card, so that TakeCard can
 * hand it on; Close returns to the pool what is still held.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Takes the ingredients from wherever they are shown, and holds the made card until the pack takes it.</summary>
public sealed class MakeDialogView : DialogView, ICardContainer
{
    const float IngredientSeconds = 0.2f;
    const float RevealSeconds = 0.45f;
    const float SpentAlpha = 0.35f;

    public Node recipeContainer = null!;
    public Node productContainer = null!;

    /// <summary>The card back that stands in for the product.</summary>
    public Node mystery = null!;
    public Label title = null!;
    public Button closeButton = null!;
    public Celebration celebration = null!;
    public SFXComponent[] cardEnterSFX = [];
    public SFXComponent revealProductSFX = new() { sound = Sounds.Make };

    readonly List<IPooledObject> placeholders = [];
    readonly List<IPooledObject> pooledIngredientCards = [];
    /// <summary>
    /// The next slot to fill. Only ShowCard advances it, and a null card uses up no slot.
    /// </summary>
    int placeholderIndex;
    IPooledObject? pooledProductCard;

    public override void Show()
    {
        for (int slot = 0; slot < PlayerPack.RecipeSize; slot++)
        {
            var placeholder = MotherPool.Instance.GetObject<BaseCard>();
            placeholder.CenterIn(recipeContainer);
            placeholders.Add(placeholder);
        }

        // Lays the row out now, so that the cards have settled placeholders to fly to.
        Engine.Layout.Rebuild(recipeContainer);
    }

    public void ShowIngredients(IEnumerable<Item?> items)
    {
        // The effect lasts as long as the controller waits before its request. Three ingredients
        // at 0.2 seconds each set off well within those 1.5 seconds.
        celebration.Gather(Palette.Gold, MakeDialogController.GatherSeconds);
        StartRoutine(TakeIngredients(items));
    }

    public void ShowProduct(Item item)
    {
        // Enabled before the lookup, so that the dialog can be closed even when no card can be
        // shown for the item.
        closeButton.Interactable = true;
        if (GameData.ToProtoCard(item) is not { } proto)
            return;

        pooledProductCard = PooledCards.Create(proto);
        pooledProductCard.CenterIn(productContainer, 0.6f);
        // It grows to its whole size in the spotlight, which draws it larger still.
        ((CorvaneCard)pooledProductCard.GetComponent()).FitTextTo(1);
        CardContainerService.RegisterOwner(pooledProductCard, this);
        PrizeStage.Sharpen((CorvaneCard)pooledProductCard.GetComponent());
        revealProductSFX.PlaySound();

        mystery.SetActive(false);
        title.Text = UIText.Of("make-done", proto.kind.Name);
        celebration.Burst(GetColorForFamily(proto.collection.Family));
        Tween.Scale(pooledProductCard.GetRect(), Vector3.One, RevealSeconds).Eased(Ease.OutBack);
        Tween.GroupAlpha(recipeContainer, SpentAlpha, RevealSeconds);
    }

    public void ShowCard(IPooledObject? card, bool animate)
    {
        if (card is null)
        {
            Log.Error("Can't show this card, it is null");
            return;
        }

        // The slot is taken when the card sets off, not when it lands, so cards in flight together
        // have different targets. There are RecipeSize placeholders, so no more cards than that
        // may be shown.
        int slot = placeholderIndex++;
        var placeholder = placeholders[slot].GetRect();
        pooledIngredientCards.Add(card);
        if (!animate)
        {
            Land(card, placeholder);
            return;
        }

        CardAnimatorService.AnimateOnto(card.GetRect(), placeholder, () => Land(card, placeholder));
        cardEnterSFX[Math.Min(slot, cardEnterSFX.Length - 1)].PlaySound();
    }

    /// <summary>Hands over the made card, whichever card is asked for.</summary>
    public IPooledObject? TakeCard(IPooledObject? card)
    {
        if (pooledProductCard is not { } made)
            return null;

        // Forgetting the card keeps Close from returning one that now belongs to someone else; a
        // second call gets null.
        pooledProductCard = null;
        // Otherwise the reveal could go on scaling the card in its new place.
        Tween.CancelAll(made.GetRect());
        CardContainerService.UnregisterOwner(made);
        return made;
    }

    public override void Close()
    {
        // Stopped first, so that TakeIngredients adds no card after the lists have been returned
        // and cleared.
        StopAllRoutines();
        foreach (var card in placeholders.Concat(pooledIngredientCards))
            card.Return();
        placeholders.Clear();
        pooledIngredientCards.Clear();
        TakeCard(null)?.Return();
    }

    IEnumerator<Wait> TakeIngredients(IEnumerable<Item?> items)
    {
        foreach (var item in items)
        {
            if (item is null)
                Log.Info("The ingredient to show is missing.");
            else
                ShowCard(CardContainerService.TakeCard(item.ID), animate: true);
            // The wait follows a missing item too, though it fills no slot: if the second of three
            // is missing, the third goes to slot 1.
            yield return Wait.Seconds(IngredientSeconds);
        }
    }

    void Land(IPooledObject card, Node placeholder)
    {
        // The card takes over the placeholder's index in the row, so the cards stand in slot order
        // even if they land in another.
        int place = placeholder.SiblingIndex;
        placeholder.SetActive(false);
        card.CenterIn(recipeContainer);
        card.GetRect().SiblingIndex = place;
    }
}
