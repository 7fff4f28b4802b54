using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>Who belongs to the categories of the user list that the explorer and the vault have in common.</summary>
static class UserLists
{
    /// <summary>The recent searches are not offered until there is one.</summary>
    public static bool IsOffered(PackPickerCategory category) =>
        category != PackPickerCategory.RecentSearches || NPCManager.RecentSearches?.Count > 0;

    /// <summary>
    /// The trade partners are those last loaded. Random players are kept nowhere, so that category is empty. The player is
    /// never among the others, whatever a list holds.
    /// </summary>
    public static IEnumerable<NPC> Of(PackPickerCategory category) => Members(category).Where(user => !IsPlayer(user.UserID));

    /// <summary>Looks for a user handed over by another screen: among those followed, then among the recent searches.</summary>
    public static (NPC User, PackPickerCategory Category)? Locate(uint userID)
    {
        if (IsPlayer(userID))
            return null;
        if (NPCManager.Friends?.GetValueOrDefault(userID) is { IsFollowed: true } friend)
            return (friend, PackPickerCategory.Following);
        return NPCManager.RecentSearches?.GetValueOrDefault(userID) is { } found
            ? (found, PackPickerCategory.RecentSearches)
            : null;
    }

    static bool IsPlayer(uint userID) => userID == Player.Instance.UserID;

    static IEnumerable<NPC> Members(PackPickerCategory category) => category switch
    {
        PackPickerCategory.Following => NPCManager.Friends?.Values.Where(friend => friend.IsFollowed),
        PackPickerCategory.Group1 or PackPickerCategory.Group2 or PackPickerCategory.Group3 =>
            NPCManager.Friends?.Values.Where(friend => friend.group == (int)category),
        PackPickerCategory.Rats => NPCManager.Rats?.Values.OrderBy(rat => rat.sortOrder),
        PackPickerCategory.RecentTrades => NPCManager.Traders?.Values,
        PackPickerCategory.RecentSearches => NPCManager.RecentSearches?.Values,
        _ => null,
    } ?? [];
}
