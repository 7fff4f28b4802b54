namespace Corvane.Client.Dialogs;

/// <summary>The row of a forum thread or of a reply. It grows with its text.</summary>
public sealed class CommentItem : PictureRow
{
    internal const string TemplatePath = "Prefabs/ListItem/CommentItem";

    /// <summary>The text's inset from the left, where the avatar and, under it, a thread's reply count stand.</summary>
    internal const float TextLeft = 86;

    /// <summary>The text's inset from the top, the bottom and the right, where one's own thread has its remove button.</summary>
    internal const float Margin = 14, BesideRemove = 84;

    /// <summary>The least height of a thread's row, which holds the reply count under the avatar.</summary>
    internal const float ThreadHeight = 120;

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

        commentCountContainer.SetActive(IsThread(comment));
        removeButton.SetActive(IsRemovable(comment));
        textRectTransform.Fill(new(TextLeft, RightOf(comment), Margin, Margin));
    }

    /// <summary>The text runs to the row's right edge but for the remove button, which only one's own threads have.</summary>
    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        var comment = (Comment)data!;
        var surround = new Vector2(TextLeft + RightOf(comment), Node.Height - textRectTransform.Height);
        var needed = text.GetPreferredSize(Compose(comment), containerSize.X - surround.X);
        var least = IsThread(comment) ? Node.Size with { Y = Math.Max(Node.Height, ThreadHeight) } : Node.Size;
        return Vector2.Max(least, needed with { Y = needed.Y + surround.Y });
    }

    public void OnClick() => EventManager.DispatchEvent(GameEvents.FORUM_COMMENT_TOUCHED, comment);

    public void OnClickRemove() => EventManager.DispatchEvent(GameEvents.FORUM_THREAD_REMOVE, comment);

    static bool IsThread(Comment comment) => comment.Type == Comment.CommentType.TOPIC;

    static bool IsRemovable(Comment comment) => IsThread(comment) && comment.UserID == Player.Instance.UserID;

    static float RightOf(Comment comment) => IsRemovable(comment) ? BesideRemove : Margin;

    /// <summary>Reads as <see cref="Comment.GetFullText"/>, with the author and the age set off.</summary>
    static string Compose(Comment comment) =>
        $"<b>{Markup.Escape(comment.DisplayName ?? "")}:</b>\n{Markup.Escape(comment.Text)}\n{Footnote(comment.GetAgeText())}";
}

sealed class CommentItemPool() : ObjectPool<CommentItem>(CommentItem.TemplatePath, dataType: typeof(Comment));
