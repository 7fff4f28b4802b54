/*
 * Works through a first-in, first-out queue of image downloads. OnFrame starts at most one routine
 * a frame while fewer than 12 are active. The routine fetches the bytes, tries the fallback URL if
 * the first request fails, decodes in the background and hands the key, with a texture or null, to
 * the completion.
 */
namespace Corvane.Client.Core;

/// <summary>Downloads images and decodes them in the background, starting one a frame to keep frame times even.</summary>
public sealed class TextureLoader : SingleComponent<TextureLoader>
{
    public const int MAX_ACTIVE_DOWNLOADS = 12;

    sealed record QueuedRequest(TextureDownloadRequest Download, Action<string, Texture?> Completion);

    readonly Queue<QueuedRequest> queue = new();
    int activeDownloads;

    public static TextureLoader Instance => CurrentOrNew(() => new());

    /// <param name="completion">Gets the image key and the image, or no image when it cannot be had.</param>
    public void QueueTextureDownload(TextureDownloadRequest request, Action<string, Texture?> completion) =>
        queue.Enqueue(new(request, completion));

    protected override void OnFrame()
    {
        if (activeDownloads < MAX_ACTIVE_DOWNLOADS && queue.TryDequeue(out var next))
            StartRoutine(Download(next.Download, next.Completion));
    }

    IEnumerator<Wait> Download(TextureDownloadRequest request, Action<string, Texture?> completion)
    {
        activeDownloads++;
        var query = FormattableString.Invariant($"?cachebust={Rng.Range(int.MinValue, int.MaxValue)}");
        var http = HttpRequest.Get(request.url + query).WithLimits(HttpLimits.Files).Send();
        yield return Wait.Until(() => http.IsDone);
        if (http.Result != HttpResult.Success && !string.IsNullOrEmpty(request.fallbackImageURL))
        {
            http = HttpRequest.Get(request.fallbackImageURL + query).WithLimits(HttpLimits.Files).Send();
            yield return Wait.Until(() => http.IsDone);
        }

        Texture? texture = null;
        if (http is { Result: HttpResult.Success, Bytes: { } bytes })
        {
            // A decoding error ends as a null texture, just like a failed request, but the
            // fallback URL is not tried for it.
            var decoding = Background.Run(() => Texture.Decode(bytes));
            yield return Wait.Until(() => decoding.IsDone);
            texture = decoding.Error is null ? decoding.Result : null;
        }

        // The slot stays taken through decoding and is released before the completion runs, so an
        // exception there cannot leave it occupied.
        activeDownloads--;
        completion(request.iconKey ?? "", texture);
    }
}
