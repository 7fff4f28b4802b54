namespace Corvane.Client.Dialogs;

/// <summary>A page of comments under a title and a way back.</summary>
public abstract class CommentListPage : Component
{
    public VerticalListAdapter commentAdapter = null!;
    public Label title = null!;
    public Action? onPressBack;

    public virtual void ShowComments(List<Comment> comments) => commentAdapter.ShowList(comments);

    public virtual void Clear() => commentAdapter.Clear();

    public void SetHeader(string header) => title.Text = header;

    public void OnPressBack() => onPressBack?.Invoke();
}
