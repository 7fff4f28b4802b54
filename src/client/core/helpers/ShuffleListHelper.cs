/*
 * Shuffles a list in place by swapping each position with one picked at or after it.
 */
namespace Corvane.Client.Core;

/// <summary>Shuffling with the app's own random numbers.</summary>
public static class ShuffleListHelper
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var picked = i + Rng.Range(0, list.Count - i);
            (list[picked], list[i]) = (list[i], list[picked]);
        }
    }

    public static Queue<T> ToShuffledQueue<T>(this IEnumerable<T> items)
    {
        // Copying first leaves the caller's sequence in its own order.
        List<T> list = [.. items];
        list.Shuffle();
        return new(list);
    }
}
