namespace Corvane.Client.Model;

/// <summary>An exchange of cards with another user while it is being composed. On its own it describes a steal.</summary>
public class UserTransaction(Item? requestedCard, NPC fromUser)
{
    const uint AnyRatID = 1;

    public NPC fromUser = fromUser;

    /// <summary>The player's own card, chosen last; for a steal, the card left behind.</summary>
    public Item? offeredCard;

    public Item? requestedCard = requestedCard;

    /// <summary>The other user as the server knows them in an exchange, where all rats share one account.</summary>
    public uint PartnerID => fromUser.AccountState == AccountState.Rat ? AnyRatID : fromUser.UserID;

    /// <summary>Both cards, for an exchange that is ready to send.</summary>
    public (Item Offered, Item Requested) Cards => offeredCard is not null && requestedCard is not null
        ? (offeredCard, requestedCard)
        : throw new InvalidOperationException("An exchange needs a card from each side.");
}
