namespace Corvane.Client.Dialogs;

/// <summary>Holds the scene's stack of showing dialogs, and serves the queue of waiting ones, which outlives scenes.</summary>
public sealed class DialogManager : Component, IBlocksSwipes
{
    public readonly record struct ShowingDialog(IDialogController controller, DialogView dialog);

    static readonly AppLocal<DialogManager?> instance = new();
    static readonly AppLocal<Queue<QueuedDialog>> queue = new(() => new());
    static readonly DialogBuilder dialogBuilder = new();

    readonly Stack<(ShowingDialog Pair, QueuedDialog Entry)> showing = new();

    public static DialogManager? Instance => instance.Value;

    public static DialogBuilder Builder => dialogBuilder;

    /// <summary>The view in front, if a dialog is showing.</summary>
    public DialogView? TopView => showing.TryPeek(out var top) ? top.Pair.dialog : null;

    Node root => Node;

    public static void QueueDialog(QueuedDialog entry)
    {
        if (Instance is { showing.Count: 0 } manager)
            manager.Present(entry);
        else
            queue.Value.Enqueue(entry);
    }

    public static void ShowDialog(QueuedDialog entry)
    {
        if (Instance is { } manager)
            manager.Present(entry);
        else
            queue.Value.Enqueue(entry);
    }

    /// <summary>Waiting dialogs do not count.</summary>
    public bool IsShowingDialog() => showing.Count > 0;

    /// <summary>Closes the top dialog; given a controller, only if that is the top one.</summary>
    public void CloseDialog(IDialogController? closingController = null)
    {
        if (!showing.TryPeek(out var top) || (closingController is not null && closingController != top.Pair.controller))
            return;

        CloseTop();
        if (showing.TryPeek(out var uncovered))
        {
            // A second click meant for the dialog that went is not the uncovered one's, though it lands on it.
            PressShield.Cover(uncovered.Pair.dialog.Node);
            uncovered.Pair.controller.Refresh();
        }
        else
            ShowNextQueued();
        TooltipManager.HideTooltip();
    }

    /// <summary>Empties the queue and the stack. Those who asked hear of it afterwards, so what they open stays.</summary>
    public void CloseAllDialogs()
    {
        var notices = queue.Value.Select(entry => entry.Dropped).ToList();
        queue.Value.Clear();
        while (showing.TryPeek(out var top))
        {
            top.Entry.IsSwept = true;
            notices.Add(top.Entry.Swept);
            CloseDialog();
        }

        notices.ForEach(App.Guard);
    }

    protected override void OnCreated()
    {
        instance.Value = this;
        Commands.Register("close_dialog", "Closes the current top-most dialog.", "", _ => CloseDialog());
        Commands.Register("close_all_dialogs", "Closes all showing and queued dialogs.", "", _ => CloseAllDialogs());
        ShowNextQueued();
    }

    // The scene is ending but still whole, so controllers can drop their listeners and return their cards.
    protected override void OnDeactivated()
    {
        instance.Value = null;
        while (showing.TryPeek(out var top))
        {
            top.Entry.IsSwept = true;
            App.Guard(CloseTop);
            App.Guard(top.Entry.Swept);
        }

        Input.ModalRoot = null;
    }

    protected override void OnDestroyed()
    {
        Commands.Remove("close_dialog");
        Commands.Remove("close_all_dialogs");
    }

    void ShowNextQueued()
    {
        if (queue.Value.TryDequeue(out var next))
            Present(next);
    }

    // The top dialog alone hears keys, the wheel, pinches and swipes: the input routing keeps them from what lies under it,
    // and takes away the text input's focus and the press or drag begun there.
    void Present(QueuedDialog entry)
    {
        var pair = entry.InstantiateObject(root);
        Input.ModalRoot = pair.dialog.Node;
        pair.dialog.Node.Add(new CloseOnEscape());
        PressShield.Cover(pair.dialog.Node);
        showing.Push((pair, entry));
        TooltipManager.HideTooltip();
        entry.InstantiateController();
    }

    void CloseTop()
    {
        var ((controller, dialog), entry) = showing.Pop();
        Input.ModalRoot = TopView?.Node;
        try
        {
            controller.Close();
        }
        finally
        {
            dialog.Node.Destroy();
            App.Guard(entry.Closed);
        }
    }
}
