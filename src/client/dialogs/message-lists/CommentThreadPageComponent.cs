namespace Corvane.Client.Dialogs;

/// <summary>The threads of a forum topic, and the button that starts another.</summary>
public sealed class CommentThreadPageComponent : CommentListPage
{
    public Button newPostButton = null!;
    public Action? onPressNewCommentThread;

    public void SetCanPost(bool canPost) => newPostButton.Interactable = canPost;

    public void OnPressNewCommentThread() => onPressNewCommentThread?.Invoke();
}
