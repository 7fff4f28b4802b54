/*
 * Shows a trade's item as an ordinary card turned face down, and reports a press with an event of
 * its own, whose listeners can read the trade from the card.
 */
namespace Corvane.Client.Cards;

/// <summary>An incoming trade, lying face down in the pack.</summary>
public sealed class TradeCard : CorvaneCard
{
    public Image tradeAvatar = null!;
    public Trade trade = null!;

    public void Initialize(Kind kind, Collection collection, Item? item, Trade trade)
    {
        this.trade = trade;
        // Runs the override below, so the card is also turned over.
        Initialize(kind, collection, item);
    }

    public override void Initialize(Kind kind, Collection collection, Item? item)
    {
        base.Initialize(kind, collection, item);
        SetFacingUp(false);
    }

    public Trade GetTrade() => trade;

    public override void OnClick()
    {
        if (IsPressable)
            EventManager.DispatchEvent(GameEvents.TRADE_CARD_TOUCHED, this);
    }
}

sealed class TradeCardPool() : ObjectPool<TradeCard>(CardTemplates.TradePath);
