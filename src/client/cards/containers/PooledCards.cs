namespace Corvane.Client.Cards;

/// <summary>What every container does with a pooled card.</summary>
public static class PooledCards
{
    /// <summary>A card from the pool, showing the proto.</summary>
    public static IPooledObject Create(ProtoCard proto)
    {
        var card = MotherPool.Instance.GetObject(proto)!;
        card.Populate(proto);
        return card;
    }

    /// <summary>Null for a card that shows no item.</summary>
    public static ulong? ItemID(this IPooledObject card) => (card.GetComponent() as CorvaneCard)?.item?.ID;

    /// <summary>
    /// Ends any flight and makes the card the last child of <paramref name="parent"/>, at its centre, with its name
    /// written where that <paramref name="scale"/> makes the lettering too small.
    /// </summary>
    public static void CenterIn(this IPooledObject card, Node parent, float scale = 1)
    {
        var rect = card.GetRect();
        var middle = new Vector2(0.5f);
        Tween.CancelAll(rect);
        rect.SetParent(parent);
        rect.SetAnchors(middle, middle);

        // Grids and lists leave their own size and pivot on the cards they have held.
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition, rect.LocalScale) = (middle, Metrics.Card, Vector2.Zero, new(scale));
        card.FitTextTo(scale);
    }

    /// <summary>Writes the card's name and figures at a size that reads where it is drawn at <paramref name="scale"/>.</summary>
    public static void FitTextTo(this IPooledObject card, float scale) => (card.GetComponent() as BaseCard)?.FitTextTo(scale);

    /// <summary>Puts the card just outside the screen, ready to fly in.</summary>
    public static void PlaceAtBorder(this IPooledObject card, CardAnimatorService.ScreenPosition border)
    {
        card.CenterIn(CardAnimatorService.Container);
        card.GetRect().LocalPosition = new(CardAnimatorService.GetBorderPosition(card.GetRect(), border), 0);
    }
}
