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
                $"Left out an entry that cannot be read as {typeof(T).Name}: {LogManager.Body(failure.Message)}");
            value = default;
            return false;
        }

        if (value is null)
            LogManager.LogError(GameConstants.LogChannel.Network, $"Left out an empty entry where {typeof(T).Name} was expected.");
        return value is not null;
    }
}
