namespace Corvane.Client.Core;

/// <summary>Hosts the routines of objects that are not in the scene, and keeps keyed ones that it can stop and reboot.</summary>
public sealed class RoutineRunner : SingleComponent<RoutineRunner>
{
    readonly OrderedDictionary<string, RoutineData> registry = [];

    public static RoutineRunner Instance => CurrentOrNew(() => new());

    /// <summary>The keyed routines, in registration order.</summary>
    public IReadOnlyDictionary<string, RoutineData> activeRoutines => registry;

    /// <summary>Starts the routine and keeps it under the key until it ends. A key already in use starts nothing.</summary>
    public void RegisterRoutine(string key, RoutineData data)
    {
        if (registry.TryAdd(key, data))
            data.runningRoutine = StartRoutine(RunRequestedRoutine(key, data));
        else
            Log.Info("Routine Runner already contains a coroutine running for the key name: " + key);
    }

    public void StopAndUnregisterRoutine(string key)
    {
        if (registry.Remove(key, out var data))
            Stop(data);
        else
            Log.Info("Routine Runner does not contain a coroutine for the key name: " + key);
    }

    protected override void OnActivated()
    {
        foreach (var (key, data) in registry.Reverse().ToList())
        {
            // An earlier reboot callback may already have stopped or replaced this entry.
            if (!IsRegistered(key, data))
                continue;
            StopAndUnregisterRoutine(key);
            data.OnReboot?.Invoke();
        }
    }

    IEnumerator<Wait> RunRequestedRoutine(string key, RoutineData data)
    {
        data.nestedRoutine = StartRoutine(data.routine);
        if (!IsRegistered(key, data))
        {
            // The task unregistered itself in its first step, before it had a handle to be stopped by.
            Stop(data);
            yield break;
        }

        yield return data.nestedRoutine;
        if (IsRegistered(key, data))
            StopAndUnregisterRoutine(key);
    }

    bool IsRegistered(string key, RoutineData data) => activeRoutines.GetValueOrDefault(key) == data;

    void Stop(RoutineData data)
    {
        if (data.runningRoutine is { } wrapper)
            StopRoutine(wrapper);
        if (data.nestedRoutine is { } task)
            StopRoutine(task);
    }
}
