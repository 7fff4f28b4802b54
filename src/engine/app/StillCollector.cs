namespace Corvane.Engine;

/// <summary>
/// Collects the young garbage once the screen has stood still for a moment, if so much has been allocated since the last
/// collection that another would soon come anyway. Its pause then falls where nothing moves and nobody waits, rather
/// than in the middle of the next screen change, which starts with the collector's allowance whole.
/// </summary>
sealed class StillCollector
{
    /// <summary>How long, in game seconds, nothing must have changed on screen nor come in.</summary>
    const double StillSeconds = 0.25;

    /// <summary>Less than this since the last collection is not worth a pause of its own.</summary>
    const long WorthCollecting = 4 << 20;

    long revision = -1;
    double stillSince;
    int collections = -1;
    long allocatedThen;

    /// <summary>Called at the start of each frame, before anything in it runs.</summary>
    public void BeforeFrame(long revision, bool inputWaiting, double now)
    {
        int count = GC.CollectionCount(0);
        if (count != collections)
            (collections, allocatedThen) = (count, GC.GetTotalAllocatedBytes());

        if (revision != this.revision || inputWaiting)
        {
            (this.revision, stillSince) = (revision, now);
            return;
        }

        if (now - stillSince >= StillSeconds && GC.GetTotalAllocatedBytes() - allocatedThen >= WorthCollecting)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
