/*
 * Makes, links, signs in and deletes human accounts, working on the database and sessions of the
 * Game it is given. Map binds the routes to these methods. Sign-in is the main path: Find looks
 * the identity up, an unknown one gets a waiting account or one from Create, and Link ties the two
 * together. GameServer runs each of these requests as one transaction, so a Refusal thrown
 * half-way also undoes the rows already written.
 */
namespace Corvane.Server;

/// <summary>The life of an account: made at its first sign-in, linked to providers, deleted.</summary>
sealed class Accounts(Game game)
{
    /// <summary>
    /// The lowest id that Create gives out, and the point from which it counts when dealing out
    /// avatars.
    /// </summary>
    const long FirstHumanId = 1001;
    const int StartingCredits = 2500;
    const int StartingTickets = 20;
    const int StartingDraws = 12;

    // A newcomer meets the welcome notice, the daily reward and the advice to link an account at once; the gift
    // comes once they have begun to play.
    const long WelcomeGiftDelay = 2 * Millis.Minute;

    /// <summary>A recipe, five more cards of one family, something to leave with a rat, and a lock.</summary>
    static readonly IReadOnlyList<string> StartingPack =
    [
        "Herring", "Day Sailer", "Ship's Wheel", "Moon Jelly", "Lifebuoy", "Old Anchor", "Old Turtle", "Dolphin",
        "Toadstool", "Tulip", "Hot Slice", "Padlock",
    ];

    public static void Map(Routes routes)
    {
        // Open routes skip the session check in GameServer.Admit, which also sets UserId, so these
        // three must take the user from the body or the path.
        routes.Post("/api/userVerify", call => call.Game.Accounts.Verify(Identity.Read(call.Body)), Access.Open);
        routes.Post("/api/userAuthenticate", call => call.Game.Accounts.SignIn(call.Body), Access.Open);
        routes.Post("/api/startSession/{user}", StartSession, Access.Open);
        // One body carries two identities under different field names: the one the caller already
        // has, and the one to add.
        routes.Command("/api/user/accountLink", call => call.Game.Accounts.Connect(
            call.UserId, Identity.Read(call.Body, "sourceId"), Identity.Read(call.Body, "connectId", "connectSource")));
        routes.Command("/api/user/accountUnlink", call =>
            call.Game.Accounts.Unlink(call.Self(call.Body.Id("id")), call.Body.Choice<IdentitySource>("source")));
        routes.Command("/api/user/accountDelete", call => call.Game.Accounts.Delete(call.Self(call.Body.Id("id"))));

        // A deployment keeps client logs; here they are accepted and dropped.
        routes.Command("/api/log/{user}", call => call.Self(call.Id("user")));
    }

    /// <summary>
    /// Null means that no account is linked to the identity; SignIn, Verify and Link all branch on
    /// that.
    /// </summary>
    public long? Find(Identity identity) =>
        game.Db.One<long?>("SELECT user_id FROM identities WHERE source = @Source AND source_id = @SourceId", identity);

    public List<IdentitySource> Sources(long userId) =>
        game.Db.All<IdentitySource>("SELECT source FROM identities WHERE user_id = @userId", new { userId });

    /// <summary>Makes an account with all a beginner gets, linked to no identity yet.</summary>
    public long Create(string? firstName = null)
    {
        // With 40 as the highest id the account gets 1001, and with 1001 taken it gets 1002.
        // Deleted accounts keep their row in users, so their ids still count here and are not
        // given out again.
        var id = Math.Max(FirstHumanId, game.Db.One<long>("SELECT MAX(id) + 1 FROM users"));
        // Avatars are dealt out in turn by id: with ten of them, id 1012 gets index 11 % 10 = 1.
        // At least one besides the fallback must exist, or the remainder divides by zero.
        var avatars = World.Avatars.Where(avatar => avatar.Name != Avatar.Fallback).ToList();
        game.Users.Add(id, Role.Human, FreeName(firstName, id), avatars[(int)((id - FirstHumanId) % avatars.Count)].Key);
        game.Users.Pay(id, StartingCredits, StartingTickets);
        game.Draws.Grant(id, StartingDraws);
        foreach (var name in StartingPack)
            game.Cards.Issue(id, World.Kind(name));

        game.ComputerPlayers.Greet(id);
        if (!game.IsQuiet(Quiet.Awards))
            game.Awards.Gift(
                id, credits: 250, tickets: 5, "Welcome to Corvane! Here is a little something to start you off.",
                after: WelcomeGiftDelay);
        return id;
    }

    /// <summary>
    /// Does nothing when the account already has this identity, so SignIn can call it every time.
    /// </summary>
    public void Link(long userId, Identity identity, string? conflictCode = null)
    {
        var owner = Find(identity);
        if (owner == userId)
            return;

        // Refuses in two cases: another account owns the identity, or this account already has one
        // from the same source. An account therefore gets at most one identity per source through
        // here. The caller's conflictCode, if given, is reported for either case.
        Refusal.Unless(owner is null && !Sources(userId).Contains(identity.Source), conflictCode ?? identity.AlreadyLinkedCode);
        game.Db.Run(
            "INSERT INTO identities VALUES (@Source, @SourceId, @userId)", new { identity.Source, identity.SourceId, userId });
    }

    static object StartSession(Call call) => new { session_token = call.Game.Sessions.Start(call.Id("user"), call.Game.Now) };

    /// <summary>
    /// Only reads: an unknown identity is answered with all three flags false, and no account is
    /// made for it.
    /// </summary>
    object Verify(Identity identity)
    {
        var sources = Find(identity) is { } userId ? Sources(userId) : [];
        return new
        {
            id = identity.SourceId,
            source = identity.Source,
            appleId = sources.Contains(IdentitySource.Apple),
            facebookId = sources.Contains(IdentitySource.Facebook),
            googleId = sources.Contains(IdentitySource.Google),
        };
    }

    object SignIn(JsonBody body)
    {
        var identity = Identity.Read(body);
        // A client that used to sign in by Facebook names its old id here. Its new identity is
        // linked to that account before the lookup below, which then finds it; otherwise the
        // player would get a second, empty account.
        if (body.OptionalText("oldFacebookId") is { } facebookId)
        {
            var owner = Find(new Identity(IdentitySource.Facebook, facebookId))
                ?? throw new Refusal(Errors.FacebookAccountNotFound);
            Link(owner, identity, Errors.FacebookAccountAlreadyLinked);
        }

        // Kept from before the Link below, since it also decides the status in the reply. An
        // account taken from Rigging counts as "new" just as a created one does, while one reached
        // through oldFacebookId counts as "existing".
        var known = Find(identity);
        var userId = known ?? game.Rigging.TakeWaitingAccount() ?? Create(body.Child("profile")?.OptionalText("first_name"));
        Link(userId, identity);
        game.Db.Run("UPDATE users SET last_login_at = @Now WHERE id = @userId", new { userId, game.Now });
        game.Sessions.Authenticate(userId, game.Now);
        return new
        {
            id = Wire.Digits(userId),
            source = identity.Source,
            source_id = identity.SourceId,
            account_state = "ACTIVE",
            status = known is null ? "new" : "existing",
        };
    }

    void Connect(long userId, Identity current, Identity added)
    {
        // An identity linked to nobody gives null, which equals no id, so it is refused like one
        // of another account.
        Refusal.Unless(Find(current) == userId, Errors.UserNotFound);
        Link(userId, added);
    }

    /// <summary>The last identity stays, or nobody could ever sign in to the account again.</summary>
    void Unlink(long userId, IdentitySource source)
    {
        // With Apple and Google linked, either may go; with Google alone, removing Google is
        // refused. Naming a source that is not linked passes if another is, and then deletes
        // nothing.
        Refusal.Unless(Sources(userId).Exists(other => other != source));
        game.Db.Run("DELETE FROM identities WHERE user_id = @userId AND source = @source", new { userId, source });
    }

    /// <summary>
    /// The users row stays under a neutral name with the role Closed, and the items stay with the
    /// place Gone. As the identities are deleted, a later sign-in with one of them is treated as
    /// unknown and leads to another account.
    /// </summary>
    void Delete(long userId)
    {
        game.Cards.DiscardPack(userId);
        game.Db.Run(
            """
            DELETE FROM identities WHERE user_id = @userId;
            DELETE FROM user_data WHERE user_id = @userId;
            DELETE FROM todos WHERE user_id = @userId;
            DELETE FROM relationships WHERE @userId IN (user_id, other_id);
            UPDATE items SET place = @Gone WHERE owner_id = @userId;
            UPDATE users SET role = @Closed, name = 'Former player ' || id, avatar = 'avatar/default' WHERE id = @userId;
            """,
            new { userId, Place.Gone, Role.Closed });
        // Comes after the SQL, so that a statement that throws leaves the sessions alone too.
        game.Sessions.Forget(userId);
    }

    string FreeName(string? firstName, long id)
    {
        // Non-letters are dropped before the twelve are counted: "Ann-Marie 2" with id 1005
        // becomes "AnnMarie1005". A missing name, or one without letters, becomes "Guest1005".
        var letters = string.Concat((firstName ?? "").Where(char.IsLetter).Take(12));
        var name = $"{(letters == "" ? "Guest" : letters)}{id}";
        // The id does not rule out that somebody already bears this name, so underscores are added
        // until nobody does.
        while (game.Users.Named(name) is not null)
            name += "_";
        return name;
    }
}
