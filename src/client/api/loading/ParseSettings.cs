using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>The JSON settings that every reply is read with.</summary>
public static class ParseSettings
{
    /// <summary>Reading: a null keeps the member's initial value and dates stay text. Writing: nulls are left out.</summary>
    public static JsonSerializerSettings Default => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };
}
