namespace Corvane.Engine;

/// <summary>The running app's random numbers, all derived from the platform's seed.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    static readonly AppLocal<Random> source = new(() => new Random(App.Current.Platform.Seed));

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => source.Value.Next(Steps + 1) / (float)Steps;

    /// <summary>A whole number below <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Value.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>An independent source, for code that keeps its own.</summary>
    public static Random NewSource() => new(source.Value.Next());

    /// <summary>Identifiers can act as secrets, so they follow the seed only where a run has to replay.</summary>
    public static Guid NewGuid()
    {
        if (!App.Current.Platform.InlineWork)
            return Guid.NewGuid();

        Span<byte> bytes = stackalloc byte[16];
        source.Value.NextBytes(bytes);
        return new Guid(bytes);
    }
}
