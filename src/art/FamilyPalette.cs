using System.Collections.Immutable;

namespace Corvane.Art;

/// <summary>The three tones of a card family. The name is the one used in image keys ("card_cotton_candy").</summary>
public sealed record FamilyPalette(string Name, SKColor Pale, SKColor Mid, SKColor Deep)
{
    public static FamilyPalette Blueberry { get; } = new("blueberry", 0xFFCCEEFF, 0xFF3D8FE0, 0xFF17407A);
    public static FamilyPalette Lime { get; } = new("lime", 0xFFE6FFAF, 0xFF69B22F, 0xFF2A5A14);
    public static FamilyPalette Banana { get; } = new("banana", 0xFFFFF1C2, 0xFFE9AE1C, 0xFF7A5205);
    public static FamilyPalette Mandarin { get; } = new("mandarin", 0xFFFFDBBF, 0xFFF07C2B, 0xFF84350A);
    public static FamilyPalette Chocolate { get; } = new("chocolate", 0xFFF2E0CE, 0xFFA36A3E, 0xFF4E2C14);
    public static FamilyPalette Cherry { get; } = new("cherry", 0xFFFFD9DD, 0xFFE0455C, 0xFF7A1426);
    public static FamilyPalette CottonCandy { get; } = new("cotton_candy", 0xFFF4CFE8, 0xFFDB5FB0, 0xFF741C58);
    public static FamilyPalette Lavender { get; } = new("lavender", 0xFFDACEF2, 0xFF8462D8, 0xFF3A2380);
    public static FamilyPalette Gadget { get; } = new("gadget", 0xFFDDE1E8, 0xFF76819A, 0xFF2C3448);

    /// <summary>No family's own: the tones of medals and gilding.</summary>
    public static FamilyPalette Gold { get; } = new("gold", 0xFFFFE9A8, 0xFFE39A1B, 0xFF7A4A05);

    /// <summary>The families of ordinary collections, in the order of their numbers 1 to 8.</summary>
    public static ImmutableArray<FamilyPalette> Ordinary { get; } =
        [Blueberry, Lime, Banana, Mandarin, Chocolate, Cherry, CottonCandy, Lavender];

    /// <summary>The palette for a family's number; gadgets, specials and anything unknown are grey.</summary>
    public static FamilyPalette Of(int family) => family >= 1 && family <= Ordinary.Length ? Ordinary[family - 1] : Gadget;
}
