using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>Loads a user's pack. All its kinds are fetched afresh before the caller gets it.</summary>
[Copies(CopyKind.Pack, CopyKind.UserPack)]
public sealed class PackLoader<T>(Action<T>? callback, Action<NetError>? errorCallback) : Loader<T>(callback, errorCallback)
    where T : BasePack, new()
{
    public static void Load(string userID, Action<T>? callback, Action<NetError>? errorCallback) =>
        new PackLoader<T>(callback, errorCallback).Get($"/api/pack/{userID}");

    // A pack of many cards takes so long to read that the frame it came in would stall.
    protected override void ProcessResult(RemoteAPIResult result) => ReadAside<PackDTO>(result, dto =>
    {
        // Making the items here lets a faulty record fail the load while the caller can still be told. A card without a
        // kind is one: no catalogue load would ever bring it to the screen.
        var kindIDs = dto.AllItems()
            .Select(record => new Item(record).KindID is not 0 and var kind ? kind : throw new FormatException("A card has no kind."))
            .ToList();
        GameData.Instance.LoadKindsByIDs(kindIDs, () =>
        {
            LogManager.Log(GameConstants.LogChannel.Pack, $"Pack loaded: {kindIDs.Count} items");
            var pack = new T();
            pack.Initialize(dto);
            Complete(pack);
        }, forceLoad: true);
    });
}

/// <summary>A user's cards and the steal lock on them, in milliseconds.</summary>
public class PackDTO
{
    [JsonProperty(Required = Required.Always)]
    public List<ItemDTO> items = [];

    /// <summary>The pack pets.</summary>
    public List<ItemDTO>? items_display;

    public int lock_time_total;
    public int lock_time_remaining;

    public IEnumerable<ItemDTO> AllItems() => items.Concat(items_display ?? []);
}
