using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Client.Api;

/// <summary>What the entry-wise converters share.</summary>
static class EntryWise
{
    /// <summary>False, after an error line, when the entry cannot be read or is null.</summary>
    public static bool TryRead<T>(JToken entry, JsonSerializer serializer, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = entry.ToObject<T>(serializer);
        }
        catch (Exception failure)
        {
            LogManager.LogError(GameConstants.LogChannel.Network,
                $"Left out a {typeof(T).Name} that cannot be read: {LogManager.Body(failure.Message)}");
            value = default;
            return false;
        }

        if (value is null)
            LogManager.LogError(GameConstants.LogChannel.Network, $"Left out a {typeof(T).Name} that is null.");
        return value is not null;
    }
}
