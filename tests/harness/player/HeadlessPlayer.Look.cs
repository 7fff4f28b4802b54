using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    const float SecondsToSettle = 0.5f;

    static readonly ConcurrentDictionary<string, byte> LookNames = new();

    /// <summary>Where <see cref="Look"/> saves its pictures; without a folder it draws nothing.</summary>
    public string? ShotsFolder { get; set; } = Environment.GetEnvironmentVariable("CORVANE_SHOTS");

    /// <summary>
    /// Lays the screen out wide and narrow, and fails on whatever <see cref="ScreenInspector"/> finds in either.
    /// It takes about a second of game time, and leaves the window and the pointer as they were.
    /// </summary>
    public HeadlessPlayer Look(string name)
    {
        if (!LookNames.TryAdd(name, 0))
            throw new HarnessException($"Another look is already called \"{name}\", and one picture would hide the other.");
        App.MakeCurrent();
        var (width, height) = (App.ScreenWidth, App.ScreenHeight);
        Vector2? pointer = Input.Hovered is null ? null : Input.PointerPosition;

        var problems = Inspect($"{name}-wide", 1536, 864);
        App.Input.PointerLeave();
        problems.AddRange(Inspect($"{name}-narrow", 608, 1080));

        Resize(width, height);
        if (pointer is { } point)
            MoveTo(point);
        return problems.Count == 0 ? this : throw new HarnessException(string.Join('\n', problems));
    }

    /// <summary>Saves the screen as it is now, if there is a <see cref="ShotsFolder"/>.</summary>
    public HeadlessPlayer Shoot(string name)
    {
        if (string.IsNullOrEmpty(ShotsFolder))
            return this;

        App.MakeCurrent();
        Directory.CreateDirectory(ShotsFolder);
        using var picture = Screen.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(ShotsFolder, name + ".png"), png.ToArray());
        return this;
    }

    List<string> Inspect(string name, int width, int height)
    {
        App.Resize(width, height);
        Wait(SecondsToSettle).Shoot(name);
        return [.. ScreenInspector.Problems(Stage).Distinct().Select(problem => $"{name}: {problem}")];
    }
}
