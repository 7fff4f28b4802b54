namespace Corvane.Client.Model;

/// <summary>
/// The signed-in player's pack and what can be made and vaulted from it. Cards whose kind the catalogue lacks stay in
/// the pack and are left out of every result.
/// </summary>
public sealed class PlayerPack : BasePack
{
    public const int RecipeSize = 3;
    public const int VaultSize = 5;
    const int FruitFamilies = 8;

    public int makeCount;

    /// <summary>The vaults that could be filled in each fruit family, blueberry first.</summary>
    public int[] vaultCount = [];

    /// <summary>Every kind that some card of the pack is an ingredient of.</summary>
    public List<uint> products = [];

    /// <summary>For each fruit family, the copies held of each kind; null for a family without cards.</summary>
    public Dictionary<uint, int>?[] familyArr = [];

    /// <summary>
    /// Set on the pack the player holds: its changes are then stamped on <see cref="CopyKey.Pack"/>, so that a reload
    /// whose request went out before them is not applied. A pack still being built by its loader stamps nothing.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>
    /// Every way into the pack comes through here: a card already held under the same identifier, which a reload
    /// brought while this one was on its way, gives way to it, so that no card is ever held twice.
    /// </summary>
    public override void AddItem(Item item, int index = -1)
    {
        items.RemoveAll(held => held.ID == item.ID);
        base.AddItem(item, Math.Min(index, items.Count));
        Stamp();
    }

    public override int RemoveAll(Predicate<Item> predicate) => CountIfChanged(base.RemoveAll(predicate));

    public override bool RemoveItem(ulong id) => CountIfChanged(base.RemoveItem(id) ? 1 : 0) > 0;

    public override bool ReplaceItem(Item item) => CountIfChanged(base.ReplaceItem(item) ? 1 : 0) > 0;

    public override void SetItems(List<Item> newItems)
    {
        base.SetItems(newItems);
        Stamp();
    }

    /// <summary>Marks the card as on auction (0: off it); a card this pack does not hold is left alone.</summary>
    public void SetAuctionID(ulong itemID, uint auctionID)
    {
        if (FindItem(itemID) is not { } item)
            return;
        item.SetAuctionID(auctionID);
        Stamp();
    }

    public int GetLockedCount() => items.Count(item => item.LockType == LockTypeEnum.LOCK_TYPE_LOCKED);

    public int GetPackPetCount() => items.Count(item => item.IsPackPet);

    public int GetAuctionCount() => items.Count(item => item.AuctionID != 0);

    public int GetMakeCount() => makeCount;

    public int GetVaultCount() => vaultCount.Sum();

    public void AnalyzePack()
    {
        var cards = GameData.ToProtoList(items);
        var playable = cards.FindAll(card => !card.item.IsPackPet);
        products = [.. playable.SelectMany(card => card.kind.Products).Distinct()];

        // Pack pets do count as ingredients, though they open up no product and fill no vault.
        var copies = CountKinds(cards);
        makeCount = KnownKinds(products).Sum(product => TimesMakeable(product, copies));

        familyArr = new Dictionary<uint, int>?[FruitFamilies];
        foreach (var family in playable.GroupBy(card => (int)card.collection.Family))
        {
            if (family.Key is >= 1 and <= FruitFamilies)
                familyArr[family.Key - 1] = CountKinds(family);
        }

        vaultCount = [.. familyArr.Select(CountVaults)];
    }

    /// <summary>Whether the selected kinds (0 for an empty slot) can all go into one recipe.</summary>
    public bool IsRecipe(uint[] selectedKinds) =>
        KnownKinds(products).Any(product => Takes(product, selectedKinds.Where(id => id != 0)));

    /// <summary>The product of exactly these three cards, or null. Sorts <paramref name="items"/> by kind.</summary>
    public CardProduct? CanMake(List<Item>? items)
    {
        if (items is not { Count: RecipeSize })
            return null;

        items.Sort((a, b) => a.KindID.CompareTo(b.KindID));
        var candidates = GameData.Kinds.GetValueOrDefault(items[0].KindID)?.Products ?? [];
        var made = KnownKinds(candidates).FirstOrDefault(product => Takes(product, items.Select(item => item.KindID)));
        return made is null ? null : new CardProduct { productID = made.ID };
    }

    /// <summary>The cards of the pack that may share a vault with the selection, by item identifier.</summary>
    public Dictionary<ulong, Item> GetVaultable(List<Item>? selection)
    {
        var fits = VaultRule(selection ?? []);
        return GameData.ToProtoList(items).Where(fits).Select(card => card.item).DistinctBy(item => item.ID)
            .ToDictionary(item => item.ID);
    }

    static Func<ProtoCard, bool> VaultRule(List<Item> selection)
    {
        if (selection.Count == 0)
            return card => card.kind.Type == KindTypes.KIND_TYPE_CARD;

        var first = selection[0];
        var family = GameData.ToProtoCard(first)?.collection.Family;
        if (selection.Count == 1)
            return card => card.collection.Family == family;
        if (selection[1].KindID == first.KindID)
            return card => card.kind.ID == first.KindID;
        return card => selection.Exists(item => item.ID == card.item.ID)
            || (card.collection.Family == family && !selection.Exists(item => item.KindID == card.kind.ID));
    }

    /// <summary>Counts a change where any card changed, and passes the number on, for an override to answer with.</summary>
    int CountIfChanged(int changed)
    {
        if (changed > 0)
            Stamp();
        return changed;
    }

    void Stamp()
    {
        if (Held)
            Copies.Change(CopyKey.Pack);
    }

    static IEnumerable<Kind> KnownKinds(IEnumerable<uint> ids) => ids.Select(GameData.Kinds.GetValueOrDefault).OfType<Kind>();

    static Dictionary<uint, int> CountKinds(IEnumerable<ProtoCard> cards) => cards.CountBy(card => card.kind.ID).ToDictionary();

    /// <summary>Whether the product's recipe has an ingredient of its own for each of the kinds.</summary>
    static bool Takes(Kind product, IEnumerable<uint> kindIDs)
    {
        List<uint> open = [.. product.Ingredients ?? []];
        return kindIDs.All(open.Remove);
    }

    static int TimesMakeable(Kind product, Dictionary<uint, int> copies) =>
        product.Ingredients is { Count: > 0 } recipe
            ? recipe.CountBy(id => id).Min(needed => copies.GetValueOrDefault(needed.Key) / needed.Value)
            : 0;

    static int CountVaults(Dictionary<uint, int>? copies) =>
        copies is null ? 0 : (copies.Count >= VaultSize ? 1 : 0) + copies.Values.Count(count => count >= VaultSize);
}
