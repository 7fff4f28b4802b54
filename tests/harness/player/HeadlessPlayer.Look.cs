using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    const float SecondsToSettle = 0.5f;

    static readonly ConcurrentDictionary<string, byte> PictureNames = new();

    /// <summary>
    /// Where <see cref="Look"/> and <see cref="Shoot"/> save their pictures; without a folder they draw nothing. Each test
    /// assembly has a folder of its own under CORVANE_SHOTS, so that no two of them write one picture.
    /// </summary>
    public string? ShotsFolder { get; set; } = DefaultShotsFolder();

    /// <summary>
    /// Lays the screen out wide and narrow, and fails on whatever <see cref="ScreenInspector"/> finds in either.
    /// It takes about a second of game time, and leaves the window and the pointer as they were.
    /// </summary>
    public HeadlessPlayer Look(string name)
    {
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
            problems.AddRange(Inspect($"{name}-{across}", across, 1080));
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

    List<string> Inspect(string name, int width, int height)
    {
        App.Resize(width, height);
        Wait(SecondsToSettle).Shoot(name);
        return [.. ScreenInspector.Problems(Stage).Distinct().Select(problem => $"{name}: {problem}")];
    }
}
