namespace Corvane.Server;

/// <summary>
/// The rows of the tables that the game reads a column or two at a time rather than as a row: each says what the game
/// reads its columns as, for the check of a store (<see cref="ColumnReadings"/>).
/// </summary>
static class ScalarRows
{
    [StoredRow("arcade_audits")]
    public sealed record ArcadeAudit(long UserId, long Plays);

    [StoredRow("cooldowns")]
    public sealed record Cooldown(long UserId, string Matter, long EndsAt);

    [StoredRow("daily_rewards")]
    public sealed record DailyReward(long UserId, long Day, int Streak);

    [StoredRow("daily_reward_zones")]
    public sealed record DailyRewardZone(long UserId, long Zone);

    [StoredRow("deeds")]
    public sealed record DeedCount(long UserId, Deed Deed, int Count);

    [StoredRow("draw_offers")]
    public sealed class DrawOfferRow
    {
        public long UserId { get; init; }

        [ParsedAs(nameof(Offer))]
        public string KindIds { get; init; } = "";

        public int Credits { get; init; }

        public DrawOffer Offer => new([.. KindIds.Split(',').Select(long.Parse)], Credits);
    }

    [StoredRow("escrow_draws")]
    public sealed record EscrowDraws(long UserId, long LevelId, long Drawn);

    [StoredRow("founding")]
    public sealed record Founding(long FoundedAt);

    [StoredRow("identities")]
    public sealed record StoredIdentity(IdentitySource Source, string SourceId, long UserId);

    [StoredRow("open_bets")]
    public sealed record OpenBet(long UserId, Currency Currency, int Stake);

    [StoredRow("owed_answers")]
    public sealed record OwedAnswer(long UserId, long ThreadId, long AuthorId, long DueAt);

    [StoredRow("reports")]
    public sealed record Report(long CommentId, long UserId);

    [StoredRow("shared_pictures")]
    public sealed record SharedPicture(string Subject, long Id, byte[] Jpeg);

    [StoredRow("todos")]
    public sealed record ToDo(long UserId, long CollectionId);

    [StoredRow("user_data")]
    public sealed record UserDatum(long UserId, string Key, string Value);
}
