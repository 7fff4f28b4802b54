namespace Corvane.Client.Model;

/// <summary>The award for completing a collection. A loaded feat has a date; a freshly won one has rewards.</summary>
public sealed class Feat
{
    public Feat(FeatDTO dto)
    {
        IssueNumber = dto.issue_number;
        FeatDate = DateTimeHelper.CreateFromMiliseconds(dto.created_at);
        Badges = dto.badges?.Select(badge => new Badge(badge)).ToList() ?? [];
    }

    public Feat(FeatAwardDTO dto, List<Badge>? badges)
    {
        IssueNumber = dto.issue_number;
        Badges = badges ?? [];
        CollectionID = dto.collection_id;
        TicketReward = dto.ticket_reward;
        CreditReward = dto.credit_reward;
    }

    public uint IssueNumber { get; }
    public DateTime FeatDate { get; }
    public List<Badge> Badges { get; }
    public uint CollectionID { get; set; }
    public int TicketReward { get; }
    public int CreditReward { get; }
}
