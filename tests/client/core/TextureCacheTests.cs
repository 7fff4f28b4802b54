/*
 * Fills a texture cache of fixed capacity past its limit and then looks entries up by name to see
 * which survived. Reading an entry again, or adding it with keep, is what should save it.
 */
namespace Corvane.Client.Tests;

public class TextureCacheTests
{
    static Texture Picture() => Texture.Box(Color.White, Color.Clear, 0, 0);

    [Fact]
    public void Beyond_its_number_it_drops_the_least_recently_asked_for_and_never_what_it_keeps()
    {
        var cache = new TextureCache(capacity: 10);
        var shipped = Picture();
        cache.AddTexture("shipped", shipped, keep: true);
        for (int i = 0; i < 30; i++)
        {
            cache.AddTexture($"picture {i}", Picture());
            // Reading picture 0 after each add keeps it recently used, so it outlives picture 1,
            // which nobody asks for again.
            cache.GetTexture("picture 0");
        }

        Assert.Same(shipped, cache.GetTexture("shipped"));
        Assert.NotNull(cache.GetTexture("picture 0"));
        Assert.NotNull(cache.GetTexture("picture 29"));
        Assert.Null(cache.GetTexture("picture 1"));
        int held = Enumerable.Range(0, 30).Count(i => cache.ContainsKey($"picture {i}"));
        // The range leaves open whether the kept entry takes one of the 10 places.
        Assert.InRange(held, 9, 10);
    }

    [Fact]
    public void A_picture_added_again_to_be_kept_is_kept()
    {
        var cache = new TextureCache(capacity: 2);
        cache.AddTexture("icon", Picture());
        cache.AddTexture("icon", Picture(), keep: true);
        for (int i = 0; i < 10; i++)
            cache.AddTexture($"picture {i}", Picture());

        Assert.True(cache.ContainsKey("icon"));
    }
}
