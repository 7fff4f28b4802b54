namespace Corvane.Server;

// Each move brings the notifications that it would in play. A card or credits that a move needs are handed out first.
public sealed partial class ArrangedUser
{
    /// <summary>Returns the identifier of the trade.</summary>
    public uint ProposeTrade(
        ArrangedUser to, string offered, string requested,
        int offeredCredits = 0, int requestedCredits = 0, string? note = null) =>
        (uint)server.Transact(game => game.ComputerPlayers.Propose(new Trade
        {
            ProposerId = id,
            PartnerId = to.Id,
            OfferedItemId = Obtain(game, offered).Id,
            RequestedItemId = to.Obtain(game, requested).Id,
            OfferedCredits = offeredCredits,
            RequestedCredits = requestedCredits,
            Note = note,
        }).Id);

    public bool HasTradeToAnswer => server.Transact(game => game.Trades.Open(id).Any(trade => trade.PartnerId == id));

    public bool HasAuction => server.Transact(game => game.Auctions.Active.Any(auction => auction.SellerId == id));

    /// <summary>Answers the oldest trade proposed to this user.</summary>
    public ArrangedUser AnswerTrade(bool accept) =>
        Do(game => game.ComputerPlayers.Answer(game.Trades.Open(id).First(trade => trade.PartnerId == id), accept));

    /// <summary>Steals whatever the locks and play styles say.</summary>
    public ArrangedUser Steal(ArrangedUser from, string taken, string left, bool succeeds = true) =>
        Do(game => game.Steals.Settle(Obtain(game, left), from.Obtain(game, taken), succeeds));

    public ArrangedUser ListAuction(
        string card, int startingPrice, int minimumPrice, Currency currency = Currency.Credits, int hours = 1) =>
        Do(game => game.Auctions.Open(Obtain(game, card), currency, startingPrice, minimumPrice, hours * Millis.Hour));

    /// <summary>Buys the seller's oldest auction at its current price.</summary>
    public ArrangedUser BuyAuction(ArrangedUser seller) => Do(game =>
    {
        var auction = game.Auctions.Active.First(each => each.SellerId == seller.Id);
        game.ComputerPlayers.Buy(id, auction, auction.StepAt(game.Now).Price);
    });

    /// <summary>Plays draws, taking the first card and dropping it again, to fill the activity feed.</summary>
    public ArrangedUser PlayDraws(int count) => Do(game =>
    {
        for (var i = 0; i < count; i++)
        {
            game.Draws.Grant(id, 1);
            game.Cards.Discard(game.Draws.TakeCard(id, game.Draws.Offer(id).KindIds[0]));
        }
    });

    Item Obtain(Game game, string name) =>
        game.Cards.Of(id).Find(item => item.Kind.Name == name && !item.IsPackPet && item.AuctionId == 0)
            ?? game.Cards.Issue(id, World.Kind(name));
}
