/*
 * Loads the JSON value into a token and passes it to the subclass's Read, so subclasses choose by
 * token type and never handle the reader.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>A converter for something that only the server writes.</summary>
public abstract class ReadOnlyConverter : JsonConverter
{
    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException($"{GetType().Name} only reads.");

    /// <summary>
    /// A reader with no token at all would make JToken.Load throw, so it counts as null.
    /// </summary>
    public sealed override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        Read(reader.TokenType == JsonToken.None ? JValue.CreateNull() : JToken.Load(reader), serializer);

    protected abstract object? Read(JToken token, JsonSerializer serializer);
}
