namespace Corvane.Client.Core;

/// <summary>Shuffling with a given generator, for deals that a seed must reproduce.</summary>
public static class RandomExtensions
{
    /// <summary>
    /// Fisher-Yates from the back. For an array, call it as a static method: <see cref="Random"/> has a shuffle of its own,
    /// which would be chosen instead and gives another order.
    /// </summary>
    public static void Shuffle<T>(this Random random, IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = random.Next(last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }
}
