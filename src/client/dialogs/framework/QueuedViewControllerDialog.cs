namespace Corvane.Client.Dialogs;

/// <summary>What a builder function returns. Nothing happens until it is queued or shown.</summary>
public sealed class QueuedViewControllerDialog(IDialogController controller) : QueuedDialog
{
    public readonly IDialogController controller = controller;

    /// <summary>Shows the dialog once no other is showing.</summary>
    public void Queue() => DialogManager.QueueDialog(this);

    /// <summary>Shows the dialog now, over any other.</summary>
    public void Show() => DialogManager.ShowDialog(this);

    /// <summary>Adds a callback for when closing all dialogs throws this one out of the queue, unshown.</summary>
    public QueuedViewControllerDialog OnDropped(Action callback)
    {
        Dropped += callback;
        return this;
    }

    /// <summary>Adds a callback for when the dialog is showing and is closed with all others, or with its scene.</summary>
    public QueuedViewControllerDialog OnSwept(Action callback)
    {
        Swept += callback;
        return this;
    }

    /// <summary>Adds a callback for when the dialog, once shown, is closed in any way.</summary>
    public QueuedViewControllerDialog OnClosed(Action callback)
    {
        Closed += callback;
        return this;
    }

    public override DialogManager.ShowingDialog InstantiateObject(Node containerRoot) =>
        new(controller, controller.Instantiate(containerRoot));

    public override void InstantiateController() => controller.Show();
}
