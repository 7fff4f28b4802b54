namespace Corvane.Client.Tests;

/// <summary>Puts hand-made collections and kinds into the running app's catalogue, and makes cards of them.</summary>
public static class SampleCards
{
    /// <summary>Adds a kind, and its collection if need be. The collection's identifier is the family unless given.</summary>
    public static Kind AddKind(KindDTO record, int family = 1)
    {
        if (record.collection_id == 0)
            record.collection_id = (uint)family;
        GameData.Collections.TryAdd(record.collection_id, new(new() { id = record.collection_id, family_id = family }));
        return GameData.Kinds[record.id] = new Kind(record);
    }

    public static Item Card(ulong id, uint kindID, LockTypeEnum lockType = LockTypeEnum.LOCK_TYPE_NONE) =>
        new() { ID = id, KindID = kindID, LockType = lockType };

    public static PlayerPack PackOf(params IEnumerable<Item> items)
    {
        var pack = new PlayerPack();
        pack.SetItems([.. items]);
        pack.AnalyzePack();
        return pack;
    }

    /// <summary>One card of each kind given, with the identifiers 1, 2, 3 and so on.</summary>
    public static PlayerPack PackOfKinds(params IEnumerable<uint> kindIDs) =>
        PackOf(kindIDs.Select((kindID, index) => Card((ulong)index + 1, kindID)));

    public static ulong[] IDs(IEnumerable<Item> items) => [.. items.Select(item => item.ID)];
}
