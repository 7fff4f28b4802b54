namespace Corvane.Client.Cards;

/// <summary>A pack as a grid. A placeholder keeps the place of each card that is away or still flying in.</summary>
public class PackDisplayComponent : PackDisplayBase
{
    /// <summary>Shown when a pack that was displayed has nothing in it.</summary>
    public Node? emptyNotice;

    /// <summary>By item identifier; a card that has no place yet gets a key counted down from the largest.</summary>
    readonly Dictionary<ulong, IPooledObject> placeholders = [];

    /// <summary>The key of the placeholder to which each card in the air is flying.</summary>
    readonly Dictionary<IPooledObject, ulong> arrivals = [];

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

    public override void DisplayPack(List<ProtoCard> protos, ulong[]? placeholders = null)
    {
        base.DisplayPack(protos, placeholders);
        emptyNotice?.SetActive(protos.Count == 0);
    }

    public override void ShowCard(IPooledObject? card, bool animate)
    {
        if (card is null)
            return;

        Hold(card);
        emptyNotice?.SetActive(false);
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
