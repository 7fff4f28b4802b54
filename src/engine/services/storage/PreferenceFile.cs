using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>The preferences on disk: one JSON object, replaced whole so that a crash leaves the old file or the new.</summary>
/// <param name="clock">Dates the name of a damaged file that is moved aside.</param>
sealed class PreferenceFile(string folder, TimeProvider clock)
{
    /// <summary>
    /// Far above what the game ever writes: a larger file was written by something else, and reading it whole would take
    /// as much memory as it is long.
    /// </summary>
    public const long MaxSize = 1 << 20;

    readonly string path = Path.Combine(folder, "preferences.json");

    /// <summary>Where the damaged file found by <see cref="Read"/> was moved, or null.</summary>
    public string? DamagedFileKeptAs { get; private set; }

    /// <summary>
    /// Why the file found by <see cref="Read"/> could not be read, or could not be moved aside when damaged, or null.
    /// Such a file is left as it is: nothing is written over it while the app lasts.
    /// </summary>
    public string? Unreadable { get; private set; }

    /// <summary>What kept the file found by <see cref="Read"/> from being read, or moved aside when damaged.</summary>
    public FileTrouble Trouble { get; private set; }

    /// <summary>
    /// Whether the file left alone is damaged rather than unreadable for the moment: it stays so, and keeps every later
    /// start from saving, until it is moved or deleted.
    /// </summary>
    public bool IsDamaged { get; private set; }

    public string FilePath => path;

    string Draft => path + ".new";

    /// <summary>What kept <see cref="Write"/> from writing, <paramref name="error"/> being what it threw.</summary>
    public FileTrouble TroubleOf(Exception error) =>
        Directory.Exists(Draft) ? FileTrouble.FolderInTheWay : FileErrors.TroubleOf(error, path);

    /// <summary>
    /// Only a file that reads but does not parse, or is longer than <see cref="MaxSize"/>, counts as damaged; one that
    /// cannot be read may be fine later.
    /// </summary>
    public ImmutableDictionary<string, object> Read()
    {
        byte[] json;
        try
        {
            if (!File.Exists(path))
                return ImmutableDictionary<string, object>.Empty;
            json = ReadUpToMaxSize();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(error.Message, FileErrors.TroubleOf(error, path));
            return ImmutableDictionary<string, object>.Empty;
        }

        if (json.Length > MaxSize)
        {
            SetAside($"it is longer than the {MaxSize} bytes that preferences may take");
            return ImmutableDictionary<string, object>.Empty;
        }

        try
        {
            return Parse(json);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            SetAside(error.Message);
            return ImmutableDictionary<string, object>.Empty;
        }
    }

    /// <summary>The file, or its first <see cref="MaxSize"/> bytes and one more when it is longer.</summary>
    byte[] ReadUpToMaxSize()
    {
        using var stream = File.OpenRead(path);
        var buffer = new byte[Math.Min(stream.Length, MaxSize + 1)];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return read == buffer.Length ? buffer : buffer[..read];
    }

    /// <summary>Does nothing when the file found at start was left alone.</summary>
    public void Write(ImmutableDictionary<string, object> values)
    {
        if (Unreadable is not null)
            return;

        Directory.CreateDirectory(folder);
        var draft = Draft;
        File.Delete(draft);
        using (var stream = PrivateFile.Open(draft, FileMode.CreateNew))
        {
            Serialise(values, stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    void LeaveAlone(string reason, FileTrouble trouble)
    {
        Unreadable = reason;
        Trouble = trouble;
        Log.Warning($"The preferences cannot be read and are left as they are, so changes will not be saved: {reason}");
    }

    // Moved at once, so that the player can be told where the file is.
    void SetAside(string damage)
    {
        var spare = SparePath();
        try
        {
            File.Move(path, spare);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            IsDamaged = true;
            LeaveAlone($"{damage} ({error.Message})", FileErrors.TroubleOf(error, spare));
            return;
        }
        DamagedFileKeptAs = spare;
        Log.Warning($"The preferences are damaged and are kept as {spare}: {damage}");
    }

    /// <summary>The first free name of the form preferences.json.damaged-20260615-120000, then -2, -3 and on.</summary>
    string SparePath()
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}");
        return Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? stem : $"{stem}-{n}").First(spare => !Path.Exists(spare));
    }

    static ImmutableDictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToImmutableDictionary(
            member => member.Name,
            member => member.Value.ValueKind == JsonValueKind.String ? member.Value.ToString() : (object)member.Value.GetInt32());
    }

    static void Serialise(ImmutableDictionary<string, object> values, Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new() { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (value is int number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }
        writer.WriteEndObject();
    }
}
