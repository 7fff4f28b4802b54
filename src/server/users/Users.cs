/*
 * Reads and writes the users table and describes users to a viewer. The indexer reads the row anew
 * at each call and refuses unknown ids, so other code uses it both to fetch and to check a user.
 * Balances change through Pay, which Charge calls with a negative amount once it has checked the
 * balance. Profile changes go through ChangeProfile, which validates before it writes.
 */
using System.Text.RegularExpressions;

namespace Corvane.Server;

/// <summary>Players and rats: their records, profiles and balances.</summary>
sealed partial class Users(Game game)
{
    /// <summary>
    /// How long a player must stay free-for-all before leaving it.
    /// </summary>
    const long FreeForAllCommitment = 7 * Millis.Day;
    const int RandomPlayerCount = 8;

    /// <summary>
    /// Two to thirty letters, digits or underscores with at least one letter, so "a1" passes and
    /// "12" does not. The letter keeps names apart from ids, which Search relies on.
    /// </summary>
    [GeneratedRegex(@"\A(?=.*\p{L})[\p{L}\p{N}_]{2,30}\z")]
    private static partial Regex ValidName { get; }

    /// <summary>
    /// A User is a snapshot; after Pay, Charge or SetLevel, read it again to see the change.
    /// </summary>
    public User this[long id] =>
        game.Db.One<User>("SELECT * FROM users WHERE id = @id", new { id }) ?? throw new Refusal(Errors.UserNotFound);

    public static void Map(Routes routes)
    {
        routes.Get("/api/user/{who}", call => call.Game.Users.Describe(call.Game.Users.Search(call["who"]), call.UserId));
        routes.Get("/api/randomPlayers", call => call.Game.Users.RandomPlayers(call.UserId));
        routes.Command("/api/userProfile/{user}", call => call.Game.Users.ChangeProfile(
            call.Self(call.Id("user")),
            call.Body.OptionalText("display_name"), call.Body.OptionalText("avatar"), call.Body.Flag("stealing")));
    }

    public void Add(long id, Role role, string name, string avatar) => game.Db.Run(
        """
        INSERT INTO users (id, role, name, avatar, draws_counted_at, created_at, last_login_at)
        VALUES (@id, @role, @name, @avatar, @Now, @Now, @Now)
        """,
        new { id, role, name, avatar, game.Now });

    public User? Named(string name) => game.Db.One<User>("SELECT * FROM users WHERE name = @name", new { name });

    /// <summary>Adds to a user's balances, which stop at the most the client can show.</summary>
    public void Pay(long userId, long credits = 0, long tickets = 0) => game.Db.Run(
        "UPDATE users SET credits = MIN(credits + @credits, @most), tickets = MIN(tickets + @tickets, @most) WHERE id = @userId",
        new { userId, credits, tickets, most = int.MaxValue });

    /// <summary>
    /// The other currency gets 0 and so keeps its balance.
    /// </summary>
    public void Pay(long userId, Currency currency, long amount) =>
        Pay(userId, currency == Currency.Credits ? amount : 0, currency == Currency.Tickets ? amount : 0);

    /// <summary>Takes from a user's balance, or refuses if it does not reach.</summary>
    public void Charge(long userId, Currency currency, long amount)
    {
        // A negative charge would otherwise turn into a payment.
        Refusal.Unless(amount >= 0);
        var shortage = currency == Currency.Credits ? Errors.CreditsInsufficient : Errors.TicketsInsufficient;
        Refusal.Unless(this[userId].Balance(currency) >= amount, shortage);
        Pay(userId, currency, -amount);
    }

    public void SetLevel(long userId, int level) =>
        game.Db.Run("UPDATE users SET level = @level WHERE id = @userId", new { userId, level });

    /// <summary>
    /// COALESCE keeps the first start time when the mode is already on, so saving a profile again
    /// does not restart the commitment. Without an ELSE, the CASE gives null when it is switched
    /// off.
    /// </summary>
    public void SetFreeForAll(long userId, bool on) => game.Db.Run(
        "UPDATE users SET stealing_since = CASE WHEN @on THEN COALESCE(stealing_since, @Now) END WHERE id = @userId",
        new { userId, on, game.Now });

    /// <summary>
    /// Checks neither form nor uniqueness, unlike ChangeProfile.
    /// </summary>
    public void Rename(long userId, string name) =>
        game.Db.Run("UPDATE users SET name = @name WHERE id = @userId", new { userId, name });

    /// <summary>
    /// Keeps the order given, and one unknown id refuses the whole list.
    /// </summary>
    public List<object> Describe(IEnumerable<long> userIds, long viewerId) =>
        [.. userIds.Select(id => Describe(this[id], viewerId))];

    /// <summary>The "users" table of a reply that mentions <paramref name="userIds"/>.</summary>
    public Dictionary<long, object> Lookup(IEnumerable<long> userIds, long viewerId) =>
        userIds.Distinct().ToDictionary(id => id, id => Describe(this[id], viewerId));

    /// <summary>Balances go to their owner only, and sign-in identities to nobody.</summary>
    public object Describe(User user, long viewerId)
    {
        var isOwn = user.Id == viewerId;
        // The viewer's regard for the user supplies relationship_1, the group and the note; only
        // the relationship is shown of the opposite regard.
        var regard = game.Relationships.Of(viewerId, user.Id);
        // A computer player's last login is worked out from its id, within the past twelve hours:
        // id 17 gives 17 % 12, so five hours ago.
        return new
        {
            id = user.Id,
            account_state = user.Role switch { Role.Rat => "RAT", Role.Closed => "CLOSED", _ => "ACTIVE" },
            display_name = user.Name,
            avatar = user.Avatar,
            collection_count = user.Level,
            stealing = Wire.Date(user.StealingSince),
            created_at = Wire.Date(user.CreatedAt),
            last_login_at = Wire.Date(user.Role == Role.Computer ? game.Now - user.Id % 12 * Millis.Hour : user.LastLoginAt),
            credits = isOwn ? user.Credits : (int?)null,
            tickets = isOwn ? user.Tickets : (int?)null,
            draws = isOwn ? user.Draws : (int?)null,
            relationship_1 = regard?.Relationship,
            relationship_2 = game.Relationships.Of(user.Id, viewerId)?.Relationship,
            group = regard?.FriendGroup ?? 0,
            note = regard?.Note ?? "",
        };
    }

    /// <summary>
    /// Anything that parses as a whole number is taken as an id and never tried as a name. An
    /// unknown id is refused by the indexer, an unknown name by the throw here.
    /// </summary>
    User Search(string idOrName) =>
        (long.TryParse(idOrName, out var id) ? this[id] : Named(idOrName.Trim())) ?? throw new Refusal(Errors.UserNotFound);

    List<object> RandomPlayers(long viewerId)
    {
        // The fixed order makes the outcome of the shuffle depend on the dice alone, not on how
        // the database returns rows.
        var others = game.Db.All<long>(
            "SELECT id FROM users WHERE role IN (@Human, @Computer) AND id <> @viewerId ORDER BY id",
            new { Role.Human, Role.Computer, viewerId });
        return Describe(game.Dice.Shuffled(others).Take(RandomPlayerCount), viewerId);
    }

    void ChangeProfile(long userId, string? name, string? avatar, bool freeForAll)
    {
        var user = this[userId];
        // A field left out keeps its present value.
        name ??= user.Name;
        avatar ??= user.Avatar;
        // An unchanged name is not tested, so a player whose name does not fit the pattern can
        // still change the rest.
        Refusal.Unless(name == user.Name || ValidName.IsMatch(name), Errors.TextInvalid);
        // A name that nobody has falls back to userId and passes, as does the user's own.
        Refusal.Unless((Named(name)?.Id ?? userId) == userId, Errors.UniquenessRequired);
        Refusal.Unless(World.Avatars.Any(known => known.Key == avatar));
        if (freeForAll != user.IsFreeForAll)
        {
            // Entering takes a level, leaving takes the full commitment. StealingSince cannot be
            // null in the second case, because it is reached only when the user is free-for-all.
            var mayChange = freeForAll
                ? user.Level >= Rules.FreeForAllLevel
                : user.StealingSince + FreeForAllCommitment <= game.Now;
            Refusal.Unless(mayChange, Errors.FfaInvalid);
        }

        game.Db.Run("UPDATE users SET name = @name, avatar = @avatar WHERE id = @userId", new { userId, name, avatar });
        SetFreeForAll(userId, freeForAll);
    }
}
