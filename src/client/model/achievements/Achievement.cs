namespace Corvane.Client.Model;

/// <summary>An achievement that a user has earned.</summary>
public sealed class Achievement
{
    public uint ID { get; set; }
    public DateTime Date { get; set; }

    public void Init(AchievementDTO record)
    {
        ID = record.achievement_id;
        Date = WireText.MillisecondsToLocal(record.created_at);
    }
}
