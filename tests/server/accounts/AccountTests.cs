/*
 * Follows an account through the protocol: signing in, holding the one live session, linking
 * identity providers, editing the profile and being deleted. A sign-in takes two requests,
 * userAuthenticate and then startSession, and many checks place something between or after them to
 * see who may still start a session. Several WireClient objects with the same Id play rival
 * devices, each with its own token. Time moves only through Wait, so deadlines are hit exactly.
 */
namespace Corvane.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_request_needs_its_users_live_token_and_the_right_key()
    {
        // An unknown token reads as a timeout, but a missing token, a wrong key or another user's
        // id as a logout.
        Assert.Equal(Errors.SessionLogout, Try(client => client.Token = null));
        Assert.Equal(Errors.SessionTimeout, Try(client => client.Token = "made-up"));
        Assert.Equal(Errors.SessionLogout, Try(client => client.Salt = "wrong"));
        Assert.Equal(Errors.SessionLogout, Try(client => client.Id = Moss.Id));
        // The spoiling action leaves this client as it is and signs in another on the same
        // account, which replaces its session.
        Assert.Equal(Errors.SessionDuplicate, Try(_ => new WireClient(Server).SignIn()));
        Assert.Equal(Errors.UserNotFound, Guest.Error($"/api/startSession/{Moss.Id}", new { }));

        string? Try(Action<WireClient> spoil)
        {
            var client = new WireClient(Server).SignIn();
            spoil(client);
            return client.Error("/api/notifications");
        }
    }

    [Fact]
    public void A_session_starts_only_for_a_caller_that_has_just_signed_in()
    {
        var start = $"/api/startSession/{Guest.Id}";
        var account = $"/api/user/{Guest.Id}";
        var stranger = new WireClient(Server) { Id = Guest.Id };
        var other = new WireClient(Server).SignIn("other");
        Assert.Null(Guest.Error(account));
        Assert.All([stranger, other], caller => Assert.Equal(Errors.UserNotFound, caller.Error(start, new { })));
        // The refused starts must not have ended the guest's own session.
        Assert.Null(Guest.Error(account));

        // Told that its session has ended, even the client that held it signs in again, and may ask again for a lost reply.
        Player.ExpireSession();
        Assert.Equal(Errors.SessionTimeout, Guest.Error(account));
        Assert.Equal(Errors.UserNotFound, Guest.Error(start, new { }));
        Guest.Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" });
        // This token is dropped as if the reply were lost; one sign-in allows a second start,
        // whose token is the one used.
        Guest.Post(start, new { });
        Guest.Token = Guest.Post(start, new { }).Text("session_token");
        Assert.Null(Guest.Error(account));
        // The clock has not moved since the sign-in, so this refusal does not come from the time
        // limit StartWithin.
        Assert.Equal(Errors.UserNotFound, stranger.Error(start, new { }));

        // A session taken over gives no right to take it back, or two clients would take it from each other for ever.
        var copy = new WireClient(Server) { Id = Guest.Id, Token = Guest.Token };
        Guest.SignIn();
        Assert.Equal(Errors.SessionDuplicate, copy.Error(account));
        Assert.Null(Guest.Error(account));
        Assert.Equal(Errors.UserNotFound, copy.Error(start, new { }));

        // Nor does a session gone quiet, nor a request with a wrong key: whoever knows the account's id could send them.
        var wrongKey = new WireClient(Server) { Id = Guest.Id, Token = Guest.Token, Salt = "wrong" };
        Assert.Equal(Errors.SessionLogout, wrongKey.Error(account));
        Assert.Equal(Errors.UserNotFound, wrongKey.Error(start, new { }));
        Wait(hours: 1);
        Assert.All([stranger, copy, other], caller => Assert.Equal(Errors.UserNotFound, caller.Error(start, new { })));
        Assert.Null(Guest.Error(account));
    }

    [Fact]
    public void A_sign_in_on_a_second_device_starts_its_session_while_the_first_still_plays()
    {
        var second = new WireClient(Server);
        // Only the first half of SignIn: the account is authenticated but the second device has no
        // session yet.
        second.Id = long.Parse(second.Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" }).Text("id"));

        // The first device polls between the second's sign-in and its session start, as it does every few seconds.
        Assert.Null(Guest.Error($"/api/user/{Guest.Id}"));
        second.Token = second.Post($"/api/startSession/{second.Id}", new { }).Text("session_token");
        Assert.Null(second.Error($"/api/user/{Guest.Id}"));
        Assert.Equal(Errors.SessionDuplicate, Guest.Error($"/api/user/{Guest.Id}"));

        // A sign-in whose session never starts leaves no lasting right for anyone, whether the account is in play or not.
        Guest.SignIn();
        second.Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" });
        // StartWithin is in milliseconds, hence the division. The wait ends exactly on the limit,
        // where the start must already be refused.
        Wait(seconds: Sessions.StartWithin / 1000.0);
        Assert.Null(Guest.Error($"/api/user/{Guest.Id}"));
        Assert.Equal(Errors.UserNotFound, second.Error($"/api/startSession/{second.Id}", new { }));
        second.Post("/api/userAuthenticate", new { id = "guest", source = "GUEST" });
        // The client forgets its token and sends nothing, so this time no request on the live
        // session comes before the refused start.
        Guest.Token = null;
        Wait(seconds: Sessions.StartWithin / 1000.0);
        Assert.Equal(Errors.UserNotFound, second.Error($"/api/startSession/{second.Id}", new { }));
    }

    [Fact]
    public void An_identity_keeps_its_account_until_that_is_deleted()
    {
        Assert.Equal(Guest.Id, Guest.SignIn().Id);
        var (first, name) = (Guest.Id, Player.Name);
        Moss.ProposeTrade(Player, "Snail", "Herring");
        Guest.Post("/api/user/accountDelete", new { id = $"{first}" });

        Assert.Equal(Errors.UserNotFound, Guest.Error($"/api/startSession/{first}", new { }));
        Assert.Equal(0, Moss.OpenTrades);
        // The same guest identity now opens a new account, and the old one's name can no longer be
        // looked up from it.
        Assert.NotEqual(first, Guest.SignIn().Id);
        Assert.Equal(Errors.UserNotFound, Guest.Error($"/api/user/{name}"));
    }

    [Fact]
    public void Providers_are_linked_to_one_account_each()
    {
        new WireClient(Server).SignIn("taken", "GOOGLE");
        AssertRefused(Errors.GoogleAccountAlreadyLinked, "/api/user/accountLink", Link("guest", "taken"));
        AssertRefused(Errors.UserNotFound, "/api/user/accountLink", Link("stranger", "free"));
        Assert.False(HasGoogle());

        Guest.Post("/api/user/accountLink", Link("guest", "free"));
        Assert.True(HasGoogle());
        Assert.Equal(Guest.Id, Guest.SignIn("free", "GOOGLE").Id);

        Guest.Post("/api/user/accountUnlink", new { id = $"{Guest.Id}", source = "GOOGLE" });
        Assert.False(HasGoogle());
        // With Google unlinked, the guest identity is the last one here, and removing it is
        // refused.
        AssertRefused(Errors.ServerDefault, "/api/user/accountUnlink", new { id = $"{Guest.Id}", source = "GUEST" });

        static object Link(string sourceId, string connectId) =>
            new { sourceId, source = "GUEST", connectId, connectSource = "GOOGLE" };
        bool HasGoogle() => (bool)Guest.Post("/api/userVerify", new { id = "free", source = "GOOGLE" })["googleId"]!;
    }

    [Fact]
    public void Signing_in_with_an_old_facebook_identity_joins_its_account()
    {
        Player.Link(IdentitySource.Facebook, "old");
        // An unknown old identity is an error and must not create an account, which AssertRefused
        // sees from the unchanged tables.
        AssertRefused(Errors.FacebookAccountNotFound, "/api/userAuthenticate", SignIn("apple", "unknown"));
        Assert.Equal($"{Guest.Id}", Guest.Post("/api/userAuthenticate", SignIn("apple", "old")).Text("id"));
        // The first Apple identity has joined this account, so a second cannot join through the
        // same Facebook id.
        AssertRefused(Errors.FacebookAccountAlreadyLinked, "/api/userAuthenticate", SignIn("second apple", "old"));

        static object SignIn(string id, string oldFacebookId) => new { id, source = "APPLE", oldFacebookId };
    }

    [Fact]
    public void A_profile_needs_a_free_valid_name_and_commits_to_free_for_all_for_a_week()
    {
        var path = $"/api/userProfile/{Guest.Id}";
        // Differs from Moss only in case, so names are compared without regard to it.
        AssertRefused(Errors.UniquenessRequired, path, Profile("moss"));
        AssertRefused(Errors.TextInvalid, path, Profile("1234"));
        AssertRefused(Errors.TextInvalid, path, Profile("<b>Me"));
        AssertRefused(Errors.FfaInvalid, path, Profile("Juniper", stealing: true));

        Player.Level = Rules.FreeForAllLevel;
        Guest.Post(path, Profile("Juniper", stealing: true));
        Wait(hours: 6 * 24);
        // Saving again on day 6 with stealing still on must not restart the week: 6 + 1 days after
        // the first save it can be turned off.
        Guest.Post(path, Profile("June", stealing: true));
        AssertRefused(Errors.FfaInvalid, path, Profile("June"));
        Wait(hours: 24);
        Guest.Post(path, Profile("June"));
        Assert.Equal(("June", false), (Player.Name, Player.FreeForAll));

        static object Profile(string name, bool stealing = false) => new { display_name = name, avatar = "avatar/owl", stealing };
    }

    [Fact]
    public void Unfollowing_keeps_the_note()
    {
        Guest.Post("/api/userRelationships/", new { relationship = "UNFOLLOW", group = 0, notes = "Owes me", users = Moss.Id });
        var friend = Assert.Single(Guest.Get($"/api/userRelationships/{Guest.Id}/").List());
        // The first value is the caller's side, set by the request; the other side still follows.
        Assert.Equal(
            ("UNFOLLOW", "FOLLOW", "Owes me"),
            (friend.Text("relationship_1"), friend.Text("relationship_2"), friend.Text("note")));
    }

    [Fact]
    public void A_player_arranged_before_signing_in_is_the_first_to_sign_in()
    {
        using var server = new GameServer(new ServerOptions { Clock = Clock });
        // Arranged on a server no one has signed in to, this player is handed to the first
        // sign-in, pack included; the second sign-in gets another pack, with Herring in it.
        server.Arrange.Player.SetPack("Snail");
        Assert.Equal(["Snail"], new WireClient(server).SignIn().State.Pack);
        Assert.Contains("Herring", new WireClient(server).SignIn("second").State.Pack);
    }
}
