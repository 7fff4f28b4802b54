namespace Corvane.Client.Arcade;

/// <summary>The fifteen cards that act out a prize. <see cref="Cards"/> holds the won kind, the pair, the fillers.</summary>
public sealed record PrizeBoard(List<ProtoCard> Cards, List<uint> CreditCards, int Draws)
{
    public const int Columns = 3;
    public const int Slots = 15;
    public const int CopiesOfAWonCard = 3;

    const double PairAbove = 0.7;
    const double SmallestRestOfBet = 0.2;

    /// <summary>The kinds that may stand on a board without being won: ordinary cards of retired collections.</summary>
    public static IEnumerable<uint> FillerKinds() => OrdinaryKinds(retired: true);

    /// <summary>Takes its fillers out of the queue. A prize too large for the board gets fewer, larger credit cards.</summary>
    public static PrizeBoard For(uint amount, uint draws, Kind? wonKind, uint bet, Queue<uint> fillers)
    {
        var won = wonKind is null ? null : CardOf(wonKind.ID);
        List<ProtoCard> cards = won is null ? [] : [.. Enumerable.Repeat(won, CopiesOfAWonCard)];
        var free = Slots - cards.Count;
        var gifts = (int)Math.Min(draws, amount > 0 ? free - 1 : free);
        var creditCards = Split(amount, bet, most: free - gifts);
        free -= gifts + creditCards.Count;

        var withPair = Rng.Value > PairAbove && free >= 2;
        var losers = Losers(fillers, wonKind).Select(CardOf).OfType<ProtoCard>().Take(withPair ? free - 1 : free).ToList();
        cards.AddRange(losers.Take(withPair ? 1 : 0).Concat(losers));
        return new(cards, creditCards, gifts);
    }

    /// <summary>Each card takes at least half of what is left, and the last all of it once the rest would be trifling.</summary>
    public static List<uint> Split(uint amount, uint bet, int most)
    {
        List<uint> parts = [];
        while (amount > 0)
        {
            var part = Math.Min(amount, (uint)MathF.Ceiling((Rng.Value + 1) * amount * 0.5f));
            var isLast = amount - part <= SmallestRestOfBet * bet || parts.Count + 1 >= most;
            parts.Add(isLast ? amount : part);
            amount -= parts[^1];
        }

        return parts;
    }

    // Short of fillers, current cards stand in before any kind is repeated, since three of a kind would look like a win.
    static IEnumerable<uint> Losers(Queue<uint> fillers, Kind? wonKind)
    {
        List<uint> shown = [];
        foreach (var id in Drain(fillers).Concat(StandIns()).Where(id => id != wonKind?.ID).Distinct())
        {
            shown.Add(id);
            yield return id;
        }

        for (var next = 1; shown.Count > 0; next++)
            yield return shown[next % shown.Count];
    }

    static IEnumerable<uint> StandIns() => Drain(OrdinaryKinds(retired: false).ToShuffledQueue());

    static IEnumerable<uint> Drain(Queue<uint> queue)
    {
        while (queue.TryDequeue(out var id))
            yield return id;
    }

    static IEnumerable<uint> OrdinaryKinds(bool retired) => GameData.Kinds.Values
        .Where(kind => kind is { Type: KindTypes.KIND_TYPE_CARD, Published: true, Restricted: false }
            && GameData.Collections.GetValueOrDefault(kind.CollectionID)?.Retired == retired)
        .Select(kind => kind.ID);

    static ProtoCard? CardOf(uint kindID) => GameData.Kinds.TryGetValue(kindID, out var kind)
        && GameData.Collections.TryGetValue(kind.CollectionID, out var collection)
            ? new(kind, collection, null!)
            : null;
}
