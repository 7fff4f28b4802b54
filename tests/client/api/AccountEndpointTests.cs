/*
 * Calls the account loaders directly against a scripted server, without the game's screens. One
 * test pins the method, path and exact JSON of each request, and the others feed replies and check
 * which callback they reach. Each test gets its own app, because xUnit builds a new instance of
 * the class for every test and disposes it afterwards.
 */
namespace Corvane.Client.Tests;

public sealed class AccountEndpointTests : IDisposable
{
    readonly ApiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_entry_posts_its_record_to_its_path()
    {
        UserVerifyLoader.Load("GOOGLE", "g", null, null);
        UserAuthLoader.Load("GUEST", "d", null, null, null);
        UserAuthLoader.Load("GOOGLE", "g", "f", null, null);
        // The middle initial is dropped. In the next call a single word becomes the first name,
        // with a blank last name and a null email that is still written out, whereas a null
        // oldFacebookId is omitted.
        UserAuthLoader.Load("APPLE", "a", "f", "Ann B Cole", "a@b.test", null, null);
        UserAuthLoader.Load("APPLE", "a", null, "Ann", null, null, null);
        UserConnectLoader.Load("d", "GUEST", "g", "GOOGLE", null, null);
        UserDisconnectLoader.Load("42", "GOOGLE", null, null);
        UserDeleteLoader.Load(42, null, null);
        StartSessionLoader.StartSession(42, null, null);
        PostLogLoader.Post(42, new LogDTO("PING"), null, null);

        // Listed in the order of the calls above, so a call added there needs its line at the same
        // place here.
        string[] expected =
        [
            """POST /api/userVerify {"id":"g","source":"GOOGLE"}""",
            """POST /api/userAuthenticate {"id":"d","source":"GUEST"}""",
            """POST /api/userAuthenticate {"id":"g","source":"GOOGLE","oldFacebookId":"f"}""",
            """POST /api/userAuthenticate {"id":"a","source":"APPLE","profile":"""
                + """{"first_name":"Ann","last_name":"Cole","email":"a@b.test"},"oldFacebookId":"f"}""",
            """POST /api/userAuthenticate {"id":"a","source":"APPLE","profile":"""
                + """{"first_name":"Ann","last_name":"","email":null}}""",
            """POST /api/user/accountLink {"sourceId":"d","source":"GUEST","connectId":"g","connectSource":"GOOGLE"}""",
            """POST /api/user/accountUnlink {"id":"42","source":"GOOGLE"}""",
            """POST /api/user/accountDelete {"id":"42"}""",
            """POST /api/startSession/42 {}""",
            """POST /api/log/42 {"log":"PING"}""",
        ];
        Assert.Equal(expected, app.Server.Requests.Select(request => $"{request.Method} {request.Path} {request.Body}"));
    }

    [Fact]
    public void Replies_reach_their_callers()
    {
        // One body answers several loaders, each taking the fields it needs. The numeric id
        // reaches the caller as the string "42", and the version keeps its line break.
        app.Server.Reply("/api/*", """{"id":42,"status":"new","googleId":true,"session_token":"tok"}""");
        app.Server.Reply("/api/client/version", "1.2.3\n");

        Assert.Equal("1.2.3\n", app.Load<string>(ClientVersionLoader.Load).Value);
        Assert.True(app.Load<VerifyResponseDTO>((ok, fail) => UserVerifyLoader.Load("GOOGLE", "g", ok, fail)).Value.googleId);
        Assert.Equal("42", SignIn().Value.id);
        Assert.Equal("tok", StartSession().Value);
        Assert.True(app.Load((ok, fail) => UserConnectLoader.Load("d", "GUEST", "g", "GOOGLE", ok, fail)).Value);
    }

    [Fact]
    public void A_reply_without_a_user_or_a_token_is_no_success()
    {
        // The request itself succeeds, so the failure carries no APIError: the loader raises it
        // because the id or token is missing.
        app.Server.Reply("/api/*", "{}");

        Assert.Null(SignIn().Error.APIError);
        Assert.Null(StartSession().Error.APIError);
        Assert.Contains("UserAuthLoader ERROR: ", app.LogText);
    }

    [Fact]
    public void A_shared_picture_is_uploaded_as_a_jpeg()
    {
        // The reply isn't JSON, yet the upload succeeds, so its body doesn't matter.
        app.Server.Reply("/api/fbContent/achievement/7", "whatever");
        var picture = Texture.Decode(SamplePictures.Png(8))!;

        Assert.True(app.Load((ok, fail) => PostBinaryDataLoader.LoadAchievement(7, picture, ok, fail)).Value);
        // A JPEG file begins with these two bytes, which shows that the decoded PNG was encoded
        // anew.
        Assert.Equal([0xFF, 0xD8], app.Server.Requests[0].Bytes[..2]);
    }

    Outcome<LoginResponseDTO> SignIn() =>
        app.Load<LoginResponseDTO>((ok, fail) => UserAuthLoader.Load("GUEST", "d", null, ok, fail));

    Outcome<string> StartSession() => app.Load<string>((ok, fail) => StartSessionLoader.StartSession(42, ok, fail));
}
