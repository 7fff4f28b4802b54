namespace Corvane.Client.Services;

/// <summary>
/// The unseen announcements of one poll, shown one after another and recorded as seen when they are queued. One whose
/// dialog leaves the queue unshown is taken off the record again.
/// </summary>
public sealed class AnnouncementBatch
{
    readonly List<Announcement> announcements;
    readonly UserDataAnnouncementDTO record;
    readonly List<string> seenIDs;
    readonly Action onEnded;
    Queue<Announcement> unseen;
    uint lastSeenBeforeCurrent;

    /// <param name="announcements">The current announcements, in the order in which they are shown.</param>
    /// <param name="mayBeUnread">Whether an identifier of the record may belong to an entry that could not be read, and
    /// must stay seen, as that entry is not withdrawn.</param>
    internal AnnouncementBatch(
        IEnumerable<Announcement> announcements, Func<string, bool> mayBeUnread, UserDataAnnouncementDTO record, Action onEnded)
    {
        this.announcements = [.. announcements];
        this.record = record;
        this.onEnded = onEnded;

        var bySeen = this.announcements.ToLookup(announcement => record.current.Contains(announcement.id));
        var listed = this.announcements.Select(announcement => announcement.id).ToHashSet();
        unseen = new Queue<Announcement>(bySeen[false]);
        seenIDs =
        [
            .. bySeen[true].Select(announcement => announcement.id),
            .. record.current.Where(id => !listed.Contains(id) && mayBeUnread(id)).Distinct(),
        ];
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

    /// <summary>
    /// Forgets what was seen, as the player asked to see every announcement again: the one whose dialog is queued or
    /// showing comes once, as it is, and every other of the batch follows it, seen before or not.
    /// </summary>
    internal void ShowAllAgain()
    {
        if (Current is not { } current)
            return;

        unseen = new Queue<Announcement>(announcements.Where(announcement => announcement != current));
        seenIDs.Clear();
        seenIDs.Add(current.id);
        lastSeenBeforeCurrent = 0;
        record.last_seen = current.retirementAnnouncement ? 0 : current.intId;
        Save();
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
        lastSeenBeforeCurrent = record.last_seen;
        seenIDs.Add(announcement.id);
        QueuedViewControllerDialog? dialog = null;
        dialog = DialogManager.Builder.BuildAnnouncementDialog(announcement, () =>
        {
            if (dialog!.IsSwept)
                OnDialogDropped(announcement);
            else
                OnDialogClosed(announcement);
        });
        dialog.OnDropped(() => OnDialogLeftUnshown(announcement)).Queue();

        if (!announcement.retirementAnnouncement)
            record.last_seen = Math.Max(record.last_seen, announcement.intId);
        Save();
    }

    /// <summary>The player never saw it, so it stays unseen for the next poll, and the batch ends there.</summary>
    void OnDialogLeftUnshown(Announcement announcement)
    {
        if (announcement != Current)
            return;

        seenIDs.Remove(announcement.id);
        record.last_seen = lastSeenBeforeCurrent;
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
