namespace Corvane.Client.Core;

/// <summary>Puts an image into an <see cref="Image"/> when it arrives. A failure leaves the image as it is.</summary>
public class SpriteRequest(TextureDownloadRequest download, Image image) : BaseSpriteRequest(download)
{
    public static SpriteRequest CreateAndSendRequest(
        string? icon, Image image, string? url = null, string? fallbackImageKey = null, string? fallbackImageURL = null) =>
        Send(new SpriteRequest(new(icon, url, fallbackImageKey, fallbackImageURL), image));

    public sealed override void CompleteRequest(Texture texture)
    {
        if (!canceled && !image.IsDestroyed)
            Show(image, texture);
    }

    protected virtual void Show(Image target, Texture texture) => target.Texture = texture;
}
