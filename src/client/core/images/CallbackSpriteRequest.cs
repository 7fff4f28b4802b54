/*
 * Adapts an image request to two optional delegates: the factory sends it through SpriteManager,
 * whose answers arrive in the overrides, and both stay silent once the request is canceled.
 */
namespace Corvane.Client.Core;

/// <summary>Hands an image, or its failure, to callbacks.</summary>
public sealed class CallbackSpriteRequest(TextureDownloadRequest download, Action<Texture>? callback, Action? errorCallback)
    : BaseSpriteRequest(download)
{
    /// <summary>
    /// With a cached image, the callback has already run when this returns.
    /// </summary>
    public static CallbackSpriteRequest CreateAndSendRequest(
        string? icon, Action<Texture>? callback, Action? errorCallback, string? url = null, string? fallbackImageKey = null) =>
        Send(new CallbackSpriteRequest(new(icon, url, fallbackImageKey), callback, errorCallback));

    public override void CompleteRequest(Texture texture)
    {
        if (!canceled)
            callback?.Invoke(texture);
    }

    public override void FailRequest()
    {
        if (!canceled)
            errorCallback?.Invoke();
    }
}
