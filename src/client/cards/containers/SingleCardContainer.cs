namespace Corvane.Client.Cards;

/// <summary>Holds one card at a time, and shows a blank card while it has none.</summary>
public abstract class SingleCardContainer : Component, ICardContainer
{
    public Node content = null!;
    public SFXComponent cardEnterSFX = null!;

    public IPooledObject? card { get; private set; }

    public IPooledObject? blankCard { get; private set; }

    /// <summary>A card already held goes back to its pool.</summary>
    public virtual void ShowCard(IPooledObject? card, bool animate)
    {
        if (GiveUpCard() is { } previous && previous != card)
            previous.Return();
        if (card is null)
            return;

        CardContainerService.RegisterOwner(card, this);
        this.card = card;
        if (animate)
        {
            CardAnimatorService.AnimateOnto(card.GetRect(), content, () => Land(card));
            cardEnterSFX.PlaySound();
        }
        else
        {
            Land(card);
        }
    }

    public abstract IPooledObject? TakeCard(IPooledObject? card);

    protected IPooledObject? GiveUpCard()
    {
        if (card is not { } held)
            return null;

        card = null;
        Tween.CancelAll(held.GetRect());
        CardContainerService.UnregisterOwner(held);
        blankCard?.GetRect().SetActive(true);
        return held;
    }

    protected void AddBlank()
    {
        blankCard ??= MotherPool.Instance.GetObject<BaseCard>();
        blankCard.CenterIn(content);
        blankCard.GetRect().SetAsFirstSibling();
    }

    protected void ReturnCards()
    {
        GiveUpCard()?.Return();
        blankCard?.Return();
        blankCard = null;
    }

    protected override void OnDestroyed() => ReturnCards();

    void Land(IPooledObject arrival)
    {
        arrival.CenterIn(content);
        blankCard?.GetRect().SetActive(false);
    }

    // The content may be scaled, by a slot that shrinks with its window or a bar that shows a small preview.
    protected override void OnLateFrame()
    {
        if (card?.GetRect().Parent == content)
            (card.GetComponent() as BaseCard)?.FitTextToDrawnScale();
    }
}
