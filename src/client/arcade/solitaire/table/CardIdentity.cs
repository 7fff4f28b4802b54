using System.Collections.Immutable;
using static Corvane.Client.Arcade.MinigameConstants;

namespace Corvane.Client.Arcade;

/// <summary>Which of the 52 playing cards one is. Its text is the short form, such as "AC" or "10H".</summary>
public readonly record struct CardIdentity(Suit Suit, Value Value)
{
    /// <summary>Suit by suit, each from Ace to King.</summary>
    public static readonly ImmutableArray<CardIdentity> All =
        [.. Suits.SelectMany(suit => Values.Select(value => new CardIdentity(suit, value)))];

    public bool IsRed => Suit is Suit.Diamonds or Suit.Hearts;

    /// <summary>Null when the text is no card's short form.</summary>
    public static CardIdentity? Parse(string? shorthand) =>
        shorthand is { Length: > 1 }
        && SuitFromShorthand.TryGetValue(shorthand[^1..], out var suit)
        && ValueFromShorthand.TryGetValue(shorthand[..^1], out var value)
            ? new(suit, value)
            : null;

    public override string ToString() => ValueShorthand[(int)Value] + SuitShorthand[(int)Suit];
}
