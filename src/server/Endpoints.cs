namespace Corvane.Server;

/// <summary>Every route of every feature. The table holds no state, so all servers of a process share it.</summary>
static class Endpoints
{
    public static Routes All { get; } = new(
        Accounts.Map,
        Announcement.Map,
        Arcade.Map,
        Auctions.Map,
        Awards.Map,
        Cards.Map,
        Catalogue.Map,
        CreditBundle.Map,
        DailyRewards.Map,
        Draws.Map,
        Feed.Map,
        Forum.Map,
        Gallery.Map,
        Markets.Map,
        Notifications.Map,
        PackActions.Map,
        Page.Map,
        Rats.Map,
        Relationships.Map,
        SharedContent.Map,
        Steals.Map,
        TextBundles.Map,
        ToDoLists.Map,
        Trades.Map,
        UserData.Map,
        Users.Map,
        Vaults.Map);
}
