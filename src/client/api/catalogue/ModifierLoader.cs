/*
 * Gets the modifiers in a single reply and has RecordMap build a Modifier from each record for the
 * dictionary that the callback receives.
 */
namespace Corvane.Client.Api;

/// <summary>Loads every modifier, by identifier.</summary>
[KeepsNoCopy("The catalogue, which no player changes.", Relays = true)]
public sealed class ModifierLoader(Action<Dictionary<uint, Modifier>>? callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<uint, Modifier>>(callback, errorCallback)
{
    public static void Load(Action<Dictionary<uint, Modifier>>? callback, Action<NetError>? errorCallback) =>
        new ModifierLoader(callback, errorCallback).Get("/api/modifiers");

    /// <summary>
    /// The key is the record's own id, not its member name: {"7": {"id": 9}} is stored under 9, and
    /// a later record with id 9 replaces it.
    /// </summary>
    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(RecordMap.Read<ModifierDTO, Modifier>(result, record => (record.id, new(record))));
}

/// <summary>One art overlay.</summary>
public sealed class ModifierDTO
{
    public uint id;
    public bool by_family;
    public string? type;
    public string[]? images;
}
