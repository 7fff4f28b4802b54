using System.Collections.Immutable;

namespace Corvane.Client.Arcade;

/// <summary>When each slot of the board turns over: at random, or in one of five figures.</summary>
public static class FlipPatterns
{
    // In seconds, row by row: two diagonals, a spiral, a ripple from the middle and a snake.
    static readonly ImmutableArray<ImmutableArray<float>> figures =
    [
        [0.25f, 0.5f, 0.75f, 0.5f, 0.75f, 1, 0.75f, 1, 1.25f, 1, 1.25f, 1.5f, 1.25f, 1.5f, 1.75f],
        [0.75f, 0.5f, 0.25f, 1, 0.75f, 0.5f, 1.25f, 1, 0.75f, 1.5f, 1.25f, 1, 1.75f, 1.5f, 1.25f],
        [0.15f, 1.8f, 1.65f, 0.3f, 1.95f, 1.5f, 0.45f, 2.1f, 1.35f, 0.6f, 2.25f, 1.2f, 0.75f, 0.9f, 1.05f],
        [1.2f, 0.9f, 1.2f, 0.9f, 0.6f, 0.9f, 0.6f, 0.3f, 0.6f, 0.9f, 0.6f, 0.9f, 1.2f, 0.9f, 1.2f],
        [0.12f, 0.24f, 0.36f, 0.72f, 0.6f, 0.48f, 0.84f, 0.96f, 1.08f, 1.44f, 1.32f, 1.2f, 1.56f, 1.68f, 1.8f],
    ];

    public static ImmutableArray<float> GetAutoFlipEffect(Random random)
    {
        var pattern = (int)MathF.Round((float)random.NextDouble() * 1000) % (figures.Length + 1);
        return pattern > 0
            ? figures[pattern - 1]
            : [.. Enumerable.Range(0, PrizeBoard.Slots).Select(_ => 0.12f + 1.5f * (float)random.NextDouble())];
    }
}
