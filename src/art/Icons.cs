using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Art;

/// <summary>Icon outlines on a 24-unit grid. The paths are shared between threads: never change or dispose of one.</summary>
public static class Icons
{
    const float Grid = 24;

    static readonly ConcurrentDictionary<MaterialIconKind, SKPath> paths = new();
    static readonly Lock parsing = new();
    static readonly Lazy<IconOutlines?> outlines = new(ReadOutlines);

    public static SKPath Path(MaterialIconKind icon) => paths.GetOrAdd(icon, Parse);

    /// <summary>The icon called "sail-boat", "sail_boat" or "SailBoat"; null when there is none.</summary>
    public static MaterialIconKind? Find(string name) =>
        name.Length > 0 && char.IsLetter(name[0])
        && Enum.TryParse(name.Replace("-", "").Replace("_", ""), ignoreCase: true, out MaterialIconKind icon)
        && Enum.IsDefined(icon)
            ? icon
            : null;

    /// <summary>Draws the icon with its grid fitted to the box, so that icons side by side have the same weight.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, MaterialIconKind icon, SKColor color)
    {
        using var paint = Paints.Fill(color);
        using var path = Placed(icon, SKRect.Create(Grid, Grid), box);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A copy of the outline, as large as fits the box and centred in it. The caller disposes of it.</summary>
    public static SKPath Fitted(MaterialIconKind icon, SKRect box) => Placed(icon, Path(icon).TightBounds, box);

    static SKPath Placed(MaterialIconKind icon, SKRect from, SKRect to)
    {
        var scale = Math.Min(to.Width / from.Width, to.Height / from.Height);
        var path = new SKPath(Path(icon));
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, to.MidX - from.MidX * scale, to.MidY - from.MidY * scale));
        return path;
    }

    static SKPath Parse(MaterialIconKind icon) => SKPath.ParseSvgPathData(Outline(icon));

    /// <summary>The icon's outline as SVG path data.</summary>
    public static string Outline(MaterialIconKind icon)
    {
        if (outlines.Value?[icon] is { } outline)
            return outline;

        // The provider fills a cache of its own without guarding it.
        lock (parsing)
            return MaterialIconDataProvider.GetData(icon);
    }

    static IconOutlines? ReadOutlines() =>
        typeof(MaterialIconDataProvider).GetMethod(
            "ProvideData", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(MaterialIconKind)]) is { } method
            ? IconOutlines.Of(method)
            : null;
}
