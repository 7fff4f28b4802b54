/*
 * Moves cards into the vault and turns completed collections into feats. Deposit checks the hand,
 * moves it, then lets RecordFeat test each collection touched; RecordFeat stores the feat and
 * raises the level, while Deposit pays the rewards. The other routes read the vault, with Stats
 * summing it up by collection and Describe grouping copies of a kind. Cards must be in the vault
 * before RecordFeat runs, since it counts what is there.
 */
namespace Corvane.Server;

/// <summary>Vaulting cards, and the feats and badges of completed collections. Each feat is a level.</summary>
sealed class Vaults(Game game)
{
    const int SmallestHand = 5;
    /// <summary>
    /// The first feats of a collection, up to this issue number, earn the Pioneer badge.
    /// </summary>
    const int Pioneers = 5;

    public static void Map(Routes routes)
    {
        routes.Get("/api/vault/{user}", call => Describe(call.Game.Cards.Of(call.Id("user"), Place.Vault)));
        routes.Get("/api/vault/{user}/{collection}", call =>
            Describe(call.Game.Vaults.Of(call.Id("user"), Catalogue.Require(call.Id("collection")))));
        routes.Get("/api/vaultStats/{user}", call => call.Game.Vaults.Stats(call.Id("user")));
        routes.Command("/api/vaultFavorite/{item}", call => call.Game.Vaults.Favour(call.UserId, call.Id("item")));
        routes.Post("/api/vaultCards", call => call.Game.Vaults.Deposit(call.UserId, call.Body.Ids("items")));
    }

    /// <summary>Records the feat and its badges, without rewards, if the collection has just become complete.</summary>
    public long FeatCount(long userId) =>
        game.Db.One<long>("SELECT COUNT(*) FROM feats WHERE user_id = @userId", new { userId });

    /// <summary>
    /// Returns null if the collection is incomplete or already has its feat. Rewards are left to
    /// the caller.
    /// </summary>
    public Feat? RecordFeat(long userId, Collection collection)
    {
        var cards = Of(userId, collection);
        // Counts different kinds, so extra copies do not help to complete a collection.
        if (cards.DistinctBy(item => item.KindId).Count() < collection.Kinds.Count || Feats(userId).ContainsKey(collection.Id))
            return null;

        // Counted before the insert, so the first feat of a collection gets 1. With four recorded
        // the next is issue 5 and still a Pioneer; the one after is not.
        var issue = game.Db.One<int>("SELECT COUNT(*) + 1 FROM feats WHERE collection_id = @Id", new { collection.Id });
        (int Id, bool IsEarned)[] badges =
        [
            (Badge.Complete, true),
            (Badge.InSeason, !game.Catalogue.IsRetired(collection)),
            (Badge.Shining, cards.Exists(item => item.IsFoil)),
            (Badge.Premium, cards.Exists(item => item.IsPremium)),
            (Badge.Pioneer, issue <= Pioneers),
        ];
        var feat = new Feat
        {
            UserId = userId,
            CollectionId = collection.Id,
            IssueNumber = issue,
            BadgeList = string.Join(',', badges.Where(badge => badge.IsEarned).Select(badge => badge.Id)),
            CreatedAt = game.Now,
        };
        // The insert names no columns, so its values must stay in the order of the table's
        // columns.
        game.Db.Run("INSERT INTO feats VALUES (@UserId, @CollectionId, @IssueNumber, @BadgeList, @CreatedAt)", feat);
        game.Users.SetLevel(userId, game.Users[userId].Level + 1);
        game.Feed.Record(Event.Feat, userId, feat.DescribeAward());
        return feat;
    }

    object Deposit(long userId, List<long> itemIds)
    {
        var hand = game.Cards.Hand(userId, itemIds, SmallestHand);
        // All cards must share a family, though they may come from several of its collections.
        Refusal.Unless(hand.DistinctBy(item => item.Kind.Family).Count() == 1);
        var kinds = hand.DistinctBy(item => item.KindId).Count();
        // Either all of one kind or all different: five cards of one kind or of five kinds pass,
        // five cards of three kinds do not.
        Refusal.Unless(kinds == 1 || kinds == hand.Count);

        hand.ForEach(item => game.Cards.Move(item, Place.Vault));
        game.Feed.Record(Event.Vault, userId, new
        {
            items = hand.Select(item => new { id = item.Id, kind_id = item.KindId, issue_number = item.IssueNumber }),
        });
        game.Awards.Count(userId, Deed.Vault);

        // ToList makes RecordFeat run once per collection. Left lazy, the query would run again
        // for the reply, find the feats already recorded and list none.
        var feats = hand.Select(item => item.Kind.Collection).Distinct()
            .Select(each => RecordFeat(userId, each)).OfType<Feat>().ToList();
        foreach (var feat in feats)
        {
            // CreditReward divides in whole numbers first: 1000 points give 1000 / 300 = 3, so 300
            // credits.
            game.Users.Pay(userId, feat.CreditReward, Feat.TicketReward);
            game.Awards.Count(userId, Deed.Feat);
        }

        // Read after the rewards, so the reply shows the new balances.
        var user = game.Users[userId];
        return new
        {
            items = itemIds,
            feats = feats.Select(feat => feat.DescribeAward()),
            badges = from feat in feats
                     from badge in feat.Badges
                     select new { badge_definition = badge, collection_id = feat.CollectionId },
            credits = user.Credits,
            tickets = user.Tickets,
        };
    }

    /// <summary>
    /// One statement marks the chosen card and clears the user's other vaulted cards of that kind,
    /// so at most one stays favourite.
    /// </summary>
    void Favour(long userId, long itemId) => game.Db.Run(
        "UPDATE items SET favourite = (id = @itemId) WHERE owner_id = @userId AND kind_id = @KindId AND place = @Vault",
        new { userId, itemId, game.Cards.Held(userId, itemId, Place.Vault).KindId, Place.Vault });

    List<Item> Of(long userId, Collection collection) =>
        game.Cards.Of(userId, Place.Vault).FindAll(item => item.Kind.Collection == collection);

    /// <summary>
    /// ToDictionary throws on two feats for one collection; the check in RecordFeat keeps that from
    /// arising.
    /// </summary>
    Dictionary<long, Feat> Feats(long userId) =>
        game.Db.All<Feat>("SELECT * FROM feats WHERE user_id = @userId", new { userId }).ToDictionary(feat => feat.CollectionId);

    IEnumerable<object> Stats(long userId)
    {
        var feats = Feats(userId);
        // A set of kinds, so copies count once towards cards_completed.
        var vaulted = game.Cards.Of(userId, Place.Vault).Select(item => item.Kind).ToHashSet();
        return World.Collections.Where(collection => collection.IsOrdinary).Select(collection => new
        {
            collection_id = collection.Id,
            cards_completed = collection.Kinds.Count(vaulted.Contains),
            published = collection.Kinds.Count,
            kinds = collection.Kinds.Count,
            feat = feats.GetValueOrDefault(collection.Id)?.Describe(),
        });
    }

    /// <summary>
    /// Count and ticket total belong to the whole group and are repeated on every copy. The default
    /// item is the favourite, or the first copy if there is none.
    /// </summary>
    static IEnumerable<object> Describe(List<Item> vaulted) =>
        from copies in vaulted.GroupBy(item => item.KindId)
        let shown = copies.FirstOrDefault(item => item.Favourite) ?? copies.First()
        from item in copies
        select Wire.Merge(item.Describe(), new
        {
            count = copies.Count(),
            default_item = item == shown,
            total_tickets = copies.Sum(copy => copy.TicketCost),
            item_vaulted_at = Wire.Digits(item.UpdatedAt),
        });
}
