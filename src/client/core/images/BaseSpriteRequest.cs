namespace Corvane.Client.Core;

/// <summary>A request for an image. It may be completed twice: with its fallback, then with the real image.</summary>
public abstract class BaseSpriteRequest(TextureDownloadRequest download)
{
    public TextureDownloadRequest Download { get; } = download;

    public bool canceled { get; private set; }

    public abstract void CompleteRequest(Texture texture);

    public virtual void FailRequest() { }

    /// <summary>Call it before reusing the target, so that a late answer does not land on it.</summary>
    public void Cancel() => canceled = true;

    protected static T Send<T>(T request) where T : BaseSpriteRequest
    {
        SpriteManager.GetSprite(request);
        return request;
    }
}
