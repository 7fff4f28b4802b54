using System.Collections;
using System.Reflection;

namespace Corvane.Tools;

/// <summary>
/// Counts the pictures that a player's game paints, on its painter thread or on its own, by what its raster cache holds
/// and paints: a painting begun is one, and a raster that comes into the cache without one was painted where it was
/// drawn. The engine keeps no count of its own, so the cache is read through reflection; a renamed field fails loudly.
/// </summary>
sealed class PaintCounter
{
    const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    readonly IDictionary rasters, painting;
    readonly HashSet<object> jobs = new(ReferenceEqualityComparer.Instance), kept = new(ReferenceEqualityComparer.Instance);

    public PaintCounter(HeadlessPlayer player)
    {
        var renderer = Read(player.App, "Renderer");
        var cache = Read(renderer, "Rasters");
        (rasters, painting) = ((IDictionary)Read(cache, "rasters"), (IDictionary)Read(cache, "painting"));
        foreach (var job in painting.Values)
            jobs.Add(job!);
        foreach (var raster in rasters.Values)
            kept.Add(raster!);
    }

    /// <summary>Pictures painted since the counter was made, as far as the last <see cref="Look"/> saw.</summary>
    public int Painted { get; private set; }

    /// <summary>Takes in what the frames since the last look began to paint, or painted in place. Call it after each step.</summary>
    public void Look()
    {
        foreach (var job in painting.Values)
            Painted += jobs.Add(job!) ? 1 : 0;

        HashSet<object>? delivered = null;
        foreach (var raster in rasters.Values)
        {
            if (!kept.Add(raster!))
                continue;
            delivered ??= [.. jobs.OfType<Task>().Where(job => job.IsCompletedSuccessfully).Select(Result)];
            Painted += delivered.Contains(raster!) ? 0 : 1;
        }
    }

    static object Result(Task job) => job.GetType().GetProperty("Result")!.GetValue(job)!;

    static object Read(object from, string name)
    {
        var type = from.GetType();
        var value = type.GetProperty(name, Inside)?.GetValue(from) ?? type.GetField(name, Inside)?.GetValue(from);
        return value ?? throw new InvalidOperationException($"{type.Name} has no {name} to read the pictures painted from.");
    }
}
