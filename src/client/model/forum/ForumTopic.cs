/*
 * Builds a topic from its server record, with the status checked on construction and the image
 * path derived from the ID.
 */
namespace Corvane.Client.Model;

/// <summary>A forum topic set up by the game's staff.</summary>
public class ForumTopic(ForumTopicDTO dto)
{
    public enum TopicStatus { ACTIVE, CLOSED }

    public uint ID = dto.id;
    public int Count = dto.count;
    public DateTime CreatedAt = DateTimeHelper.Parse(dto.created_at);
    public int SortOrder = dto.sort_order;
    public TopicStatus Status = ParseStatus(dto.status);
    public string Text = dto.text ?? "";

    public string Image => $"forum_images/topic-{ID}";
    public string ImageURL => $"{Config.Settings.corvane_plus_public_path}/{Image}.png";

    public bool IsActive() => Status == TopicStatus.ACTIVE;

    static TopicStatus ParseStatus(string? status)
    {
        // Checked first because Enum.Parse throws on null or unknown names and accepts numbers, so
        // "1" would pass as CLOSED. Such values are logged and leave the topic active.
        if (status is "ACTIVE" or "CLOSED")
            return Enum.Parse<TopicStatus>(status);

        LogManager.LogWarning(GameConstants.LogChannel.Forum, "Don't recognize forum status: " + status);
        return TopicStatus.ACTIVE;
    }
}
