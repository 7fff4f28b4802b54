using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// The one thread on which every app paints its rasters ahead. Pixels painted on many threads would come from as many
/// heaps of the native allocator, each of which keeps what it once held, and the process would grow by the hundreds of
/// megabytes.
/// </summary>
static class RasterPainter
{
    static readonly BlockingCollection<Action> work = Start();

    public static Task<T> Run<T>(Func<T> paint)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                done.SetResult(paint());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    static BlockingCollection<Action> Start()
    {
        var queue = new BlockingCollection<Action>();
        var thread = new Thread(() =>
        {
            foreach (var job in queue.GetConsumingEnumerable())
                job();
        });
        (thread.IsBackground, thread.Name) = (true, "Raster painter");
        thread.Start();
        return queue;
    }
}
