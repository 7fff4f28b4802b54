using System.Collections.Immutable;

namespace Corvane.Client.Dialogs;

/// <summary>A list of users, the closest first.</summary>
public sealed class ManageFriendsAdapter : VerticalListAdapter
{
    static readonly ImmutableArray<(Relationship Relationship, string TextKey, string Icon)> Sections =
    [
        (Relationship.FriendTrust, "friend-trusted", FriendIcons.Trust),
        (Relationship.FriendFollow, "friend-following", FriendIcons.Following),
        (Relationship.FriendBlock, "friend-blocked", FriendIcons.Block),
    ];

    public IEnumerable<NPC> Users => list.Select(entry => entry.item).OfType<NPC>();

    /// <summary>Sorts <paramref name="users"/> itself, not a copy.</summary>
    /// <param name="sections">Whether the three headers show; each does even when it has no users.</param>
    public void ShowFriends(List<NPC> users, bool sections)
    {
        users.Sort((a, b) => a.relationshipToUser != b.relationshipToUser
            ? b.relationshipToUser.CompareTo(a.relationshipToUser)
            : StringComparer.CurrentCulture.Compare(a.DisplayName, b.DisplayName));

        var pending = new Queue<(Relationship Relationship, string TextKey, string Icon)>(sections ? Sections : []);
        var rows = new List<object>();
        foreach (var user in users)
        {
            while (pending.Any(section => section.Relationship == user.relationshipToUser))
                AddHeader(empty: pending.Peek().Relationship != user.relationshipToUser);
            rows.Add(user);
        }

        while (pending.Count > 0)
            AddHeader(empty: true);
        SetSelectedIndex(-1);
        ShowList(rows);

        // A section without users keeps its place in the list, with a line under its header that says so, as the
        // pending trades do.
        void AddHeader(bool empty)
        {
            var (_, key, icon) = pending.Dequeue();
            rows.Add(new ProtoFriendsHeader { text = UIText.Of(key), icon = icon });
            if (empty)
                rows.Add(new ProtoGenericListItem(UIText.Of("users-empty")));
        }
    }

    public void ScrollToUser(NPC user) => ScrollToObject(user);
}
