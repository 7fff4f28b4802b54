/*
 * Maps linear progress to the shape of a movement; each function is stateless, runs from 0 at 0 to
 * 1 at 1, and leaves its input unclamped.
 */
namespace Corvane.Engine;

/// <summary>Maps progress from 0 to 1 onto eased progress.</summary>
public delegate float Curve(float progress);

public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>
    /// The halves meet at 0.5: 4 * 0.125 and 1 - 1 / 2 both give 0.5.
    /// </summary>
    public static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(2 - 2 * t, 3) / 2;

    public static float InCircular(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>Overshoots a little before it settles.</summary>
    public static float OutBack(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);
}
