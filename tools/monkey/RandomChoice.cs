namespace Corvane.Tools;

static class RandomChoice
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A random order in which heavier items tend to come first.</summary>
    public static IEnumerable<T> Weighted<T>(this Random random, IEnumerable<T> items, Func<T, double> weight) =>
        items.OrderBy(item => -Math.Log(1 - random.NextDouble()) / weight(item));
}
