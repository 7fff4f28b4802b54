using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Something that happened in the game: an event, the users involved and a transaction shaped by the event.</summary>
[JsonConverter(typeof(ActivityConverter))]
public class ActivityDTO
{
    public ulong id;
    public uint? user_1_id;
    public uint? user_2_id;

    /// <summary>One of <see cref="ActivityEvents"/>.</summary>
    [JsonProperty("event")]
    public string? event_type;

    public ulong transaction_id;
    public string? created_at;
    public int comments;

    /// <summary>Null when the event is unknown or the server sent no transaction.</summary>
    public TransactionDTO? transaction;

    public Location? location;

    /// <summary>The user on the other side of <paramref name="userID"/>, if the activity names one.</summary>
    public uint? OtherUser(uint userID) => user_1_id == userID ? user_2_id : user_1_id;
}
