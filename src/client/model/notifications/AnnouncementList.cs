namespace Corvane.Client.Model;

/// <summary>One answer of the announcements: those that could be read, and what is known of those that could not.</summary>
public sealed class AnnouncementList(List<Announcement> announcements, IReadOnlySet<string> unreadIDs, bool someUnidentified)
{
    /// <summary>The announcements that could be read, in the server's order.</summary>
    public List<Announcement> Announcements { get; } = announcements;

    /// <summary>
    /// Whether one of the entries that could not be read may be the announcement with this identifier: it is, when its
    /// identifier could be read, and any may be, when an entry's could not.
    /// </summary>
    public bool MayHoldUnread(string id) => someUnidentified || unreadIDs.Contains(id);
}
