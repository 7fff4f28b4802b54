/*
 * Rebuilds the list for a tab: DisplayTab clears it and filters the friends, then DisplayUsers
 * adds their rows under a heading for each relationship.
 */
namespace Corvane.Client.Screens;

/// <summary>The player's friends by relationship: all of them on the first tab, one group on each of the next three.</summary>
public sealed class FriendScrollView : TabbedScrollList
{
    public override void DisplayTab(int index)
    {
        Clear();
        var friends = NPCManager.Friends?.Values ?? [];
        // Index 2 keeps the friends of group 2; index 0, or anything above 3, keeps them all.
        DisplayUsers([.. friends.Where(friend => index is < 1 or > 3 || friend.group == index)]);
    }

    /// <summary>
    /// Rows are appended to what is there, so DisplayTab clears first.
    /// </summary>
    public void DisplayUsers(List<NPC> friends)
    {
        var sorted = friends.OrderBy(friend => friend.DisplayName, StringComparer.CurrentCulture).ToList();
        foreach (var relationship in new[] { Relationship.FriendTrust, Relationship.FriendFollow, Relationship.FriendBlock })
        {
            // The heading is added even when nobody falls under it.
            AddRow(ListRowTemplates.Header).GetInChildren<Label>()!.Text = $"{relationship}";
            foreach (var friend in sorted.Where(friend => friend.relationshipToUser == relationship))
                AddRow(FriendListItem.TemplatePath).Get<FriendListItem>()!.DisplayUser(friend);
        }
    }

    Node AddRow(string templatePath) => Templates.Load(templatePath)!.Instantiate(scroll.Content);
}
