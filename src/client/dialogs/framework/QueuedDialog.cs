namespace Corvane.Client.Dialogs;

/// <summary>What the builder functions of all dialogs extend.</summary>
public sealed class DialogBuilder;

/// <summary>A dialog that has been built and not yet shown.</summary>
public abstract class QueuedDialog
{
    internal Action? Dropped { get; set; }

    internal Action? Swept { get; set; }

    internal Action? Closed { get; set; }

    /// <summary>
    /// True once closing all dialogs, or the end of the scene, has taken this dialog down. A close callback that would
    /// queue more reads it: what it queues would only be swept along.
    /// </summary>
    public bool IsSwept { get; internal set; }

    public abstract DialogManager.ShowingDialog InstantiateObject(Node containerRoot);

    public abstract void InstantiateController();
}
