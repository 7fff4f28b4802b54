/*
 * Loads the game's content from embedded JSON in static initialisers and answers lookups by
 * identifier or name. Initialisers run from top to bottom, so Json must stay above the lists,
 * Collections above Kinds, and Kinds above the two dictionaries. A kind's Ingredients call back
 * into Kind(string) only when first read, so loading the lists doesn't need the dictionaries.
 */
using System.Collections.Frozen;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Server;

/// <summary>The fixed content of the game, read once from <c>data/</c>. Stored games refer to its identifiers.</summary>
static class World
{
    /// <summary>
    /// A property the target type lacks makes the read throw, so a misspelt name in the data can't
    /// be silently dropped.
    /// </summary>
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static readonly IReadOnlyList<Collection> Collections = Read<Collection>("collections");
    public static readonly IReadOnlyList<Modifier> Modifiers = Read<Modifier>("modifiers");
    public static readonly IReadOnlyList<Avatar> Avatars = Read<Avatar>("avatars");
    public static readonly IReadOnlyList<Rat> Rats = Read<Rat>("rats");
    public static readonly IReadOnlyList<Persona> Personas = Read<Persona>("players");
    public static readonly IReadOnlyList<Market> Markets = Read<Market>("markets");
    public static readonly IReadOnlyList<Achievement> Achievements = Read<Achievement>("achievements");
    public static readonly IReadOnlyList<Badge> Badges = Read<Badge>("badges");
    public static readonly IReadOnlyList<Kind> Kinds = [.. Collections.SelectMany(collection => collection.Kinds)];

    /// <summary>
    /// A repeated key throws while the type initialises, so identifiers, and likewise names below,
    /// must be unique across collections and not just within one.
    /// </summary>
    static readonly FrozenDictionary<long, Kind> KindsById = Kinds.ToFrozenDictionary(kind => kind.Id);
    static readonly FrozenDictionary<string, Kind> KindsByName = Kinds.ToFrozenDictionary(kind => kind.Name);

    /// <summary>
    /// Gives null for an unknown identifier, where Kind(long) throws.
    /// </summary>
    public static Kind? FindKind(long id) => KindsById.GetValueOrDefault(id);

    public static Kind Kind(long id) => KindsById[id];

    public static Kind Kind(string name) =>
        KindsByName.GetValueOrDefault(name) ?? throw new ArgumentException($"No card is called {name}.");

    public static Collection? FindCollection(long id) => Collections.FirstOrDefault(collection => collection.Id == id);

    public static Collection Collection(string name) => Collections.Single(collection => collection.Name == name);

    public static Modifier Modifier(int id) => Modifiers.Single(modifier => modifier.Id == id);

    /// <summary>Reads the array in <c>data/{name}.json</c>.</summary>
    public static T[] Read<T>(string name) => JsonSerializer.Deserialize<T[]>(Embedded.Read($"world/{name}.json"), Json)!;
}
