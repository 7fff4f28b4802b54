namespace Corvane.Client.Dialogs;

/// <summary>The row of a forum thread or of a reply. It grows with its text.</summary>
public sealed class CommentItem : PictureRow
{
    internal const string TemplatePath = "Prefabs/ListItem/CommentItem";

    public Label text = null!;
    public Node textRectTransform = null!;
    public Node commentCountContainer = null!;
    public Label countText = null!;
    public Image avatar = null!;
    public Node removeButton = null!;

    public Comment comment { get; private set; } = null!;

    public override void Populate(object? data)
    {
        comment = (Comment)data!;
        text.Text = Compose(comment);
        countText.Text = $"{comment.Comments}";
        RequestPicture(avatar, comment.Avatar, BaseUser.AvatarToPicURL(comment.Avatar));

        bool isThread = comment.Type == Comment.CommentType.TOPIC;
        commentCountContainer.SetActive(isThread);
        removeButton.SetActive(isThread && comment.UserID == Player.Instance.UserID);
    }

    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        var surround = Node.Size - textRectTransform.Size;
        var needed = text.GetPreferredSize(Compose((Comment)data!), containerSize.X - surround.X);
        return Vector2.Max(Node.Size, needed with { Y = needed.Y + surround.Y });
    }

    public void OnClick() => EventManager.DispatchEvent(GameEvents.FORUM_COMMENT_TOUCHED, comment);

    public void OnClickRemove() => EventManager.DispatchEvent(GameEvents.FORUM_THREAD_REMOVE, comment);

    /// <summary>Reads as <see cref="Comment.GetFullText"/>, with the author and the age set off.</summary>
    static string Compose(Comment comment) =>
        $"<b>{Markup.Escape(comment.DisplayName ?? "")}:</b>\n{Markup.Escape(comment.Text)}\n{Footnote(comment.GetAgeText())}";
}

sealed class CommentItemPool() : ObjectPool<CommentItem>(CommentItem.TemplatePath, dataType: typeof(Comment));
