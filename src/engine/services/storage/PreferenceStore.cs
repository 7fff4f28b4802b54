using System.Collections.Immutable;

namespace Corvane.Engine;

/// <summary>One app's preferences in memory, and the decision when to write them.</summary>
sealed class PreferenceStore : IAppService, IDisposable
{
    const float FlushDelay = 0.1f;
    const float RetryDelay = 10;

    readonly PreferenceFile? file;
    readonly Lock writing = new();
    volatile ImmutableDictionary<string, object> values = ImmutableDictionary<string, object>.Empty;
    ImmutableDictionary<string, object> written;
    double? flushAt;
    Job<Exception?>? flush;

    public PreferenceStore(string? folder, TimeProvider clock)
    {
        if (folder is not null)
        {
            file = new(folder, clock);
            values = file.Read();
        }
        written = values;
    }

    /// <inheritdoc cref="PreferenceFile.DamagedFileKeptAs"/>
    public string? DamagedFileKeptAs => file?.DamagedFileKeptAs;

    /// <summary>The file found at start and left alone, why, and whether it is damaged, or null.</summary>
    public (string File, FileTrouble Trouble, bool Damaged)? Unreadable =>
        file?.Unreadable is not null ? (file.FilePath, file.Trouble, file.IsDamaged) : null;

    /// <summary>Why the latest save failed, while saving fails; null before the first failure and after a save.</summary>
    public (string File, FileTrouble Trouble)? SaveFailure { get; private set; }

    public object? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, object value) => Change(values.SetItem(key, value));

    public void Delete(string key) => Change(values.Remove(key));

    public void BeforeFrame()
    {
        if (flush is { IsDone: true })
        {
            Report(flush.Result);
            flush = null;
        }
        if (flush is null && Time.Real >= flushAt)
        {
            flushAt = null;
            flush = Background.Run(Write);
        }
    }

    public void Dispose() => Report(Write());

    void Change(ImmutableDictionary<string, object> changed)
    {
        values = changed;
        if (file is not null)
            flushAt ??= Time.Real + FlushDelay;
    }

    /// <summary>Writes the latest values, from any thread. Gives the failure, if any; none when nothing needed writing.</summary>
    Exception? Write()
    {
        lock (writing)
        {
            var latest = values;
            if (file is null || latest == written)
                return null;
            try
            {
                file.Write(latest);
                written = latest;
                return null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return error;
            }
        }
    }

    void Report(Exception? failure)
    {
        if (file is null)
            return;
        SaveFailure = failure is null ? null : (file.FilePath, file.TroubleOf(failure));
        if (failure is null)
            return;
        Log.Error($"The preferences could not be saved: {failure.Message}");
        flushAt = Time.Real + RetryDelay;
    }
}
