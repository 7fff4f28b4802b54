namespace Corvane.Server;

/// <summary>The matters of chance whose outcome a test can fix.</summary>
public enum Roll
{
    Steal,
    Foil,

    /// <summary>Whether a foil card also carries a decal.</summary>
    Decal,
}

/// <summary>Seeded randomness.</summary>
sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    /// <summary>Dice that always fall the same way for the same <paramref name="keys"/>.</summary>
    public static Dice For(params ReadOnlySpan<long> keys)
    {
        var hash = 0UL;
        foreach (var key in keys)
        {
            hash = unchecked((hash + (ulong)key + 1) * 0x9E3779B97F4A7C15);
            hash ^= hash >> 29;
        }
        return new Dice((int)(hash >> 33));
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => random.Next(min, max + 1);

    public bool Chance(double odds) => random.NextDouble() < odds;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public T? PickOrNone<T>(IEnumerable<T> choices) where T : class => choices.ToList() is [_, ..] list ? Pick(list) : null;

    public T PickWeighted<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = random.NextDouble() * choices.Sum(weight);
        foreach (var choice in choices)
        {
            if ((left -= weight(choice)) < 0)
                return choice;
        }
        return choices[^1];
    }

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }
}
