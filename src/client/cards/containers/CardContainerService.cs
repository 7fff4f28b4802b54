namespace Corvane.Client.Cards;

/// <summary>Knows which container shows each card, so that any screen can have a card handed over.</summary>
public static class CardContainerService
{
    static readonly AppLocal<List<(IPooledObject Card, ICardContainer Owner)>> cardOwners = new(() => []);

    /// <summary>In the order of registration.</summary>
    public static IReadOnlyList<(IPooledObject Card, ICardContainer Owner)> CardOwners => cardOwners.Value;

    public static void RegisterOwner(IPooledObject card, ICardContainer owner) => cardOwners.Value.Add((card, owner));

    public static void UnregisterOwner(IPooledObject card)
    {
        int index = cardOwners.Value.FindIndex(pair => pair.Card == card);
        if (index >= 0)
            cardOwners.Value.RemoveAt(index);
    }

    public static IPooledObject? TakeCard(ulong itemID) => TakeCard(card => card.ItemID() == itemID);

    public static IPooledObject? TakeTradeCard(uint tradeID) =>
        TakeCard(card => card.GetComponent() is TradeCard tradeCard && tradeCard.GetTrade().id == tradeID);

    /// <summary>
    /// Takes a card back to a pack's display. Once the pack no longer holds its item, stolen or traded away meanwhile, the
    /// card goes back to its pool instead, and null is given.
    /// </summary>
    public static IPooledObject? TakeCardBackTo(BasePack? pack, ulong itemID) =>
        KeptIf(pack?.FindItem(itemID) is not null, TakeCard(itemID));

    /// <summary>As <see cref="TakeCardBackTo"/>, for the face-down card of a trade that may have ended meanwhile.</summary>
    public static IPooledObject? TakeTradeCardBack(IEnumerable<Trade>? trades, uint tradeID) =>
        KeptIf(trades?.Any(trade => trade.id == tradeID) == true, TakeTradeCard(tradeID));

    /// <summary>Asks the owner of the first matching card to give it up.</summary>
    public static IPooledObject? TakeCard(Func<IPooledObject, bool> containsCard) =>
        cardOwners.Value.Find(pair => containsCard(pair.Card)) is ({ } card, { } owner) ? owner.TakeCard(card) : null;

    public static void Clear() => cardOwners.Value.Clear();

    static IPooledObject? KeptIf(bool held, IPooledObject? card)
    {
        if (held || card is null)
            return card;
        card.Return();
        return null;
    }

    /// <summary>Logs every card with its owner, and an error when a card has several.</summary>
    public static void DebugCheck(string[]? args = null)
    {
        foreach (var (card, owner) in CardOwners)
            LogManager.Log(GameConstants.LogChannel.UI, $"{owner} ===> {card.GetRect()}");
        if (CardOwners.DistinctBy(pair => pair.Card).Count() < CardOwners.Count)
            LogManager.LogError(GameConstants.LogChannel.UI, "ERROR: ONE CARD IS OWNED BY MULTIPLE CONTAINERS");
    }
}
