namespace Corvane.Client.Api;

/// <summary>Marks a loader whose reply overwrites no copy that the player can change, and says why.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class KeepsNoCopyAttribute(string why) : Attribute
{
    public string Why { get; } = why;

    /// <summary>
    /// It answers on behalf of other loaders, which wait for it, as the catalogue's kinds do: a change made while it
    /// answers is theirs.
    /// </summary>
    public bool Relays { get; init; }
}
