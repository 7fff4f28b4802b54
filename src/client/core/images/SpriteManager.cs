/*
 * Answers image requests from a texture cache and passes misses to TextureLoader. GetSprite looks
 * up the key, shows a cached fallback if there is one, and parks the request in a list for that
 * key; the first request queues the download and later ones join its list. TextureLoader reports
 * back to OnTextureDownloaded, which caches the image and answers the list. LoadInitialSprites has
 * to run before the shipped images can be found by key.
 */
namespace Corvane.Client.Core;

/// <summary>Serves images from its cache, and downloads a missing one once however many ask for it.</summary>
public static class SpriteManager
{
    static readonly AppLocal<TextureCache> textures = new(() => new());
    static readonly AppLocal<Dictionary<string, List<BaseSpriteRequest>>> pendingRequests = new(() => []);

    public static TextureCache cache => textures.Value;

    /// <summary>Seeds the cache with the shipped card backs, badges and icons.</summary>
    public static void LoadInitialSprites()
    {
        string[] families = ["banana", "blueberry", "cherry", "chocolate", "cotton_candy", "lavender", "lime", "mandarin"];
        AddShipped("Images/Cards/", ["card_gadget", .. families.SelectMany(name => new[] { "card_" + name, "foil_" + name })]);
        AddShipped("Images/Cards/Badges/",
            ["badge-gavel", "badge-leaf", "badge-lock", "badge-packpet", "badge-sale", "badge-temp", "badge-trade"]);
        AddShipped("Images/large_unknown", "large-unknown");
        AddShipped("Images/icons/16x16/",
        [
            "cheese-16", "credit-16", "ticket-16", "vault-16", "make-16", "steal-16", "trade-16", "robbed-16",
            "robbery-fail-16", "auction-buy-16", "auction-sell-16", "comment-16", "draw-16", "follow-16", "lock-16",
            "unlock-16", "wand-16", "gadget-16",
        ]);
    }

    /// <summary>A cached image, or a cached fallback, completes the request before this returns.</summary>
    public static void GetSprite(BaseSpriteRequest request)
    {
        var download = request.Download;
        // Requests that share an icon key also share one download, made from the URL of whichever
        // came first.
        var key = string.IsNullOrEmpty(download.iconKey) ? download.url : download.iconKey;
        if (cache.GetTexture(key) is { } cached)
        {
            request.CompleteRequest(cached);
            return;
        }
        if (key is null || string.IsNullOrEmpty(download.url))
            return;
        if (cache.GetTexture(download.fallbackImageKey) is { } fallback)
            request.CompleteRequest(fallback);

        if (pendingRequests.Value.TryGetValue(key, out var waiting))
        {
            waiting.Add(request);
            return;
        }
        pendingRequests.Value[key] = [request];
        // The key is written back into the download because the loader reports with it. For an
        // image known only by its URL, the completion would otherwise get an empty key and find no
        // waiting list.
        TextureLoader.Instance.QueueTextureDownload(download with { iconKey = key }, OnTextureDownloaded);
    }

    /// <summary>Answers everyone who waited for the key. A failure caches nothing, so the next request tries again.</summary>
    public static void OnTextureDownloaded(string key, Texture? texture)
    {
        // The list is taken out before anyone is answered, so a callback that asks for the key
        // again after a failure starts a new download instead of changing the list being looped
        // over.
        pendingRequests.Value.Remove(key, out var waiting);
        if (texture is not null)
            cache.AddTexture(key, texture);
        foreach (var request in waiting ?? [])
            App.Guard(texture is null ? request.FailRequest : () => request.CompleteRequest(texture));
    }

    static void AddShipped(string folder, string[] names)
    {
        foreach (var name in names)
            AddShipped(folder + name, name);
    }

    static void AddShipped(string path, string key)
    {
        // Kept textures do not count toward the cache's capacity, so downloads cannot push them
        // out.
        if (PackagedResources.Load<Texture>(path) is { } texture)
            cache.AddTexture(key, texture, keep: true);
        else
            LogManager.LogError(GameConstants.LogChannel.UI, "Could not load file: " + path);
    }
}
