namespace Corvane.Client.Cards;

/// <summary>A pack as a page of numbered slots, which the player fills by dragging cards from a hand.</summary>
public sealed class ScrapbookDisplayComponent : PackDisplayBase
{
    public const float HandScale = 0.7f;

    public ScrollView scrapbookScrollView = null!;
    public ScrollView handScrollRect = null!;
    public Node handContainer = null!;
    public Node availableCardsPanel = null!;
    public SFXComponent cardPickupSFX = null!;
    public SFXComponent cardPutdownSFX = null!;
    public SFXComponent cardFlyHomeSFX = null!;

    /// <summary>In the order of their numbers.</summary>
    public List<ScrapbookSlot> cardSlots = [];

    /// <summary>The hand, as a place to drop cards.</summary>
    public ScrapbookSlot defaultSlot = null!;

    public Template cardContainerTemplate = null!;

    readonly Dictionary<ulong, DraggableCard> placedCards = [];
    Dictionary<ulong, int> preloadedScrapbookSavedData = [];
    ScrapbookSlot? activeSlot;
    DraggableCard? currentlyDraggedCard;

    public bool isReadOnly { get; private set; }

    static Dictionary<ulong, int> OwnPlacement => Player.Instance?.ScrapbookData ?? [];

    Canvas rootCanvas => Node.GetInParents<Canvas>()!;

    /// <summary>Containers take the flag when they are made, and when the scrapbook is activated.</summary>
    public void SetReadOnly(bool readOnly)
    {
        isReadOnly = readOnly;
        availableCardsPanel.SetActive(!readOnly);
    }

    /// <summary>Another player's slots by item identifier. Unless it is empty, it stands in for the player's own.</summary>
    public void PreloadScrapbookSavedData(Dictionary<ulong, int> savedData)
    {
        if (preloadedScrapbookSavedData != savedData)
            preloadedScrapbookSavedData.Clear();
        preloadedScrapbookSavedData = savedData;
    }

    public override void ShowCard(IPooledObject? card, bool animate)
    {
        if (card?.GetComponent() is not CorvaneCard { item: { } item } face)
        {
            LogManager.LogError(GameConstants.LogChannel.Pack, "ScrapbookDisplayComponent.ShowCard parameter card is null!");
            return;
        }

        Hold(card);
        if (!placedCards.TryGetValue(item.ID, out var holder))
            holder = placedCards[item.ID] = CreateContainer(face, item.ID);

        if (animate)
        {
            Layout.Rebuild(holder.Node);
            CardAnimatorService.AnimateOnto(card.GetRect(), holder.Node, Land, ScaleOf(holder));
        }
        else
        {
            Land();
        }

        void Land() => card.CenterIn(holder.Node, ScaleOf(holder));
    }

    /// <summary>The card's container stays, so its slot stays taken and the card finds it again.</summary>
    public override IPooledObject? TakeCard(IPooledObject? card)
    {
        if (card is null || !Release(card))
            return null;

        if (currentlyDraggedCard?.Card == card.GetComponent())
            CancelDrag();
        return card;
    }

    public override void ClearPack()
    {
        // First, because pooling a card ends its drag, and that drop would save a half-empty page.
        DeinitContainers();
        base.ClearPack();
        foreach (var holder in placedCards.Values)
        {
            // A card that was given up stays here until its new owner moves it.
            holder.Card?.Node.SetParent(CardAnimatorService.Container, keepWorld: true);
            holder.Node.Destroy();
        }

        placedCards.Clear();
    }

    /// <summary>The scrapbook has no draw card.</summary>
    public override void UpdateDrawCards(int availableDraws) { }

    /// <summary>A development aid: logs every container.</summary>
    public void DebugCards()
    {
        foreach (var (id, holder) in placedCards)
            Log.Error($"<color=cyan>Existing key: {id} : {holder.Node.Name}</color>");
    }

    /// <summary>A development aid: logs the player's saved slots.</summary>
    public static void DebugSavedData() => Log.Error(string.Join(", ", OwnPlacement));

    protected override void ScaleCards(float scale)
    {
        foreach (var holder in placedCards.Values)
            holder.SetScale(ScaleOf(holder));
    }

    protected override void OnActivated()
    {
        cardSlots.ForEach(slot => slot.Init(OnSlotSelected, OnSlotDeselected));
        foreach (var (id, holder) in placedCards)
        {
            Init(holder);
            if (SavedSlot(OwnPlacement, id) is { } slot)
                PutInSlot(holder, slot);
        }

        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        cardSlots.ForEach(slot => slot.Deinit(OnSlotSelected, OnSlotDeselected));
        DeinitContainers();
        activeSlot = null;
        base.OnDeactivated();
    }

    static void PutInSlot(DraggableCard holder, ScrapbookSlot slot)
    {
        holder.CenterIn(slot.Node);
        holder.isAvailable = false;
    }

    void PutInHand(DraggableCard holder, int place)
    {
        holder.CenterIn(defaultSlot.Node);
        holder.Node.SiblingIndex = place;
        holder.isAvailable = true;
    }

    float ScaleOf(DraggableCard holder) => holder.isAvailable ? HandScale : GetCardScale();

    /// <summary>A number that names no slot of this page counts as not placed.</summary>
    ScrapbookSlot? SavedSlot(Dictionary<ulong, int> placement, ulong itemID) =>
        placement.TryGetValue(itemID, out int number) ? cardSlots.ElementAtOrDefault(number) : null;

    DraggableCard CreateContainer(CorvaneCard card, ulong itemID)
    {
        var holder = cardContainerTemplate.Build().Named(card.kind.Name).Get<DraggableCard>()!;
        if (SavedSlot(preloadedScrapbookSavedData.Count > 0 ? preloadedScrapbookSavedData : OwnPlacement, itemID) is { } slot)
            PutInSlot(holder, slot);
        else
            PutInHand(holder, card is TradeCard ? int.MaxValue : 0);

        Init(holder);
        holder.SetScale(ScaleOf(holder));
        return holder;
    }

    void Init(DraggableCard holder) =>
        holder.Init(OnDragStarted, TryDropCard, rootCanvas, handScrollRect, scrapbookScrollView, isReadOnly);

    void DeinitContainers()
    {
        CancelDrag();
        foreach (var holder in placedCards.Values)
            holder.Deinit(OnDragStarted, TryDropCard);
    }

    void OnDragStarted(DraggableCard holder)
    {
        cardPickupSFX.PlaySound();
        TooltipManager.HideTooltip();
        currentlyDraggedCard = holder;
        holder.Card?.SetRaycastTarget(false);
        cardSlots.ForEach(slot => slot.SetDragging(true));
    }

    /// <summary>The lifted card takes the size that it would have in the slot.</summary>
    void OnSlotSelected(ScrapbookSlot slot)
    {
        activeSlot = slot;
        currentlyDraggedCard?.SetScale(GetCardScale());
    }

    void OnSlotDeselected(ScrapbookSlot slot)
    {
        if (activeSlot == slot)
            activeSlot = null;
    }

    void TryDropCard(DraggableCard holder)
    {
        if (holder.CurrentState == DraggableCard.DraggableState.SCROLLVIEW_BASED)
            return;

        // A dialog that came up during the carry cut it off: the player dropped nothing, so the card goes back where it was.
        if (holder.WasCanceled)
        {
            holder.PutBack();
            activeSlot = null;
            EndDrag(holder);
            return;
        }

        if (activeSlot is { IsFree: true } slot)
        {
            cardPutdownSFX.PlaySound();
            PutInSlot(holder, slot);
        }
        else
        {
            cardFlyHomeSFX.PlaySound();
            PutInHand(holder, 0);
        }

        activeSlot = null;
        EndDrag(holder);
        Layout.Rebuild(holder.Node);
        RequestSave();
    }

    void CancelDrag()
    {
        if (currentlyDraggedCard is not { } holder)
            return;

        holder.CancelDrag();
        EndDrag(holder);
    }

    void EndDrag(DraggableCard holder)
    {
        currentlyDraggedCard = null;
        holder.SetScale(ScaleOf(holder));
        holder.Card?.SetRaycastTarget(true);
        cardSlots.ForEach(slot => slot.SetDragging(false));
    }

    void RequestSave() => EventManager.DispatchEvent(GameEvents.SCRAPBOOK_SAVE_REQUESTED, placedCards
        .Where(placed => !placed.Value.isAvailable)
        .ToDictionary(placed => placed.Key, placed => placed.Value.Node.Parent!.SiblingIndex));
}
