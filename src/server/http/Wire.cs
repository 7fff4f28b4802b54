using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane.Server;

/// <summary>
/// The forms values take on the wire. Replies are anonymous objects whose members are spelled as the client reads them;
/// null members are left out and enumerations are written in upper snake case.
/// </summary>
static class Wire
{
    static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseUpper) },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Json);

    /// <summary>One object with the members of all <paramref name="parts"/>, for records that extend another.</summary>
    public static JsonObject Merge(params object[] parts)
    {
        var merged = new JsonObject();
        foreach (var (name, value) in parts.SelectMany(part => JsonSerializer.SerializeToNode(part, Json)!.AsObject()))
            merged[name] = value?.DeepClone();
        return merged;
    }

    public static string Date(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    public static string? Date(long? milliseconds) => milliseconds is { } time ? Date(time) : null;

    public static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static T? Parse<T>(string text) where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => JsonNamingPolicy.SnakeCaseUpper.ConvertName(value.ToString()) == text)
            .Cast<T?>().FirstOrDefault();

    /// <summary>The salted hash behind session keys and picture names.</summary>
    public static string Hash(string text, string salt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + salt)));
}
