namespace Corvane.Client.Cards;

/// <summary>
/// A pack as a grid. A placeholder keeps the place of each card that is away or still flying in. Shown again, the pack
/// keeps the cards that look as they did and fills only the others; a pack of many new cards is built over a few frames,
/// in its order, so that no frame holds the window for long.
/// </summary>
public class PackDisplayComponent : PackDisplayBase
{
    /// <summary>How many cards a frame builds at most: most of a screenful at the usual scales, so the first fills in a frame or two.</summary>
    public const int CardsPerFrame = 16;

    /// <summary>Shown when a pack that was displayed has nothing in it.</summary>
    public Node? emptyNotice;

    /// <summary>By item identifier; a card that has no place yet gets a key counted down from the largest.</summary>
    readonly Dictionary<ulong, IPooledObject> placeholders = [];

    /// <summary>The key of the placeholder to which each card in the air is flying.</summary>
    readonly Dictionary<IPooledObject, ulong> arrivals = [];

    /// <summary>The cards still to build, in the pack's order, each with the node after which it goes.</summary>
    readonly Queue<(ProtoCard Proto, Node? After)> unbuilt = new();

    /// <summary>The last card built from <see cref="unbuilt"/>, and the node it went after; the next one that was to follow that node follows the card.</summary>
    (Node? After, Node? Card) lastBuilt;

    bool building;

    public PackDisplayComponent() => WantsFrames = false;

    /// <summary>The card scale, shrunk by as much as the grid's width asks for.</summary>
    protected override float ShownScale
    {
        get
        {
            float scale = GetCardScale();
            var grid = container.Get<GridLayout>()!;
            float gap = container.Get<JustifiedGridLayout>()?.minimumGap ?? grid.Spacing.X;
            return scale * WidthFit(container.Width - grid.Padding.Horizontal, CellSize.X * scale, gap);
        }
    }

    /// <summary>
    /// How much cells of this width shrink so that the gaps between their columns stay narrow. Columns that leave a gap
    /// wider than a third of a cell (and than twice the least gap), or a cell that is wider than the room, give way to
    /// one more column at the least gap. Cells never grow.
    /// </summary>
    public static float WidthFit(float room, float cell, float gap)
    {
        float across = (room + gap) / (cell + gap);
        if (room <= 0 || cell <= 0 || !float.IsFinite(across))
            return 1;

        int columns = (int)across;
        float widestGap = columns > 1 ? (room - cell * columns) / (columns - 1) : room - cell * columns;
        if (columns >= 1 && widestGap <= Math.Max(cell / 3, 2 * gap))
            return 1;

        columns++;
        return (room - gap * (columns - 1)) / columns / cell;
    }

    /// <summary>Follows the grid's width. It must hear of a change before the grid's gaps are justified to it.</summary>
    public void FitToWidth() => Rescale();

    /// <summary>Cards that still look as they did stay, in the new order; the rest are built, at most <see cref="CardsPerFrame"/> a frame.</summary>
    public override void DisplayPack(List<ProtoCard> protos, ulong[]? placeholders = null)
    {
        HashSet<ulong> away = [.. placeholders ?? []];
        var kept = KeepCards(protos, away);
        var order = new List<Node>(protos.Count);
        Node? last = null;
        int built = 0;
        foreach (var proto in protos)
        {
            if (proto.item is { } item && away.Contains(item.ID))
                KeepPlaceFor(item);
            else if (proto.item is { } shown && kept.Remove(shown.ID, out var card))
            {
                ((CorvaneCard)card.GetComponent()).Keep(proto);
                order.Add(last = card.GetRect());
                continue;
            }
            else if (animateNewItems && proto.item is { NewItem: true })
                FlyIn(proto);
            else if (built++ < CardsPerFrame && unbuilt.Count == 0)
                ShowCard(PooledCards.Create(proto), animate: false);
            else
            {
                unbuilt.Enqueue((proto, last));
                continue;
            }

            order.Add(last = container.Children[^1]);
        }

        container.PutFirst(order);
        WantsFrames = unbuilt.Count > 0;
        emptyNotice?.SetActive(protos.Count == 0);
    }

    public override void ShowCard(IPooledObject? card, bool animate)
    {
        if (card is null)
            return;

        Hold(card);
        emptyNotice?.SetActive(false);
        if (!building && unbuilt.Count > 0 && card.ItemID() is { } arriving)
            ForgetUnbuilt(arriving);
        ulong? key = card.ItemID() is { } id && placeholders.ContainsKey(id) ? id : null;
        if (animate)
            Fly(card, key ?? AddTemporaryPlaceholder());
        else
            Land(card, key);
    }

    public override IPooledObject? TakeCard(IPooledObject? card)
    {
        if (card is null || !Release(card))
            return null;

        int place = arrivals.Remove(card, out ulong key) ? RemovePlaceholder(key) : card.GetRect().SiblingIndex;
        if (card.ItemID() is { } id)
            AddPlaceholder(id, place);
        return card;
    }

    public override void ClearPack()
    {
        (lastBuilt, WantsFrames) = (default, false);
        unbuilt.Clear();
        base.ClearPack();
        foreach (var placeholder in placeholders.Values)
            placeholder.Return();
        placeholders.Clear();
        arrivals.Clear();
        emptyNotice?.SetActive(false);
    }

    /// <summary>Keeps one draw card, showing the count, for as long as there are draws.</summary>
    public override void UpdateDrawCards(int availableDraws)
    {
        var card = cards.Find(held => held.GetComponent() is DrawCard);
        if (availableDraws > 0)
        {
            ((DrawCard)(card ?? AddDrawCard()).GetComponent()).SetDraws(availableDraws);
        }
        else if (card is not null)
        {
            Discard(card);
            emptyNotice?.SetActive(container.Children.Count == 0);
        }
    }

    protected override void KeepPlaceFor(Item item) => AddPlaceholder(item.ID);

    /// <summary>Builds the cards that a frame has room for, each in its place.</summary>
    protected override void OnFrame() => BuildCards(CardsPerFrame);

    /// <summary>What needs every card of the pack builds those still to come at once.</summary>
    protected override void CompleteCards() => BuildCards(int.MaxValue);

    void BuildCards(int most)
    {
        building = true;
        for (int built = 0; built < most && unbuilt.TryDequeue(out var next); built++)
        {
            var card = PooledCards.Create(next.Proto);
            ShowCard(card, animate: false);
            var node = card.GetRect();
            var after = next.After == lastBuilt.After && lastBuilt.Card?.Parent == container ? lastBuilt.Card : next.After;
            if (after is null)
                node.SiblingIndex = 0;
            else if (after.Parent == container && container.Children[^2] != after)
                node.SiblingIndex = after.SiblingIndex + 1;
            lastBuilt = (next.After, node);
        }

        building = false;
        WantsFrames = unbuilt.Count > 0;
    }

    /// <summary>A card of the pack that arrives from elsewhere takes the place of the one still to build.</summary>
    void ForgetUnbuilt(ulong itemID)
    {
        var rest = unbuilt.Where(next => next.Proto.item?.ID != itemID).ToList();
        unbuilt.Clear();
        rest.ForEach(unbuilt.Enqueue);
    }

    /// <summary>
    /// Gives up every card but those that already show one of the protos as it is; those are returned by item. The
    /// placeholders go too: the new order makes its own.
    /// </summary>
    Dictionary<ulong, IPooledObject> KeepCards(List<ProtoCard> protos, HashSet<ulong> away)
    {
        Dictionary<ulong, ProtoCard> wanted = [];
        foreach (var proto in protos)
        {
            if (proto.item is { } item && !away.Contains(item.ID) && !(animateNewItems && item.NewItem))
                wanted.TryAdd(item.ID, proto);
        }

        Dictionary<ulong, IPooledObject> kept = [];
        foreach (var card in cards)
        {
            if (!arrivals.ContainsKey(card) && card.GetComponent() is CorvaneCard face and not TradeCard
                && face.item is { } item && wanted.TryGetValue(item.ID, out var proto) && face.Shows(proto))
                kept.TryAdd(item.ID, card);
        }

        HashSet<IPooledObject> staying = [.. kept.Values];
        foreach (var card in cards.Where(card => !staying.Contains(card)).ToList())
            Discard(card);
        unbuilt.Clear();
        lastBuilt = default;
        foreach (var placeholder in placeholders.Values)
            placeholder.Return();
        placeholders.Clear();
        arrivals.Clear();
        return kept;
    }

    protected override void ScaleCards(float scale)
    {
        foreach (var card in cards.Concat(placeholders.Values))
        {
            card.GetRect().LocalScale = new(scale);
            card.FitTextTo(scale);
        }
    }

    PooledObject<DrawCard> AddDrawCard()
    {
        var card = MotherPool.Instance.GetObject<DrawCard>();
        card.GetComponent().Clear();
        ShowCard(card, animate: false);
        return card;
    }

    void Fly(IPooledObject card, ulong key)
    {
        arrivals[card] = key;
        Layout.Rebuild(container);
        CardAnimatorService.AnimateOnto(card.GetRect(), placeholders[key].GetRect(), () => Land(card, key));
    }

    void Land(IPooledObject card, ulong? key)
    {
        arrivals.Remove(card);
        card.CenterIn(container, ShownScale);
        card.GetRect().SiblingIndex = key is { } place ? RemovePlaceholder(place) : int.MaxValue;
    }

    ulong AddTemporaryPlaceholder()
    {
        ulong key = ulong.MaxValue;
        while (placeholders.ContainsKey(key))
            key--;
        AddPlaceholder(key);
        return key;
    }

    void AddPlaceholder(ulong key, int place = int.MaxValue)
    {
        if (placeholders.ContainsKey(key))
            return;

        var placeholder = placeholders[key] = MotherPool.Instance.GetObject<BaseCard>();
        placeholder.CenterIn(container, ShownScale);
        placeholder.GetRect().SiblingIndex = place;
    }

    /// <summary>Returns the place that it kept; the first place when there is no such placeholder.</summary>
    int RemovePlaceholder(ulong key)
    {
        if (!placeholders.Remove(key, out var placeholder))
            return 0;

        int place = placeholder.GetRect().SiblingIndex;
        placeholder.Return();
        return place;
    }
}
