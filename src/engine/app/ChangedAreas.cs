using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// The areas of the stage that changed since the last frame, kept apart while they are few, so that only they need be
/// drawn again: the countdowns along two rows of cards change together, and the one box around them all would be most
/// of the screen.
/// </summary>
sealed class ChangedAreas
{
    /// <summary>Past this many separate areas, they are taken as the one box around them.</summary>
    const int Most = 8;

    /// <summary>
    /// Areas nearer each other than twice this are joined where the box around both is hardly larger than the two: the
    /// pixels kept around each would overlap anyway. Strips that meet at a corner, as round a frame, stay apart.
    /// </summary>
    const float Margin = 2;

    readonly List<Rect> areas = [];

    public int Count => areas.Count;

    public Rect this[int index] => areas[index];

    /// <summary>The box around every area; empty when none changed.</summary>
    public Rect Bounds
    {
        get
        {
            if (areas.Count == 0)
                return default;

            var (min, max) = (areas[0].Min, areas[0].Max);
            foreach (var area in areas)
                (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
            return Rect.Between(min, max);
        }
    }

    public void Clear() => areas.Clear();

    /// <summary>Whether drawing the box around two areas costs little more than drawing both.</summary>
    static bool Worth(Rect around, Rect one, Rect other)
    {
        static float Pixels(Rect area) => (area.Width + 2 * Margin) * (area.Height + 2 * Margin);
        return Pixels(around) <= 1.25f * (Pixels(one) + Pixels(other));
    }

    /// <summary>Adds an area, joined with every area it comes near, and with what those then come near.</summary>
    public void Add(Rect area)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = areas.Count - 1; i >= 0; i--)
            {
                var around = Rect.Between(Vector2.Min(area.Min, areas[i].Min), Vector2.Max(area.Max, areas[i].Max));
                if (!areas[i].Inflate(Margin).Overlaps(area.Inflate(Margin)) || !Worth(around, area, areas[i]))
                    continue;

                area = around;
                areas.RemoveAt(i);
                joined = true;
            }
        }
        areas.Add(area);

        if (areas.Count > Most)
        {
            var all = Bounds;
            areas.Clear();
            areas.Add(all);
        }
    }
}

/// <summary>Drawing only what changed, over a canvas that still shows the last frame.</summary>
public static class DamageClipping
{
    /// <summary>Clips the canvas to the union of the areas, in the canvas's device pixels.</summary>
    public static void ClipToAreas(this SKCanvas canvas, IReadOnlyList<SKRectI> areas)
    {
        if (areas.Count == 1)
        {
            canvas.ClipRect(areas[0]);
            return;
        }

        using var region = new SKRegion();
        foreach (var area in areas)
            region.Op(area, SKRegionOperation.Union);
        canvas.ClipRegion(region);
    }
}
