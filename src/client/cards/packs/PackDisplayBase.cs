namespace Corvane.Client.Cards;

/// <summary>Shows a pack at the player's card scale, and lets screens select, enable and disable its cards.</summary>
public abstract class PackDisplayBase : Component, ICardContainer
{
    /// <summary>The grid's cell at card scale 1.</summary>
    public Vector2 CellSize = Metrics.Card;

    /// <summary>The node with the grid.</summary>
    public Node container = null!;

    public SFXComponent selectSFX = null!;
    public SFXComponent deselectSFX = null!;

    /// <summary>
    /// How far beyond its rectangle a held card may show anything: a lift, a tilt or a text floating over it. Cards
    /// farther out of the viewport cost nothing to draw or to hit-test.
    /// </summary>
    const float CardReach = CardGeometry.Height;

    protected readonly List<IPooledObject> cards = [];

    bool willAnimateNewItems = true;

    /// <summary>The cards held, in the order in which they were shown; also those still flying in.</summary>
    public IReadOnlyList<IPooledObject> Cards => cards;

    /// <summary>Whether other containers can find this one's cards through <see cref="CardContainerService"/>.</summary>
    public virtual bool registerCards => true;

    public virtual bool animateNewItems { get => willAnimateNewItems; set => willAnimateNewItems = value; }

    IEnumerable<BaseCard> Faces => cards.Select(card => card.GetComponent()).OfType<BaseCard>();

    IEnumerable<CorvaneCard> ItemCards => Faces.OfType<CorvaneCard>();

    public abstract void ShowCard(IPooledObject? card, bool animate);

    public abstract IPooledObject? TakeCard(IPooledObject? card);

    public abstract void UpdateDrawCards(int availableDraws);

    public virtual float GetCardScale() => Player.Instance?.CardScale ?? 1;

    /// <summary>The scale at which cards and cells are drawn: the card scale, unless a display has a reason to differ.</summary>
    protected virtual float ShownScale => GetCardScale();

    /// <summary>Replaces what is shown. <paramref name="placeholders"/> names the items whose cards are elsewhere.</summary>
    public virtual void DisplayPack(List<ProtoCard> protos, ulong[]? placeholders = null)
    {
        HashSet<ulong> away = [.. placeholders ?? []];
        ClearPack();
        foreach (var proto in protos)
        {
            if (proto.item is { } item && away.Contains(item.ID))
                KeepPlaceFor(item);
            else if (animateNewItems && proto.item is { NewItem: true })
                FlyIn(proto);
            else
                ShowCard(PooledCards.Create(proto), animate: false);
        }
    }

    /// <summary>Adds a face-down card for each incoming trade.</summary>
    public void DisplayTrades(List<Trade>? trades)
    {
        foreach (var trade in trades ?? [])
        {
            if (trade.outgoing || GameData.ToProtoCard(trade.user1Item) is not { } offer)
                continue;

            var card = MotherPool.Instance.GetObject<TradeCard>();
            card.GetComponent().Initialize(offer.kind, offer.collection, offer.item, trade);
            card.PlaceAtBorder(CardAnimatorService.ScreenPosition.LEFT);
            ShowCard(card, animateNewItems && offer.item.NewItem);
        }
    }

    public virtual void ClearPack()
    {
        while (cards is [var card, ..])
            Discard(card);
    }

    public void SetSelectedCards(List<Item> selected)
    {
        CompleteCards();
        var ids = IDs(selected);
        bool gained = false, lost = false;
        foreach (var card in ItemCards)
        {
            bool wanted = card.item is { } item && ids.Contains(item.ID);
            gained |= wanted && !card.Selected;
            lost |= !wanted && card.Selected;
            card.SelectCard(wanted);
        }

        if (gained)
            selectSFX.PlaySound();
        else if (lost)
            deselectSFX.PlaySound();
    }

    public void SelectAllCards(bool selected)
    {
        CompleteCards();
        foreach (var card in ItemCards)
            card.SelectCard(selected);
    }

    public void SetEnabledCards(List<Item> enabled)
    {
        CompleteCards();
        var ids = IDs(enabled);
        SetSpecialCardsEnabled(false);
        foreach (var card in ItemCards)
        {
            if (card.item is { } item)
                card.EnableCard(ids.Contains(item.ID));
        }
    }

    public void EnableAllCards(bool enabled)
    {
        CompleteCards();
        foreach (var card in Faces)
            card.EnableCard(enabled);
    }

    /// <summary>For the cards that show no item, which is the draw card.</summary>
    public void SetSpecialCardsEnabled(bool enabled)
    {
        CompleteCards();
        foreach (var card in Faces.Where(card => card is not CorvaneCard))
            card.EnableCard(enabled);
    }

    public void SetCardsVerboseTooltips(bool isVerbose)
    {
        CompleteCards();
        foreach (var card in ItemCards)
            card.VerboseTooltip = isVerbose;
    }

    public void SetAnimateNewCards(bool shouldAnimateNewCards) => animateNewItems = shouldAnimateNewCards;

    public CorvaneCard? GetCardByKindID(uint kindID)
    {
        CompleteCards();
        return ItemCards.FirstOrDefault(card => card.kind.ID == kindID);
    }

    /// <summary>Builds at once the cards of the pack shown that a display builds over several frames.</summary>
    protected virtual void CompleteCards() { }

    /// <summary>Called in the pack's order for an item whose card arrives later.</summary>
    protected virtual void KeepPlaceFor(Item item) { }

    protected abstract void ScaleCards(float scale);

    /// <summary>Scales the cells and the cards again, when the scale at which they are shown has changed.</summary>
    protected void Rescale()
    {
        if (container.Get<GridLayout>()!.CellSize != CellSize * ShownScale)
            ApplyCardScale(null);
    }

    protected void Hold(IPooledObject card)
    {
        if (cards.Contains(card))
            return;

        cards.Add(card);
        card.GetRect().SubtreeReach = CardReach;
        if (registerCards)
            CardContainerService.RegisterOwner(card, this);
    }

    /// <summary>Stops holding a card; false when it was not held.</summary>
    protected bool Release(IPooledObject card)
    {
        if (!cards.Remove(card))
            return false;

        card.GetRect().SubtreeReach = null;
        // A flight that went on would land the card here, under its new owner's feet.
        Tween.CancelAll(card.GetRect());
        if (registerCards)
            CardContainerService.UnregisterOwner(card);
        return true;
    }

    protected void Discard(IPooledObject card)
    {
        Release(card);
        card.Return();
    }

    protected override void OnActivated()
    {
        EventManager.AddEventListener(GameEvents.CHANGE_CARD_SCALE, ApplyCardScale);
        ApplyCardScale(null);
    }

    protected override void OnDeactivated() => EventManager.RemoveEventListener(GameEvents.CHANGE_CARD_SCALE, ApplyCardScale);

    protected override void OnDestroyed() => ClearPack();

    static HashSet<ulong> IDs(List<Item> items) => [.. items.Select(item => item.ID)];

    protected void FlyIn(ProtoCard proto)
    {
        KeepPlaceFor(proto.item);
        if (CardContainerService.TakeCard(proto.item.ID) is not { } card)
        {
            card = PooledCards.Create(proto);
            card.PlaceAtBorder(CardAnimatorService.ScreenPosition.LEFT);
        }

        ShowCard(card, animate: true);
    }

    void ApplyCardScale(object? payload)
    {
        float scale = ShownScale;
        container.Get<GridLayout>()!.CellSize = CellSize * scale;
        ScaleCards(scale);
    }
}
