namespace Corvane.Server;

/// <summary>Credits and tickets that wait to be claimed, for an achievement or as a gift.</summary>
[StoredRow("awards")]
sealed class Award
{
    public long Id { get; init; }
    public long UserId { get; init; }
    public long? AchievementId { get; init; }
    public int Credits { get; init; }
    public int Tickets { get; init; }
    public string? Message { get; init; }
    public bool Claimed { get; init; }
    public long CreatedAt { get; init; }

    public object Describe() => new
    {
        id = Id,
        type = "AWARD",
        data = AchievementId is null
            ? (object)new { user_id = UserId, admin_action = "GIFT", credits = Credits, tickets = Tickets, message = Message }
            : new { user_id = UserId, achievement_id = AchievementId },
    };
}
