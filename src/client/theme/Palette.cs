namespace Corvane.Client.Theme;

/// <summary>The colours of the chrome: dark and quiet, so that the cards are the brightest thing on screen.</summary>
public static class Palette
{
    public static Color Ground => Color.Hex(0x0F1426);
    public static Color GroundLit => Color.Hex(0x212C4D);
    public static Color Bar => Color.Hex(0x161D36);
    public static Color Panel => Color.Hex(0x1B2340);
    public static Color Outline => Color.Hex(0x303B61);
    public static Color Control => Color.Hex(0x2A3558);
    public static Color Selected => Color.Hex(0x425679);
    public static Color Scrim => Color.Hex(0x070A14).WithAlpha(0.77f);

    public static Color Text => Color.Hex(0xF2F4FA);
    public static Color DimText => Color.Hex(0x9AA6C4);

    /// <summary>Marks the main action, and credits.</summary>
    public static Color Gold => Color.Hex(0xFFD166);
    public static Color GoldDeep => Color.Hex(0xF5B63A);
    public static Color TextOnGold => Color.Hex(0x2B1D00);
    public static Color Tickets => Color.Hex(0x5FD8C8);
    public static Color Danger => Color.Hex(0xC93A52);

    /// <summary>The danger colour, lightened to be read as text on a panel.</summary>
    public static Color DangerText => Color.Hex(0xFF8597);
    public static Color Success => Color.Hex(0x8FD95A);
    public static Color Paper => Color.Hex(0xFFFDF7);
}
