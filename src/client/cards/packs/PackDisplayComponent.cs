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
            (card.GetComponent() as CorvaneCard)?.FitNameTo(scale);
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
        card.CenterIn(container, GetCardScale());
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
        placeholder.CenterIn(container, GetCardScale());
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
