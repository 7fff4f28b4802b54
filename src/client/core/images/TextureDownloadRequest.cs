namespace Corvane.Client.Core;

/// <summary>Which image is wanted and where it comes from.</summary>
/// <param name="iconKey">The key it is cached under.</param>
/// <param name="fallbackImageKey">A cached image to show while waiting.</param>
/// <param name="fallbackImageURL">A second address to try when the first fails.</param>
public sealed record TextureDownloadRequest(
    string? iconKey, string? url, string? fallbackImageKey = null, string? fallbackImageURL = null);
