namespace Corvane.Client.Model;

/// <summary>A comment in a topic, under another comment or under an activity. Its texts are a player's own.</summary>
public class Comment(CommentDTO dto) : ICommentParent
{
    /// <summary>The sort of thread a comment belongs to. The names are the server's.</summary>
    public enum CommentType { TOPIC, MESSAGE, ACTIVITY }

    public ulong ID = dto.id;
    public ulong ParentID = dto.parent;
    public CommentType Type = ParseType(dto.type);
    public string Text = (dto.text ?? "").Replace('\r', '\n');
    public int Comments = dto.comments;
    public uint UserID = dto.user_id;
    public string? DisplayName = dto.display_name;
    public string? Avatar = dto.avatar;
    public DateTime CreatedAt = DateTimeHelper.Parse(dto.created_at);
    public DateTime LastPost = DateTimeHelper.Parse(dto.last_post);

    public ulong GetCommentThreadID() => ID;

    public string GetHeaderText() => Markup.Escape(Text);

    /// <summary>The author, the text and its age, on a line each.</summary>
    public string GetFullText() => $"{DisplayName}:\n{Text}\n{GetAgeText()}";

    public string GetAgeText() => (Time.UtcNow - CreatedAt) switch
    {
        { TotalMinutes: < 1 } => "Just now",
        { TotalHours: < 1 } age => $"{age.Minutes} minutes ago",
        { TotalDays: < 1 } age => $"{age.Hours} hours ago",
        { TotalDays: < 8 } age => $"{age.Days} days ago",
        _ => DateTimeHelper.ToString(Time.ToLocal(CreatedAt)),
    };

    static CommentType ParseType(string? type)
    {
        if (type is "TOPIC" or "MESSAGE" or "ACTIVITY")
            return Enum.Parse<CommentType>(type);

        LogManager.LogWarning(GameConstants.LogChannel.Forum, "Did not recognize comment type: " + type);
        return CommentType.TOPIC;
    }
}
