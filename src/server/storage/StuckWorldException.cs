namespace Corvane.Server;

/// <summary>The store at <see cref="Path"/> is damaged, and could not be moved aside to make way for a new one.</summary>
public sealed class StuckWorldException(string path, Exception cause)
    : IOException($"The damaged store {path} could not be moved aside: {cause.Message}", cause)
{
    public string Path { get; } = path;
}
