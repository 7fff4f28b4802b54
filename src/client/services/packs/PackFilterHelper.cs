namespace Corvane.Client.Services;

/// <summary>The cards that may take part in each action, in the order given. Cards of unknown kinds never do.</summary>
public static class PackFilterHelper
{
    public static List<Item> FilterMakeCards(PlayerPack pack, List<Item> selectedItems)
    {
        var selectedKinds = selectedItems.ConvertAll(item => item.KindID);

        // A large pack holds many cards of each kind, and each kind's answer is worked out once.
        Dictionary<uint, bool> completes = [];
        bool Completes(uint kind) =>
            completes.TryGetValue(kind, out bool known) ? known : completes[kind] = pack.IsRecipe([.. selectedKinds, kind]);
        bool Fits(Item item) => selectedItems.Exists(selected => selected.ID == item.ID)
            || (selectedItems.Count < PlayerPack.RecipeSize && Completes(item.KindID));
        return PlainCards(pack.Items, card => !card.kind.SpecialItem && Fits(card.item));
    }

    public static List<Item> FilterVaultCards(PlayerPack pack, List<Item>? selectedItems)
    {
        var vaultable = pack.GetVaultable(selectedItems);
        return PlainCards(pack.Items, card => !card.kind.SpecialItem && vaultable.ContainsKey(card.item.ID));
    }

    public static List<Item> FilterGadgetCards(PlayerPack pack, KindTypes gadgetType) =>
        PlainCards(pack.Items, card => gadgetType switch
        {
            KindTypes.KIND_TYPE_BLING => !card.kind.SpecialItem,
            KindTypes.KIND_TYPE_LOCK => card.item.LockType is not (LockTypeEnum.LOCK_TYPE_LEAF or LockTypeEnum.LOCK_TYPE_LOCKED),
            _ => true,
        });

    public static List<Item> FilterDroppableCards(IEnumerable<Item> items) => PlainCards(items, _ => true);

    public static List<Item> FilterStealableCards(IEnumerable<Item> items) =>
        PlainCards(items, card => card.item.LockType == LockTypeEnum.LOCK_TYPE_NONE);

    public static List<Item> FilterTradeableCards(IEnumerable<Item> items) => PlainCards(items, _ => true);

    /// <summary>The cards that are neither gadgets nor pack pets and pass the test.</summary>
    static List<Item> PlainCards(IEnumerable<Item> items, Func<ProtoCard, bool> test) =>
    [
        .. GameData.ToProtoList(items)
            .Where(card => card.kind.Type == KindTypes.KIND_TYPE_CARD && !card.item.IsPackPet && test(card))
            .Select(card => card.item),
    ];
}
