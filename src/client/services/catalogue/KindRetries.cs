namespace Corvane.Client.Services;

/// <summary>
/// The kinds that the catalogue asks for again, and when. A page that failed is asked for again after a wait that grows
/// with each failure; once the server answers, what failed before goes at once, and kinds that the answer left out
/// follow after the first wait, until it has left them out too often. Kinds whose collection the catalogue lacks wait
/// for that collection. All of it belongs to one sign-in.
/// </summary>
sealed class KindRetries(Action<List<string>> send)
{
    /// <summary>Seconds before kinds that failed to arrive are asked for again; each failed retry doubles the wait.</summary>
    const float FirstDelay = 2;
    const float LongestDelay = 60;

    /// <summary>How often a readable reply may leave a kind out before the server is taken at its word.</summary>
    const int MissesAccepted = 3;

    readonly HashSet<string> due = [];
    readonly Dictionary<uint, HashSet<string>> awaitingCollection = [];
    readonly Dictionary<string, int> misses = [];
    float delay = FirstDelay;
    Routine? waiting;
    SignInScope signIn = SignInScope.Now;

    /// <summary>After a page of kinds was answered, or failed.</summary>
    public void AfterPage(string[] ids, bool answered)
    {
        ForgetEarlierSignIn();
        if (answered)
        {
            delay = FirstDelay;
            SendNow();
        }

        foreach (var id in ids)
        {
            // A pattern such as "*07" names no one kind that could be missing.
            bool arrived = !uint.TryParse(id, out uint kindID) || GameData.Kinds.ContainsKey(kindID);
            if (answered && arrived)
                misses.Remove(id);
            else if (!answered || Missed(id))
                due.Add(id);
        }

        if (due.Count > 0)
            waiting ??= RoutineRunner.Instance.StartRoutine(SendLater());
    }

    /// <summary>Keeps the kind until its collection comes; true when the collection is not asked for yet.</summary>
    public bool AwaitCollection(uint collectionID, uint kindID)
    {
        ForgetEarlierSignIn();
        if (awaitingCollection.TryGetValue(collectionID, out var kinds))
        {
            kinds.Add($"{kindID}");
            return false;
        }

        awaitingCollection[collectionID] = [$"{kindID}"];
        return true;
    }

    /// <summary>Asks at once for the kinds that waited for the collection.</summary>
    public void OnCollectionArrived(uint collectionID)
    {
        if (!awaitingCollection.Remove(collectionID, out var kinds))
            return;
        foreach (var kind in kinds)
            misses.Remove(kind);
        due.UnionWith(kinds);
        SendNow();
    }

    /// <summary>The kinds that waited for it are given up, and a later kind of it asks for it again.</summary>
    public void OnCollectionFailed(uint collectionID) => awaitingCollection.Remove(collectionID);

    public void Reset()
    {
        signIn = SignInScope.Now;
        if (waiting is not null)
            RoutineRunner.Instance.StopRoutine(waiting);
        waiting = null;
        due.Clear();
        misses.Clear();
        awaitingCollection.Clear();
        delay = FirstDelay;
    }

    bool Missed(string id) => (misses[id] = misses.GetValueOrDefault(id) + 1) <= MissesAccepted;

    /// <summary>
    /// Dropping the pending replies silences a collection still on its way, which would otherwise keep the next sign-in
    /// from ever asking for it. Replies are dropped also by a logout that finds no session open, so the retries belong
    /// to the sign-in rather than to the session. True when they were of an earlier sign-in and have been forgotten.
    /// </summary>
    bool ForgetEarlierSignIn()
    {
        if (signIn.IsCurrent)
            return false;
        Reset();
        return true;
    }

    IEnumerator<Wait> SendLater()
    {
        yield return Wait.Seconds(delay);
        waiting = null;
        if (ForgetEarlierSignIn())
            yield break;
        delay = Math.Min(delay * 2, LongestDelay);
        SendDue();
    }

    void SendNow()
    {
        if (waiting is not null)
            RoutineRunner.Instance.StopRoutine(waiting);
        waiting = null;
        SendDue();
    }

    void SendDue()
    {
        if (due.Count == 0)
            return;

        List<string> ids = [.. due];
        due.Clear();
        send(ids);
    }
}
