using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>A read-only converter for records whose shape depends on what the JSON object holds.</summary>
public abstract class ObjectReadingConverter<T> : ReadOnlyConverter where T : class
{
    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    protected sealed override object? Read(JToken token, JsonSerializer serializer) => token switch
    {
        JObject json => ReadObject(json, serializer),
        { Type: JTokenType.Null } => null,
        _ => throw new JsonSerializationException($"Expected {typeof(T).Name} but found {token.Type}."),
    };

    protected abstract T? ReadObject(JObject json, JsonSerializer serializer);
}
