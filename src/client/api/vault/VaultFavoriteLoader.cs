namespace Corvane.Client.Api;

/// <summary>Makes a vaulted card the one shown first for its kind.</summary>
public sealed class VaultFavoriteLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(ulong itemID, Action? callback, Action<NetError>? errorCallback) =>
        new VaultFavoriteLoader(callback, errorCallback).PostJson($"/api/vaultFavorite/{itemID}", new { id = itemID });
}
