using System.Collections.Immutable;

namespace Corvane.Client.Arcade;

/// <summary>The vocabulary of the playing cards, and the records of a saved game.</summary>
public static class MinigameConstants
{
    /// <summary>Odd suits are black and even suits red. The numbers are part of the saved location codes.</summary>
    public enum Suit { Clubs = 1, Diamonds = 2, Hearts = 4, Spades = 5 }

    /// <summary><see cref="Empty"/> is the top value of a foundation without cards.</summary>
    public enum Value { Empty, Ace, Two, Three, Four, Five, Six, Seven, Eight, Nine, Ten, Jack, Queen, King }

    public enum Facing { FaceUp, FaceDown }

    // Negative, so that the next card of a tableau pile covers all but a strip.
    public const float faceDownCardPadding = -140;
    public const float faceUpCardPadding = -108;

    public static readonly ImmutableArray<Suit> Suits = [.. Enum.GetValues<Suit>()];
    public static readonly ImmutableArray<Value> Values = [.. Enum.GetValues<Value>().Skip(1)];

    public static readonly ImmutableArray<string> SuitShorthand = ["", "C", "D", "", "H", "S"];

    public static readonly ImmutableArray<string> ValueShorthand =
        ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    // Plain dictionaries: frozen ones cost more to build, on the frame that opens the table, than they save on a
    // handful of keys.
    public static readonly IReadOnlyDictionary<string, Suit> SuitFromShorthand =
        Suits.ToDictionary(suit => SuitShorthand[(int)suit]);

    public static readonly IReadOnlyDictionary<string, Value> ValueFromShorthand =
        Values.ToDictionary(value => ValueShorthand[(int)value]);

    /// <summary>The place of each suit among the four foundations.</summary>
    public static readonly IReadOnlyDictionary<Suit, int> SuitFoundationalValue =
        Suits.Select((suit, index) => (suit, index)).ToDictionary(each => each.suit, each => each.index);

    /// <summary>Half a turn about the vertical axis.</summary>
    public static Quaternion FaceUp => new(0, 1, 0, 0);

    public static Quaternion FaceDown => Quaternion.Identity;

    public sealed record SuitArt(Texture suitSymbol, Texture aceArt, Texture jackArt, Texture queenArt, Texture kingArt);

    /// <summary>The light colour is the ink of the red suits, the dark one of the black.</summary>
    public sealed record CardArt(
        Color lightColor, Color darkColor, SuitArt diamondsArt, SuitArt clubsArt, SuitArt heartsArt, SuitArt spadesArt)
    {
        public SuitArt Of(Suit suit) => suit switch
        {
            Suit.Clubs => clubsArt,
            Suit.Diamonds => diamondsArt,
            Suit.Hearts => heartsArt,
            _ => spadesArt,
        };
    }

    public sealed class SaveGameData
    {
        public int betIndex;
        public GameStateData? deckPositions;
    }

    public sealed class GameStateData
    {
        public float time;
        public int score;
        public int moves;
        public int undos;
        public int hintsUsed;

        /// <summary>Transcriptions of the stock, the four foundations, the seven tableau piles and the deck.</summary>
        public string?[]? piles;

        /// <summary>A <see cref="HistorySaveData"/> as JSON.</summary>
        public string? undoHistory;
    }
}
