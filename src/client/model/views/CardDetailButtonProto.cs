/*
 * Bundles a button's action type, callback and clickable flag, all of which can be changed after
 * construction. A button is clickable unless its maker says otherwise, and its callback may be
 * null even then.
 */
namespace Corvane.Client.Model;

/// <summary>One action button of the card detail dialog.</summary>
public sealed class CardDetailButtonProto(CardDetailButtonProto.DetailButtonType type, Action? callback, bool clickable = true)
{
    public enum DetailButtonType
    {
        STEAL = 0,
        TRADE = 1,
        SAVE_SPECIAL_ITEM = 2,
        UNSAVE_SPECIAL_ITEM = 3,
        VAULT = 4,
        MAKE = 5,
        UNLOCK = 6,
        AUCTION = 7,
        AUCTION_DELIST = 8,
        USE_GADGET = 9,
        BUY = 10,
        BUY_AUCTION_CREDITS = 11,
        BUY_AUCTION_TICKETS = 12,
    }

    public bool clickable = clickable;
    public Action? callback = callback;
    public DetailButtonType type = type;
}
