using Newtonsoft.Json;

namespace Corvane.Client.Model;

/// <summary>What the player chose to see in an ordinary market; posted as it stands.</summary>
public sealed class MarketFilter
{
    /// <summary>The year of publication whose retired cards are shown.</summary>
    public string year = "2008";

    /// <summary>0 for every family.</summary>
    [JsonProperty("family_id")] public int familyID;
}
