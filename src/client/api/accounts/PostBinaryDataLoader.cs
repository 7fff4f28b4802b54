namespace Corvane.Client.Api;

/// <summary>Uploads the picture that a feed share shows.</summary>
[KeepsNoCopy("Sends a picture; it reads nothing back.")]
public sealed class PostBinaryDataLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    const int JpegQuality = 70;

    public static void LoadKind(uint kindID, Texture texture, Action? callback, Action<NetError>? errorCallback) =>
        Upload($"/api/fbContent/kind/{kindID}", texture, callback, errorCallback);

    public static void LoadFeat(Feat feat, Texture texture, Action? callback, Action<NetError>? errorCallback) =>
        Upload($"/api/fbContent/feat/{feat.CollectionID}", texture, callback, errorCallback);

    public static void LoadAchievement(uint achievementID, Texture texture, Action? callback, Action<NetError>? errorCallback) =>
        Upload($"/api/fbContent/achievement/{achievementID}", texture, callback, errorCallback);

    static void Upload(string path, Texture texture, Action? callback, Action<NetError>? errorCallback) =>
        new PostBinaryDataLoader(callback, errorCallback).PostBytes(path, texture.EncodeJpeg(JpegQuality));
}
