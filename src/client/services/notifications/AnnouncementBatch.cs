namespace Corvane.Client.Services;

/// <summary>
/// The unseen announcements of one poll, shown one after another and recorded as seen when they are queued. One whose
/// dialog leaves the queue unshown is taken off the record again.
/// </summary>
public sealed class AnnouncementBatch
{
    readonly Queue<Announcement> unseen;
    readonly UserDataAnnouncementDTO record;
    readonly List<string> seenIDs;
    readonly Action onEnded;

    internal AnnouncementBatch(IEnumerable<Announcement> announcements, UserDataAnnouncementDTO record, Action onEnded)
    {
        this.record = record;
        this.onEnded = onEnded;

        var bySeen = announcements.ToLookup(announcement => record.current.Contains(announcement.id));
        unseen = new Queue<Announcement>(bySeen[false]);
        seenIDs = [.. bySeen[true].Select(announcement => announcement.id)];
        record.current = [.. seenIDs];
    }

    /// <summary>The announcement whose dialog is queued or showing; null once the batch is over.</summary>
    public Announcement? Current { get; private set; }

    /// <summary>Moves on to the next announcement. Only the first report about a dialog counts.</summary>
    public void OnDialogClosed(Announcement announcement)
    {
        if (announcement == Current)
            ShowNext();
    }

    /// <summary>
    /// Ends the batch, because the dialog was showing and was closed along with all others; it stays seen. The rest of the
    /// batch stays unseen and comes with the next poll.
    /// </summary>
    public void OnDialogDropped(Announcement announcement)
    {
        if (announcement == Current)
            End();
    }

    internal void Cancel() => Current = null;

    internal void ShowNext()
    {
        if (!unseen.TryDequeue(out var announcement))
        {
            End();
            return;
        }

        Current = announcement;
        var lastSeenBefore = record.last_seen;
        seenIDs.Add(announcement.id);
        QueuedViewControllerDialog? dialog = null;
        dialog = DialogManager.Builder.BuildAnnouncementDialog(announcement, () =>
        {
            if (dialog!.IsSwept)
                OnDialogDropped(announcement);
            else
                OnDialogClosed(announcement);
        });
        dialog.OnDropped(() => OnDialogLeftUnshown(announcement, lastSeenBefore)).Queue();

        if (!announcement.retirementAnnouncement)
            record.last_seen = Math.Max(record.last_seen, announcement.intId);
        Save();
    }

    /// <summary>The player never saw it, so it stays unseen for the next poll, and the batch ends there.</summary>
    void OnDialogLeftUnshown(Announcement announcement, uint lastSeenBefore)
    {
        if (announcement != Current)
            return;

        seenIDs.Remove(announcement.id);
        record.last_seen = lastSeenBefore;
        Save();
        End();
    }

    void Save()
    {
        record.current = [.. seenIDs];
        Player.Instance.SetUserAnnouncementData(record, null);
    }

    void End()
    {
        Current = null;
        onEnded();
    }
}
