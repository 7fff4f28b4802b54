/*
 * Lists the credit bundles read from the world's data and sells them: Named matches a request to
 * its bundle, and Sell swaps the user's tickets for the credits.
 */
namespace Corvane.Server;

/// <summary>Credits on sale for tickets.</summary>
sealed record CreditBundle(long Id, int Credits, int Tickets)
{
    static readonly IReadOnlyList<CreditBundle> All = World.Read<CreditBundle>("bundles");

    public static void Map(Routes routes)
    {
        routes.Asset("/api/products", _ => All.ToDictionary(bundle => bundle.Id, bundle => bundle.Describe()));
        routes.Post("/api/purchaseResource/{id}", call => Named(call).Sell(call.Game, call.UserId));
    }

    /// <summary>
    /// The id in the route and the product_id in the body must name the same bundle, so 3 with 4 is
    /// refused as malformed.
    /// </summary>
    static CreditBundle Named(Call call) =>
        All.FirstOrDefault(bundle => bundle.Id == call.Id("id") && bundle.Id == call.Body.Id("product_id"))
        ?? throw Refusal.Malformed();

    object Sell(Game game, long userId)
    {
        game.Users.Charge(userId, Currency.Tickets, Tickets);
        game.Users.Pay(userId, Credits);
        // Read after both changes, so that the answer carries the new balances.
        var user = game.Users[userId];
        return new { credits = user.Credits, tickets = user.Tickets };
    }

    object Describe() => new
    {
        id = Id,
        name = FormattableString.Invariant($"{Credits:N0} Credits"),
        portal = "LARKSPUR",
        product_type = "CREDIT_BUNDLE",
        quantity = Credits,
        currency_type = Currency.Tickets,
        price = Tickets,
        active = true,
        alternate = 0,
    };
}
