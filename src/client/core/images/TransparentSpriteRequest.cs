namespace Corvane.Client.Core;

/// <summary>A request whose target starts hidden and is activated once it has something to show.</summary>
public sealed class TransparentSpriteRequest(TextureDownloadRequest download, Image image) : SpriteRequest(download, image)
{
    public static TransparentSpriteRequest CreateRequest(
        string? icon, Image image, string? url = null, string? fallbackImageKey = null, string? fallbackImageURL = null) =>
        Send(new TransparentSpriteRequest(new(icon, url, fallbackImageKey, fallbackImageURL), image));

    protected override void Show(Image target, Texture texture)
    {
        base.Show(target, texture);
        target.Node.SetActive(true);
    }
}
