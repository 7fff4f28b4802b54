using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>
/// Reads a map entry by entry: an entry whose key or value cannot be read, or whose value is null, is left out with an
/// error line, so that one bad record costs only itself; so is one whose key reads as an earlier entry's ("05" after "5"),
/// and the first stands. A member that is no map at all still fails the whole reply.
/// </summary>
public sealed class EntryWiseMapConverter<TKey, TValue> : ReadOnlyConverter where TKey : notnull
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<TKey, TValue>);

    protected override object? Read(JToken token, JsonSerializer serializer)
    {
        if (token.Type == JTokenType.Null)
            return null;
        if (token is not JObject entries)
            throw new JsonSerializationException($"Expected a map of {typeof(TValue).Name} but found {token.Type}.");

        Dictionary<TKey, TValue> map = [];
        foreach (var entry in entries.Properties())
        {
            if (EntryWise.TryRead<TKey>(new JValue(entry.Name), serializer, out var key)
                && EntryWise.TryRead<TValue>(entry.Value, serializer, out var value)
                && !map.TryAdd(key, value))
                LogManager.LogError(
                    GameConstants.LogChannel.Network, $"{typeof(TValue).Name} {key} listed twice: the first entry stands.");
        }

        return map;
    }
}
