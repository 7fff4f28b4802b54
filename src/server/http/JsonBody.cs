using System.Text.Json;

namespace Corvane.Server;

/// <summary>The JSON object of a request. A member of the wrong shape refuses the request; null counts as absent.</summary>
sealed class JsonBody(JsonElement root)
{
    /// <summary>The most elements a list may hold: the client asks for kinds 500 at a time, and sends fewer of all else.</summary>
    public const int LongestList = 500;

    public static JsonBody Parse(byte[] bytes)
    {
        try
        {
            return Of(JsonSerializer.Deserialize<JsonElement>(bytes));
        }
        catch (JsonException)
        {
            throw Refusal.Malformed();
        }
    }

    /// <summary>The body when it is a JSON object, null when it is no JSON at all; refused when it is JSON of the wrong shape.</summary>
    public static JsonBody? TryParse(byte[] bytes)
    {
        JsonElement root;
        try
        {
            root = JsonSerializer.Deserialize<JsonElement>(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
        return root.ValueKind == JsonValueKind.Object ? Of(root) : null;
    }

    public bool Has(string name) => Find(name) is not null;

    /// <summary>An identifier, sent as a number or as decimal text.</summary>
    public long Id(string name) => ToNumber(Get(name));

    public long? OptionalId(string name) => Has(name) ? Id(name) : null;

    /// <summary>A count or sum of money: never negative, and within 32 bits.</summary>
    public int Amount(string name) =>
        Id(name) is >= 0 and <= int.MaxValue and var amount ? (int)amount : throw Refusal.Malformed();

    public string Text(string name) => ToText(Get(name));

    public string? OptionalText(string name) => Has(name) ? Text(name) : null;

    public bool Flag(string name) => Get(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Refusal.Malformed(),
    };

    /// <summary>The member of <typeparamref name="T"/> that a text such as "TRADE_COMPLETE" names.</summary>
    public T Choice<T>(string name) where T : struct, Enum => Wire.Parse<T>(Text(name)) ?? throw Refusal.Malformed();

    public JsonBody? Child(string name) => Find(name) is { } child ? Of(child) : null;

    public List<long> Ids(string name) => [.. Elements(name).Select(ToNumber)];

    public List<string> Texts(string name) => [.. Elements(name).Select(ToText)];

    IEnumerable<JsonElement> Elements(string name) => Find(name) switch
    {
        null => [],
        { ValueKind: JsonValueKind.Array } array when array.GetArrayLength() <= LongestList => array.EnumerateArray(),
        _ => throw Refusal.Malformed(),
    };

    JsonElement Get(string name) => Find(name) ?? throw Refusal.Malformed();

    JsonElement? Find(string name) => Decoding<JsonElement?>(() =>
        root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null);

    /// <summary>A list too long is refused before the request does any work, whatever its handler reads.</summary>
    static JsonBody Of(JsonElement value) =>
        value.ValueKind == JsonValueKind.Object
        && Decoding(() => value.EnumerateObject().All(member =>
            member.Value.ValueKind != JsonValueKind.Array || member.Value.GetArrayLength() <= LongestList))
            ? new JsonBody(value)
            : throw Refusal.Malformed();

    static long ToNumber(JsonElement value) =>
        Call.Number(value.ValueKind == JsonValueKind.String ? ToText(value) : Decoding(value.GetRawText));

    static string ToText(JsonElement value) => Decoding(value.GetString) ?? throw Refusal.Malformed();

    /// <summary>Texts and member names are decoded only when read, so that is when broken Unicode comes to light.</summary>
    static T Decoding<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed();
        }
    }
}
