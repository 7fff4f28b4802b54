namespace Corvane.Server;

enum ArcadeGame
{
    CardFlip,
    Solitaire,

    /// <summary>Free prizes, drawn ahead and claimed later.</summary>
    Escrow,
}

/// <summary>
/// The bet levels and prize table of an arcade game. <paramref name="Odds"/> weighs each multiple of the bet that can be won.
/// <paramref name="PrizePerFeat"/> limits the free prizes of a game to one for each feat of the player.
/// </summary>
sealed record Theme(
    long Id, string Tag, string Description, ArcadeGame Game, IReadOnlyList<int> Bets, IReadOnlyDictionary<int, int> Odds,
    Currency Currency = Currency.Credits, double DrawOdds = 0, double CardOdds = 0, bool PrizePerFeat = false)
{
    public static readonly IReadOnlyList<Theme> All = World.Read<Theme>("arcade");

    /// <summary>Each bet with the identifier that requests name it by.</summary>
    IEnumerable<(long Id, int Bet)> Levels => Bets.Select((bet, index) => (100 * Id + index + 1, bet));

    public static (Theme Theme, int Bet) Require(ArcadeGame game, long levelId)
    {
        var matches = from theme in All
                      from level in theme.Levels
                      where theme.Game == game && level.Id == levelId
                      select (theme, level.Bet);
        return matches.ToList() is [var found] ? found : throw Refusal.Malformed();
    }

    public object Describe() => new
    {
        id = Id,
        description = Description,
        tags = Tag,
        game_defs = Levels.Select(level => new
        {
            id = level.Id,
            currency = Currency,
            bet_level = level.Bet,
            bet_count = 1,

            // Never 0, or winning nothing would count as the jackpot.
            max_prize = level.Bet * Math.Max(1, Odds.Keys.Max()),
            payout = (double)Odds.Sum(each => each.Key * each.Value) / Odds.Values.Sum(),
            description = Description,
        }),
    };
}
