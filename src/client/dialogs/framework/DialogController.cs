namespace Corvane.Client.Dialogs;

/// <summary>A dialog as the manager sees it.</summary>
public interface IDialogController
{
    DialogView Instantiate(Node root);

    void Show();

    /// <summary>The dialog is in front again, because the one above it has closed.</summary>
    void Refresh();

    void Close();
}

/// <summary>The data and logic of one dialog. It owns its view from showing to closing.</summary>
public abstract class DialogController<T> : IDialogController where T : DialogView
{
    /// <summary>Null before the dialog shows and after it closes: a late callback checks <see cref="IsOpen"/> first.</summary>
    protected T dialogView = null!;

    protected abstract string TemplateName { get; }

    /// <summary>The bus events that the dialog hears until it closes.</summary>
    protected Subscriptions OpenEvents { get; } = new();

    protected bool IsOpen => dialogView is not null;

    protected bool IsInFront => IsOpen && DialogManager.Instance?.TopView == dialogView;

    public DialogView Instantiate(Node root) => InstantiateDialog(root);

    public virtual void Show()
    {
        dialogView.onClosePressed = OnClosePressed;
        dialogView.Show();
    }

    public virtual void Refresh() { }

    public virtual void Close()
    {
        OpenEvents.Clear();
        dialogView.Close();
        dialogView.Node.Destroy();
        dialogView = null!;
    }

    /// <summary>Closes the dialog, unless another one covers it.</summary>
    public virtual void OnClosePressed() => DialogManager.Instance?.CloseDialog(this);

    protected virtual T InstantiateDialog(Node root)
    {
        var template = Templates.Load(TemplateName)
            ?? throw new InvalidOperationException($"There is no template at {TemplateName}.");
        return dialogView = template.Instantiate<T>(root);
    }
}
