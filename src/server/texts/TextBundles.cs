using System.Collections.Frozen;
using System.Text.Json;

namespace Corvane.Server;

/// <summary>One key of a feature's text file, with its text in each language.</summary>
sealed record TextEntry(string File, string Bundle, string Key, IReadOnlyDictionary<string, string> Texts);

/// <summary>
/// The client's text bundles. Each feature keeps its keys in one file of this folder, all languages side by side; a
/// bundle gathers its keys from every file.
/// </summary>
static class TextBundles
{
    public static readonly IReadOnlyList<string> Languages = ["en", "es", "fr"];
    public static readonly IReadOnlyList<string> Bundles = ["UI", "Tooltips", "Hints", "Errors", "Markets", "Rats"];

    static readonly Lazy<FrozenDictionary<string, ServerReply>> Files = new(BuildFiles);

    public static void Map(Routes routes) => routes.Asset("/locale/{language}/default/{file}", call =>
        Files.Value.GetValueOrDefault($"{call["language"]}/{call["file"]}", ServerReply.NotFound));

    public static List<TextEntry> ReadEntries() =>
    [
        .. from file in Embedded.ReadFolder("texts")
           from bundle in JsonSerializer.Deserialize<JsonElement>(file.Text).EnumerateObject()
           from key in bundle.Value.EnumerateObject()
           select new TextEntry(file.Name, bundle.Name, key.Name, key.Value.Deserialize<Dictionary<string, string>>()!),
    ];

    static FrozenDictionary<string, ServerReply> BuildFiles()
    {
        var entries = ReadEntries().DistinctBy(entry => (entry.Bundle, entry.Key)).ToLookup(entry => entry.Bundle);
        return Languages.SelectMany(_ => Bundles, (language, bundle) => (language, bundle)).ToFrozenDictionary(
            file => $"{file.language}/{file.bundle}.json",
            file => ServerReply.Json(entries[file.bundle].ToDictionary(
                entry => entry.Key,
                entry => entry.Texts.GetValueOrDefault(file.language) ?? entry.Texts.GetValueOrDefault("en"))),
            StringComparer.OrdinalIgnoreCase);
    }
}
