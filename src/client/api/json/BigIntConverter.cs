using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>Reads and writes 64-bit identifiers exactly. Anything but a JSON integer reads as 0.</summary>
public sealed class BigIntConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(ulong) || objectType == typeof(ulong?);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        JToken.Load(reader) is { Type: JTokenType.Integer } number ? (ulong)number : 0UL;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(value);
}
