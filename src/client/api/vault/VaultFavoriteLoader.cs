namespace Corvane.Client.Api;

/// <summary>Makes a vaulted card the one shown first for its kind.</summary>
[KeepsNoCopy("Sets a favourite, which its dialog shows at once; nothing is read back.")]
public sealed class VaultFavoriteLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(ulong itemID, Action? callback, Action<NetError>? errorCallback) =>
        new VaultFavoriteLoader(callback, errorCallback).PostJson($"/api/vaultFavorite/{itemID}", new { id = itemID });
}
