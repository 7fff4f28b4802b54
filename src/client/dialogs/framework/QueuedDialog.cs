namespace Corvane.Client.Dialogs;

/// <summary>What the builder functions of all dialogs extend.</summary>
public sealed class DialogBuilder;

/// <summary>A dialog that has been built and not yet shown.</summary>
public abstract class QueuedDialog
{
    internal Action? Dropped { get; set; }

    internal Action? Swept { get; set; }

    internal Action? Closed { get; set; }

    public abstract DialogManager.ShowingDialog InstantiateObject(Node containerRoot);

    public abstract void InstantiateController();
}
