/*
 * Holds one row of the activities table and shapes it for the client. Describe lays the stored
 * columns beside the row's own details, which Transaction parses afresh from JSON each time it is
 * read.
 */
using System.Text.Json.Nodes;

namespace Corvane.Server;

enum Event
{
    Draw,
    Make,
    Vault,
    Feat,
    Achievement,
    Gadget,
    Steal,
    Trade,
    TradeComplete,
    Auction,
    AuctionComplete,
    CreditBuy,
    TicketBuy,
    Follow,
    Prize,
    MessagePrivate,
    MessagePublic,
}

/// <summary>Something a user did, perhaps to or with another.</summary>
[StoredRow("activities")]
sealed class Activity
{
    public long Id { get; init; }
    public Event Event { get; init; }
    public long UserId { get; init; }
    public long? OtherId { get; init; }
    /// <summary>
    /// With the event, the key by which Feed.Revise finds the row of a trade or auction again.
    /// </summary>
    public long? SubjectId { get; init; }

    [ParsedAs(nameof(Transaction))]
    public string Details { get; init; } = "";
    /// <summary>
    /// A stored running count that Forum.CountRemarks moves up and down.
    /// </summary>
    public int Comments { get; init; }
    public long CreatedAt { get; init; }

    /// <summary>What the activity's own record holds beyond its identity and time.</summary>
    public JsonNode Transaction => JsonNode.Parse(Details) ?? throw new FormatException("The details of an activity are not a record.");

    /// <summary>
    /// The doer comes first; an activity addressed to oneself yields the same id twice.
    /// </summary>
    public IEnumerable<long> Parties => OtherId is { } other ? [UserId, other] : [UserId];

    public object Describe() => new
    {
        id = Id,
        @event = Event,
        user_1_id = UserId,
        user_2_id = OtherId,
        transaction_id = Id,
        created_at = Wire.Date(CreatedAt),
        comments = Comments,
        transaction = Wire.Merge(new { id = Id, user_id = UserId, created_at = Wire.Date(CreatedAt) }, Transaction),
    };
}
