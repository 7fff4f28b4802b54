using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    const float SecondsToSettle = 0.5f;

    // A screen settled once settles again after a change of shape in a few frames; each further shape so takes less,
    // and the whole look about as long as a screen's own animations, which tests wait out around it.
    const float SecondsToSettleAgain = 0.1f;

    static readonly ConcurrentDictionary<string, byte> PictureNames = new();

    // A canvas is 1080 units high up to 3:2, so at that height a pixel is a unit.
    const int UnitHigh = (int)CanvasScale.ReferenceHeight;

    /// <summary>
    /// The windows <see cref="Look"/> lays a screen out in: the look's own, the narrow one, common shapes of windows and
    /// screens, short ones among them, and the two sides of the line between narrow and wide.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes =
    [
        (1536, 864), (608, 1080), (800, 600), (1024, 768), (900, 1000), (1000, 1000), (1280, 1024), (1366, 768),
        ((int)Responsive.WideLeastWidth - 4, UnitHigh), ((int)Responsive.WideLeastWidth, UnitHigh),
    ];

    /// <summary>
    /// Where <see cref="Look"/> and <see cref="Shoot"/> save their pictures; without a folder they draw nothing. Each test
    /// assembly has a folder of its own under CORVANE_SHOTS, so that no two of them write one picture.
    /// </summary>
    public string? ShotsFolder { get; set; } = DefaultShotsFolder();

    /// <summary>
    /// Lays the screen out in each of the <see cref="Shapes"/>, and fails on whatever <see cref="ScreenInspector"/> finds in
    /// any. It takes about 1.4 s of game time, and leaves the window and the pointer as they were.
    /// </summary>
    public HeadlessPlayer Look(string name)
    {
        App.MakeCurrent();
        var (width, height) = (App.ScreenWidth, App.ScreenHeight);
        Vector2? pointer = Input.Hovered is null ? null : Input.PointerPosition;

        var problems = Inspect(name, Shapes[0].Width, Shapes[0].Height, SecondsToSettle);
        App.Input.PointerLeave();
        foreach (var (across, high) in Shapes.Skip(1))
            problems.AddRange(Inspect(name, across, high, SecondsToSettleAgain));

        Resize(width, height);
        if (pointer is { } point)
            MoveTo(point);
        return problems.Count == 0 ? this : throw new HarnessException(string.Join('\n', problems));
    }

    /// <summary>As <see cref="Look"/>, in narrow windows of these widths and the narrow height, one after the other.</summary>
    /// <param name="also">Checks more at each width, which it is given.</param>
    public HeadlessPlayer LookAcross(string name, int[] widths, Action<int>? also = null)
    {
        App.MakeCurrent();
        var (width, height) = (App.ScreenWidth, App.ScreenHeight);
        App.Input.PointerLeave();
        List<string> problems = [];
        foreach (int across in widths)
        {
            problems.AddRange(Inspect(name, across, UnitHigh, SecondsToSettle));
            also?.Invoke(across);
        }

        Resize(width, height);
        return problems.Count == 0 ? this : throw new HarnessException(string.Join('\n', problems));
    }

    /// <summary>
    /// Saves the screen as it is now, if there is a <see cref="ShotsFolder"/>. A name taken before fails, with or
    /// without a folder, since one picture would hide the other.
    /// </summary>
    public HeadlessPlayer Shoot(string name)
    {
        string file = name + ".png";
        if (!PictureNames.TryAdd(file, 0))
            throw new HarnessException($"Another picture is already called \"{file}\", and one would hide the other.");
        if (string.IsNullOrEmpty(ShotsFolder))
            return this;

        App.MakeCurrent();
        Directory.CreateDirectory(ShotsFolder);
        using var picture = Screen.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(ShotsFolder, file), png.ToArray());
        return this;
    }

    /// <summary>CORVANE_SHOTS, then the test assembly's own part of its name: "client" for Corvane.Client.Tests.</summary>
    static string? DefaultShotsFolder()
    {
        if (Environment.GetEnvironmentVariable("CORVANE_SHOTS") is not { Length: > 0 } root)
            return null;
        string assembly = Assembly.GetEntryAssembly()?.GetName().Name ?? "tests";
        string part = assembly.Replace("Corvane.", "").Replace(".Tests", "").ToLowerInvariant();
        return Path.Combine(root, part);
    }

    List<string> Inspect(string look, int width, int height, float settle)
    {
        string name = $"{look}-{width}x{height}";
        App.Resize(width, height);
        Wait(settle).Shoot(name);
        return [.. ScreenInspector.Problems(Stage).Distinct().Select(problem => $"{name}: {problem}")];
    }
}
