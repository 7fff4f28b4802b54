namespace Corvane.Art;

/// <summary>The three weights of Inter. They are shared by the whole process: never dispose of one.</summary>
public static class Typefaces
{
    public static SKTypeface Medium { get; } = Load("Medium");
    public static SKTypeface SemiBold { get; } = Load("SemiBold");
    public static SKTypeface Bold { get; } = Load("Bold");

    static SKTypeface Load(string weight)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
