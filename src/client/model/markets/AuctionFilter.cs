using Newtonsoft.Json;

namespace Corvane.Client.Model;

/// <summary>The search of one auction market; posted as it stands. An identifier of 0 means any.</summary>
public sealed class AuctionFilter
{
    public const string EXPIRES_AT_ASC = "expires_at ASC";
    public const string ID_ASC = "id ASC";
    public const string ID_DESC = "id DESC";
    public const string STARTING_PRICE_ASC = "starting_price ASC";
    public const string STARTING_PRICE_DESC = "starting_price DESC";

    public string? currency;
    public uint[]? ids;
    [JsonProperty("family_id")] public int familyID;
    [JsonProperty("collection_id")] public uint collectionID;
    [JsonProperty("kind_id")] public uint kindID;
    [JsonProperty("user_id")] public uint seller;
    public int status;
    public string sort = EXPIRES_AT_ASC;
}
