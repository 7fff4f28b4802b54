/*
 * Tests how sprite requests share a texture cache and a limited download queue. Requests name a
 * cache key, an address and either an image or callbacks to serve. The scripted host answers with
 * pictures whose width identifies them, so a test can tell which one an image ended up with.
 * Settling the app lets downloads finish, and held replies keep them open.
 */
namespace Corvane.Client.Tests;

public sealed class SpriteManagerTests : IDisposable
{
    const string Host = "http://assets.test";

    readonly ApiTestApp app = new();

    public SpriteManagerTests() => app.Server.Reply("/a.png", SamplePictures.Png(5));

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_image_is_downloaded_once_however_many_ask()
    {
        var served = new List<int>();
        foreach (var asker in new[] { 1, 2, 3 })
            CallbackSpriteRequest.CreateAndSendRequest("a", _ => served.Add(asker), null, Host + "/a.png");
        app.Settle();
        // Has no address and is served without another Settle, so the answer must come from the
        // cache.
        CallbackSpriteRequest.CreateAndSendRequest("a", _ => served.Add(4), null);

        // The three early requests share one download and are served in the order they asked.
        Assert.Equal([1, 2, 3, 4], served);
        Assert.Matches(@"^\?cachebust=-?\d+$", Assert.Single(app.Server.Requests).Url.Query);
    }

    [Fact]
    public void A_cancelled_or_destroyed_target_is_left_alone()
    {
        var (cancelled, destroyed, hidden) = (NewImage(), NewImage(), NewImage());
        // A request of the transparent kind must switch this node on again once the picture has
        // arrived.
        hidden.Node.SetActive(false);
        SpriteRequest.CreateAndSendRequest("a", cancelled, Host + "/a.png").Cancel();
        SpriteRequest.CreateAndSendRequest("a", destroyed, Host + "/a.png");
        TransparentSpriteRequest.CreateRequest("a", hidden, Host + "/a.png");
        // Destroyed after its request was made but before the reply, which then has to skip it.
        destroyed.Node.Destroy();
        app.Settle();

        Assert.Equal((null, null), (cancelled.Texture, destroyed.Texture));
        Assert.Equal((5, true), (hidden.Texture!.Width, hidden.Node.ActiveSelf));
    }

    [Fact]
    public void The_fallback_image_shows_until_the_fallback_address_has_answered()
    {
        var image = NewImage();
        // Two pixels wide, against one for the picture at the fallback address, so the width shows
        // which is on display.
        SpriteManager.cache.AddTexture("waiting", Texture.Decode(SamplePictures.Png(2))!);
        app.Server.Reply("/b.gif", Convert.FromBase64String(SamplePictures.OnePixelGif));
        SpriteRequest.CreateAndSendRequest("b", image, Host + "/missing.png", "waiting", Host + "/b.gif");
        // Checked before Settle: the waiting picture is set at once, not after the first download
        // has failed.
        Assert.Equal(2, image.Texture!.Width);
        app.Settle();

        Assert.Equal(1, image.Texture.Width);
        Assert.Same(image.Texture, SpriteManager.cache.GetTexture("b"));
        // Both addresses of one request carry the same cachebust value.
        Assert.Equal(app.Server.Requests[0].Url.Query, app.Server.Requests[1].Url.Query);
    }

    [Theory, InlineData("GIF89a"), InlineData("bad bytes"), InlineData("")]
    public void What_does_not_decode_fails_and_is_asked_for_again(string body)
    {
        var answers = new List<string>();
        // The second round asks for the same key and address with a good picture in place. Its
        // success shows that the failure was not cached.
        foreach (var reply in new[] { System.Text.Encoding.ASCII.GetBytes(body), SamplePictures.Png(1) })
        {
            app.Server.Reply("/c.png", reply);
            CallbackSpriteRequest.CreateAndSendRequest(
                "c", _ => answers.Add("image"), () => answers.Add("failed"), Host + "/c.png");
            app.Settle();
        }

        Assert.Equal(["failed", "image"], answers);
    }

    [Fact]
    public void A_picture_larger_than_a_file_may_be_fails()
    {
        var picture = SamplePictures.Png(4);
        var answers = new List<string>();
        // These are whole file lengths: the picture is filled up with zero bytes to exactly
        // 1048576 and then to one byte more.
        foreach (var padding in new[] { 1 << 20, (1 << 20) + 1 })
        {
            app.Server.Reply("/d.png", [.. picture, .. new byte[padding - picture.Length]]);
            // The length is part of the key, because the second round would otherwise be answered
            // from the cache.
            CallbackSpriteRequest.CreateAndSendRequest(
                $"d{padding}", _ => answers.Add("image"), () => answers.Add("failed"), Host + "/d.png");
            app.Settle();
        }

        Assert.Equal(["image", "failed"], answers);
    }

    [Fact]
    public void One_download_starts_each_frame_and_twelve_run_at_most()
    {
        // No reply arrives, so the number of requests equals the number of downloads started.
        app.Server.Hold("/*");
        for (var i = 0; i < 14; i++)
            SpriteRequest.CreateAndSendRequest($"{i}", NewImage(), $"{Host}/{i}.png");
        app.Step();
        Assert.Single(app.Server.Requests);
        app.Settle();
        // 12 of the 14 are running and two wait. Releasing one lets the 13th start, while the last
        // still waits.
        Assert.Equal(12, app.Server.Requests.Count);
        app.Server.Release(app.Server.Requests[3]);
        app.Settle();
        Assert.Equal(13, app.Server.Requests.Count);
    }

    [Fact]
    public void Every_shipped_image_is_in_the_package()
    {
        SpriteManager.LoadInitialSprites();

        Assert.Empty(app.LogLines);
        Assert.All(["foil_cotton_candy", "badge-lock", "large-unknown", "gadget-16"],
            key => Assert.True(SpriteManager.cache.ContainsKey(key)));
    }

    /// <summary>
    /// Puts the image on a node in the scene, which gives a request a live target that a test can
    /// hide or destroy.
    /// </summary>
    static Image NewImage()
    {
        var node = new Node("image");
        Scenes.Add(node);
        return node.Add<Image>();
    }
}
