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

    /// <summary>Asks the owner of the first matching card to give it up.</summary>
    public static IPooledObject? TakeCard(Func<IPooledObject, bool> containsCard) =>
        cardOwners.Value.Find(pair => containsCard(pair.Card)) is ({ } card, { } owner) ? owner.TakeCard(card) : null;

    public static void Clear() => cardOwners.Value.Clear();

    /// <summary>Logs every card with its owner, and an error when a card has several.</summary>
    public static void DebugCheck(string[]? args = null)
    {
        foreach (var (card, owner) in CardOwners)
            LogManager.Log(GameConstants.LogChannel.UI, $"{owner} ===> {card.GetRect()}");
        if (CardOwners.DistinctBy(pair => pair.Card).Count() < CardOwners.Count)
            LogManager.LogError(GameConstants.LogChannel.UI, "ERROR: ONE CARD IS OWNED BY MULTIPLE CONTAINERS");
    }
}
