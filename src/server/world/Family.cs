namespace Corvane.Server;

/// <summary>The card families, numbered as on the wire.</summary>
enum Family
{
    Any,
    Blueberry,
    Lime,
    Banana,
    Mandarin,
    Chocolate,
    Cherry,
    CottonCandy,
    Lavender,
    Gadgets,
    Special,
}
