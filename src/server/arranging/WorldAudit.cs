using System.Globalization;

namespace Corvane.Server;

/// <summary>
/// The rules that hold across every account whatever was asked: a card is in one place, and a card on offer, in a trade
/// or on an auction, is where its offer says it is. A card that leaves a pack leaves its trades and auctions with it.
/// </summary>
static class WorldAudit
{
    static readonly (string Broken, string Sql)[] Rules =
    [
        ("card {0} is in no place a card can be", $"SELECT id FROM items WHERE place NOT BETWEEN {(int)Place.Pack} AND {(int)Place.Gone}"),
        ("card {0} is on auction outside its seller's pack", $"""
            SELECT items.id FROM active_auctions JOIN items ON items.id = active_auctions.item_id
            WHERE items.owner_id != active_auctions.seller_id OR items.place != {(int)Place.Pack}
            """),
        ("card {0} is offered in a trade outside its proposer's pack", $"""
            SELECT items.id FROM open_trades JOIN items ON items.id = open_trades.offered_item_id
            WHERE items.owner_id != open_trades.proposer_id OR items.place != {(int)Place.Pack}
            """),
        ("card {0} is asked for in a trade outside its partner's pack", $"""
            SELECT items.id FROM open_trades JOIN items ON items.id = open_trades.requested_item_id
            WHERE items.owner_id != open_trades.partner_id OR items.place != {(int)Place.Pack}
            """),
    ];

    public static List<string> BrokenRules(Database db) =>
        [.. from rule in Rules from id in db.All<long>(rule.Sql) select string.Format(CultureInfo.InvariantCulture, rule.Broken, id)];
}
