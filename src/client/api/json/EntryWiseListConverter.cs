using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>
/// Reads a list entry by entry: an entry that cannot be read, or that is null, is left out with an error line, so that one
/// bad record costs only itself. A member that is no list at all still fails the whole reply.
/// </summary>
public sealed class EntryWiseListConverter<T> : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(List<T>);

    protected override object? Read(JToken token, JsonSerializer serializer) => token switch
    {
        { Type: JTokenType.Null } => null,
        JArray entries => Read(entries, serializer),
        _ => throw new JsonSerializationException($"Expected a list of {typeof(T).Name} but found {token.Type}."),
    };

    static List<T> Read(JArray entries, JsonSerializer serializer)
    {
        List<T> list = [];
        foreach (var entry in entries)
        {
            if (EntryWise.TryRead<T>(entry, serializer, out var value))
                list.Add(value);
        }

        return list;
    }
}
