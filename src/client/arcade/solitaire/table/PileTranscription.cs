using System.Globalization;
using static Corvane.Client.Arcade.MinigameConstants;
using Location = Corvane.Client.Arcade.SolitaireMinigameManager.Location;

namespace Corvane.Client.Arcade;

/// <summary>A pile as it is saved: its location code, then its cards from the bottom up, as in "3:9Cd,10Hu,".</summary>
public static class PileTranscription
{
    public readonly record struct Entry(CardIdentity Card, Location Location, Facing Facing);

    public static string Write(Location location, IEnumerable<MinigameCard> cards) =>
        $"{(int)location}:" + string.Concat(cards.Select(card => card.CardShorthand + (card.IsFaceUp ? "u," : "d,")));

    /// <summary>
    /// Places each of the 52 cards once, however damaged the text. Of two mentions the first holds, unless the second is
    /// on a foundation. Cards that are missing go on the deck.
    /// </summary>
    public static List<Entry> ReadTable(IEnumerable<string?> piles)
    {
        var table = new OrderedDictionary<CardIdentity, Entry>();
        foreach (var entry in piles.SelectMany(Read))
        {
            if (entry.Location.IsFoundation())
                table.Remove(entry.Card);
            table.TryAdd(entry.Card, entry);
        }

        foreach (var card in CardIdentity.All)
            table.TryAdd(card, new(card, Location.DE, Facing.FaceDown));
        return [.. table.Values];
    }

    static IEnumerable<Entry> Read(string? transcription)
    {
        if (transcription?.Split(':') is not [var code, var listing])
            yield break;

        var location = (Location)(int.TryParse(code, CultureInfo.InvariantCulture, out int number) ? number : 0);
        foreach (var text in listing.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (CardIdentity.Parse(text[..^1]) is { } card && CanHold(location, card))
                yield return new(card, location, FacingIn(location, text[^1]));
        }
    }

    static bool CanHold(Location location, CardIdentity card) =>
        location.IsTableau() || location is Location.ST or Location.DE || location == card.Suit.Foundation();

    static Facing FacingIn(Location location, char mark) =>
        location == Location.DE || (location.IsTableau() && mark != 'u') ? Facing.FaceDown : Facing.FaceUp;
}
