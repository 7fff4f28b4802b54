namespace Corvane.Client.Core;

/// <summary>A routine registered with the <see cref="RoutineRunner"/> under a key.</summary>
public sealed class RoutineData
{
    /// <summary>Called after a re-activation of the runner has stopped the routine; normally registers it again.</summary>
    public Action? OnReboot { get; init; }

    public required IEnumerator<Wait> routine { get; init; }

    /// <summary>The wrapper that waits for the task and then unregisters it.</summary>
    public Routine? runningRoutine { get; internal set; }

    /// <summary>The task itself.</summary>
    public Routine? nestedRoutine { get; internal set; }
}
