namespace Corvane.Server;

/// <summary>A user's completion of a collection.</summary>
[StoredRow("feats")]
sealed class Feat
{
    public const int TicketReward = 5;

    public long UserId { get; init; }
    public long CollectionId { get; init; }
    public int IssueNumber { get; init; }
    [ParsedAs(nameof(Badges))]
    public string BadgeList { get; init; } = "";

    public long CreatedAt { get; init; }

    /// <summary>A feat for which no badge was earned lists none.</summary>
    public IEnumerable<int> Badges => BadgeList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    /// <summary>A third of the collection's points, in round hundreds.</summary>
    public int CreditReward => Catalogue.Require(CollectionId).Kinds.Sum(kind => kind.Points) / 300 * 100;

    public object DescribeAward() => new
    {
        collection_id = CollectionId,
        issue_number = IssueNumber,
        credit_reward = CreditReward,
        ticket_reward = TicketReward,
    };

    public object Describe() => new
    {
        issue_number = IssueNumber,
        created_at = CreatedAt,
        badges = Badges.Select(badge => new { badge_definition = badge, created_at = CreatedAt }),
    };
}
