/*
 * Gets vaulted cards by user, or by user and collection. The two requests differ only in their
 * address: ProcessResult handles both replies alike and makes one VaultItem per entry, in the
 * reply's order. The result does not say which request it answers, so the caller must remember
 * that.
 */
namespace Corvane.Client.Api;

/// <summary>Loads a user's vaulted cards: all of them, or those of one collection.</summary>
[KeepsNoCopy("The vaulted cards: a reply only adds the cards the vault lacks, and so takes back no favourite set.")]
public sealed class VaultLoader(Action<List<VaultItem>>? callback, Action<NetError>? errorCallback)
    : Loader<List<VaultItem>>(callback, errorCallback)
{
    public static void Load(uint userID, Action<List<VaultItem>>? callback, Action<NetError>? errorCallback) =>
        new VaultLoader(callback, errorCallback).Get($"/api/vault/{userID}");

    public static void LoadCollection(
        uint userID, uint collectionID, Action<List<VaultItem>>? callback, Action<NetError>? errorCallback) =>
        new VaultLoader(callback, errorCallback).Get($"/api/vault/{userID}/{collectionID}");

    protected override void ProcessResult(RemoteAPIResult result) =>
        Complete(Read<List<VaultItemDTO>>(result).ConvertAll(dto => new VaultItem(dto)));
}

/// <summary>
/// Adds to the fields of ItemDTO those that an entry of a vault reply also carries.
/// </summary>
public sealed class VaultItemDTO : ItemDTO
{
    public int count;
    public bool default_item;
    public int total_tickets;

    /// <summary>Unix milliseconds, as decimal text.</summary>
    public string? item_vaulted_at;
}
