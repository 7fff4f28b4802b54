using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Reads a member that comes either as an array or as one value into an array.</summary>
public sealed class SingleOrArrayConverter<T> : ReadOnlyConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T[]);

    protected override object? Read(JToken token, JsonSerializer serializer) => token.Type switch
    {
        JTokenType.Null or JTokenType.Undefined => [],
        JTokenType.Array => [.. token.Select(element => element.ToObject<T>(serializer))],
        _ => new[] { token.ToObject<T>(serializer) },
    };
}
