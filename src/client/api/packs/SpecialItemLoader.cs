/*
 * Fetches a user's saved items as a bare JSON array and gathers them into a BasePack, which
 * reaches the caller only from the callback of the kind load.
 */
namespace Corvane.Client.Api;

/// <summary>Loads the special items that a user has saved, and their kinds.</summary>
[Copies(CopyKind.SavedItems)]
public sealed class SpecialItemLoader(Action<BasePack>? callback, Action<NetError>? errorCallback)
    : Loader<BasePack>(callback, errorCallback)
{
    public static void Load(uint userID, Action<BasePack>? callback, Action<NetError>? errorCallback) =>
        new SpecialItemLoader(callback, errorCallback).Get($"/api/itemsDisplay/{userID}/SPECIAL_ITEM");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var pack = new BasePack();
        // The pack is filled first because the kind identifiers requested below are taken from its
        // items.
        pack.SetItems(Read<List<ItemDTO>>(result).ConvertAll(record => new Item(record)));
        GameData.Instance.LoadKindsByIDs(pack.Items.Select(item => item.KindID), () => Complete(pack), forceLoad: true);
    }
}
