namespace Corvane.Engine;

/// <summary>Finding in lists kept in order, in steps that grow with the logarithm of their length.</summary>
internal static class Sorted
{
    /// <summary>The first item whose key is at least the one given; the count when there is none.</summary>
    public static int FirstFrom<T>(IReadOnlyList<T> items, int key, Func<T, int> keyOf)
    {
        int low = 0, high = items.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (keyOf(items[middle]) < key)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
