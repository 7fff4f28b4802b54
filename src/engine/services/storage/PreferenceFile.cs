using System.Collections.Immutable;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>The preferences on disk: one JSON object, replaced whole so that a crash leaves the old file or the new.</summary>
sealed class PreferenceFile(string folder)
{
    readonly string path = Path.Combine(folder, "preferences.json");
    bool mustSetAside;

    /// <summary>Where the unreadable file found by <see cref="Read"/> was moved, or null.</summary>
    public string? DamagedFileKeptAs { get; private set; }

    public ImmutableDictionary<string, object> Read()
    {
        try
        {
            if (File.Exists(path))
                return Parse(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException
            or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences are unreadable and are kept as {SetAside()}: {error.Message}");
        }
        return ImmutableDictionary<string, object>.Empty;
    }

    public void Write(ImmutableDictionary<string, object> values)
    {
        if (mustSetAside && File.Exists(path))
            File.Move(path, SparePath());
        mustSetAside = false;

        Directory.CreateDirectory(folder);
        var draft = path + ".new";
        File.Delete(draft);
        using (var stream = PrivateFile.Open(draft, FileMode.CreateNew))
        {
            Serialise(values, stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    // Moved at once, so that the player can be told where the file is; failing that, the first write moves it.
    string SetAside()
    {
        var spare = SparePath();
        try
        {
            File.Move(path, spare);
            return DamagedFileKeptAs = spare;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            mustSetAside = true;
            return spare;
        }
    }

    string SparePath() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(spare => !Path.Exists(spare));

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
