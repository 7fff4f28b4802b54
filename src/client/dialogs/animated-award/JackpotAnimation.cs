/*
 * Plays one celebration on three nodes that must be set before Play: the prize springs to full
 * size, the rays make a quarter turn, and stars are launched into the sky. The rays' tween lasts
 * the full Seconds, so it is the one that reports the end.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The prize springs out of turning rays, and a burst of stars flies from it.</summary>
public sealed class JackpotAnimation : Component
{
    public const float Seconds = 3.5f;

    const int StarCount = 28;
    const float EntranceSeconds = 0.5f;

    public Node rays = null!;
    public Node prize = null!;

    /// <summary>The layer that the stars fly in, from its middle.</summary>
    public Node sky = null!;

    public void Play(Action? onEnded)
    {
        prize.LocalScale = new(0.2f, 0.2f, 1);
        Tween.Scale(prize, Vector3.One, EntranceSeconds).Eased(Ease.OutBack);
        Tween.Value(rays, 0, -MathF.PI / 2, Seconds, angle => Turn(rays, angle)).Eased(Ease.OutQuad).OnComplete(onEnded);
        for (int star = 0; star < StarCount; star++)
            Launch(star);
    }

    static void Turn(Node node, float angle) => node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);

    void Launch(int index)
    {
        var color = (index % 4) switch { 0 => Palette.Tickets, 1 => Palette.Paper, _ => Palette.Gold };
        var star = Pictures.Icon(Glyph.Star, Rng.Range(20f, 44f), color).Pin(Alignment.MiddleCenter);
        // Keeps the star unseen in the middle until its delay is over.
        star.Alpha = 0;
        star.SetParent(sky);

        // Spaces the directions evenly: star 7 of 28 lies a quarter turn on, at (0, 1).
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / StarCount);
        var landing = new Vector2(cos, sin) * Rng.Range(260f, 460f);
        // A flight of 1.75 seconds after a delay of at most 1.4 ends by 3.15, before onEnded runs
        // at 3.5.
        Tween.Value(star, 0, 1, Seconds / 2, progress =>
            {
                star.AnchoredPosition = landing * Ease.OutQuad(progress);
                star.Alpha = 1 - Ease.InQuad(progress);
                Turn(star, progress * MathF.PI);
            })
            .Delayed(Rng.Range(0f, Seconds / 2.5f));
    }
}
