namespace Corvane.Client.Dialogs;

/// <summary>The replies to a thread or an activity, and the field to add one.</summary>
public sealed class CommentPageComponent : CommentListPage
{
    public TextInput messageInput = null!;
    public Button sendButton = null!;
    public Action<string>? onNewMessage;

    // After sending, the next list is scrolled to its end, where the new reply is.
    bool hasSent;

    public override void ShowComments(List<Comment> comments)
    {
        base.ShowComments(comments);
        if (hasSent)
            commentAdapter.ScrollToIndex(comments.Count);
        ResetInput();
    }

    public override void Clear()
    {
        base.Clear();
        ResetInput();
    }

    public void OnTextChanged(string text) => sendButton.Interactable = text.Length > 0;

    public void OnPressSend()
    {
        if (messageInput.Text.Length == 0)
            return;

        onNewMessage?.Invoke(messageInput.Text);
        ResetInput();
        hasSent = true;
    }

    void ResetInput()
    {
        messageInput.Text = "";
        hasSent = false;
    }
}
