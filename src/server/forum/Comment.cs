namespace Corvane.Server;

/// <summary>What a comment is posted under.</summary>
enum ParentType
{
    Topic,

    /// <summary>The first post of a forum thread.</summary>
    Message,
    Activity,
}

/// <summary>A forum post, or a remark under an activity.</summary>
[StoredRow("comments")]
sealed class Comment
{
    public long Id { get; init; }
    public ParentType Type { get; init; }
    public long ParentId { get; init; }
    public long UserId { get; init; }
    public string Name { get; init; } = "";
    public string Avatar { get; init; } = "";
    public string Text { get; init; } = "";
    public int Replies { get; init; }
    public long CreatedAt { get; init; }
    public long LastPostAt { get; init; }

    public object Describe() => new
    {
        id = Id,
        user_id = UserId,
        parent = ParentId,
        type = Type,
        display_name = Name,
        avatar = Avatar,
        text = Text,
        comments = Replies,
        created_at = Wire.Date(CreatedAt),
        last_post = Wire.Date(LastPostAt),
    };
}
