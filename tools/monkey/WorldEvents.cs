/*
 * Stir picks another player, a card and one event at random, carries the event out on the test
 * server and returns a description for the monkey's notes. The draws come from the random source
 * it was given, so their order is part of what a seed replays.
 */
using Corvane.Server;

namespace Corvane.Tools;

/// <summary>
/// Makes happen to the player, at any moment, what a live server brings only once in hours. The player is the account the
/// client is signed in as.
/// </summary>
sealed class WorldEvents(TestServer server, Func<ArrangedUser> account, Random random)
{
    public static readonly string[] Recipe = ["Herring", "Day Sailer", "Ship's Wheel"];

    public static readonly string[] FiveOfAFamily = ["Moon Jelly", "Lifebuoy", "Old Anchor", "Old Turtle", "Dolphin"];

    static readonly string[] Others = ["Moss", "Cleo", "Pim", "Nilo"];

    /// <summary>Returns what happened.</summary>
    public string Stir()
    {
        if (server.IsDiskFull)
            return "nothing: the disk is full";

        // The account is asked for anew each time, as the client may have changed it since the
        // last event.
        var (user, other) = (account(), server[random.Pick(Others)]);
        string card = user.Pack is { Count: > 0 } pack ? random.Pick(pack) : "Tulip";
        // The whole list is built on each call, but only the chosen action runs; draws inside the
        // other actions are never made. Each of the 13 entries is equally likely, and two of them
        // depend on what is open at the moment.
        var (what, happen) = random.Pick<(string, Action)>(
        [
            ($"{other.Name} asks for {card}", () => other.ProposeTrade(user, "Violin", card)),
            ($"{other.Name} steals {card}", () => other.Steal(user, card, "Snail")),
            other.HasTradeToAnswer
                ? ($"{other.Name} answers a trade", () => other.AnswerTrade(accept: random.Next(3) > 0))
                : ($"{other.Name} draws", () => other.PlayDraws(1)),
            user.HasAuction
                ? ($"{other.Name} buys an auction", () => other.BuyAuction(user))
                : ($"{other.Name} opens an auction", () => other.ListAuction("Violin", 200, 50)),
            ($"{other.Name} writes", () => other.SendMessage(user, "<b>Hello</b> {0}")),
            ("a gift arrives", () => user.GrantAward(credits: 500, tickets: 5)),
            ("there is an announcement", () => server.Arrange.Announce("News!", "Deep Woods")),
            ("the arcade is generous", () => server.Arrange.NextPrize(random.Pick([0, 50, 5000]), draws: 1, card: "Tulip")),
            ("a foil is due", () => server.Arrange.NextRoll(Roll.Foil, true)),
            ("the ingredients of a recipe turn up", () => TopUp(user, Recipe)),
            ("five cards of a family turn up", () => TopUp(user, FiveOfAFamily)),
            ("the session expires", () => user.ExpireSession()),
            ("hours pass", () => server.Clock.Advance(TimeSpan.FromHours(random.Next(1, 30)))),
        ]);
        // Only a refusal by the server is an ordinary outcome; any other exception goes on to Play
        // and fails the seed.
        try
        {
            happen();
            return what;
        }
        catch (Refusal)
        {
            return $"not possible now: {what}";
        }
    }

    /// <summary>
    /// Gives only what is missing: a pack that already has Dolphin gets the other four of its
    /// family.
    /// </summary>
    static void TopUp(ArrangedUser user, string[] cards) =>
        user.Give([.. cards.Except(user.Pack).Select(name => new CardSpec(name))]);
}
