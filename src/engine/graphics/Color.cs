/*
 * Carries colours as floats so that tinting and blending can run unclamped, and limits them to
 * bytes only on conversion to Skia's colour, where ToByte clamps and rounds each channel.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value bypasses the constructor's alpha of 1, so this is black with alpha 0.
    /// </summary>
    public static Color Clear => default;

    public static implicit operator Color(SKColor color) => FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>
    /// Alpha is blended like the other channels, and t is not clamped, so a t outside 0 to 1
    /// extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Adding a half makes the truncating cast round to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
