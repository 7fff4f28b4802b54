using System.Collections.Immutable;
using SkiaSharp;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>A frame of light bulbs around a lit face. The bulbs stand still unless they are told to chase.</summary>
public sealed class Cabinet(Color accent, Color lit, Color dark) : Component
{
    const float StepSeconds = 0.12f;

    // Rasters are kept by texture, so cabinets that look alike share theirs, from one visit to the next too.
    static readonly AppLocal<Dictionary<object, Texture>> textures = new(() => []);

    readonly Texture face = Stretched((accent, lit, dark), (canvas, box) => ArcadeArt.Cabinet(canvas, box, accent, lit, dark));
    readonly Texture allLit = Bulbs(accent, null);
    readonly ImmutableArray<Texture> chase = [.. Enumerable.Range(0, ArcadeArt.ChaseSteps).Select(step => Bulbs(accent, step))];
    Image bulbs = null!;

    public bool IsChasing { get; set; }

    public static Color AccentOf(uint currency) => currency == CURRENCY_CREDITS ? Palette.Gold : Palette.Tickets;

    /// <summary>
    /// Makes the node this cabinet. Its content should keep clear of the rim. A step of the bulbs' chase draws only
    /// the rim again, and what else changes within the cabinet only the cabinet.
    /// </summary>
    public Node Around(Node node)
    {
        var lights = new Node("Bulbs").Background(allLit).Fill().Bind(out bulbs);
        bulbs.ChangesAtRim = ArcadeArt.BulbReach;
        return node.Background(face).Holding(lights).With(this).Bounded();
    }

    protected override void OnFrame()
    {
        if (!IsChasing)
        {
            bulbs.Texture = allLit;
            return;
        }

        int step = (int)(Time.Now / StepSeconds);
        bulbs.Texture = chase[step % chase.Length];
        Time.ChangesIn((step + 1) * StepSeconds - Time.Now);
    }

    static Texture Bulbs(Color accent, int? step) =>
        Stretched((accent, step), (canvas, box) => ArcadeArt.Bulbs(canvas, box, accent, step));

    static Texture Stretched(object look, Action<SKCanvas, SKRect> painter) => textures.Value.GetValueOrDefault(look)
        ?? (textures.Value[look] = Texture.Stretchable((canvas, size) => painter(canvas, SKRect.Create(size))));
}
