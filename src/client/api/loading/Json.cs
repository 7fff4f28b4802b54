using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Reads and writes wire records.</summary>
public static class Json
{
    /// <summary>Reads with <see cref="ParseSettings.Default"/>; throws unless the text is a whole value of that shape.</summary>
    public static T Read<T>(string? text) =>
        JsonConvert.DeserializeObject<T>(text ?? "", ParseSettings.Default)
        ?? throw new JsonSerializationException($"Expected {typeof(T).Name} but found no value.");

    /// <summary>Writes compactly, in declared order; nulls are written unless the settings say otherwise.</summary>
    public static string Write(object? record, JsonSerializerSettings? settings = null) =>
        JsonConvert.SerializeObject(record, settings);
}
