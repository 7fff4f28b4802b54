namespace Corvane.Server;

enum ModifierType
{
    Background,
    Decal,
}

/// <summary>Art laid on a card. A <paramref name="Lucky"/> one comes only by chance, on a foil.</summary>
sealed record Modifier(int Id, string Name, ModifierType Type, string Icon, bool ByFamily = false, bool Lucky = false)
{
    /// <summary>Listed by the bling that takes other blings off.</summary>
    public const int Remover = 0;
    public const int Foil = 1;

    /// <summary>Its files under /modifiers/: one, or one for each of the eight families in order.</summary>
    public IReadOnlyList<string> Images =>
        ByFamily ? [.. Enumerable.Range(1, 8).Select(family => $"{Name}-{family}.png")] : [$"{Name}.png"];
}
