namespace Corvane.Client.Model;

/// <summary>An ordered list of cards.</summary>
public class BasePack
{
    protected List<Item> items = [];

    public List<Item> Items => items;

    /// <summary>The cards that count against the pack's capacity: all but the pack pets.</summary>
    public int PackCount => items.Count(item => !item.IsPackPet);

    /// <summary>Appends the record's cards to those already held.</summary>
    public virtual void Initialize(PackDTO dto) => items.AddRange(dto.AllItems().Select(record => new Item(record)));

    public virtual void Clear() => items.Clear();

    /// <summary>Inserts at <paramref name="index"/>, or appends when it is negative.</summary>
    public virtual void AddItem(Item item, int index = -1) => items.Insert(index < 0 ? items.Count : index, item);

    public Item? FindItem(ulong id) => items.Find(item => item.ID == id);

    public List<Item> FindAll(Predicate<Item> predicate) => items.FindAll(predicate);

    public virtual int RemoveAll(Predicate<Item> predicate) => items.RemoveAll(predicate);

    public virtual int RemoveAll(IEnumerable<ulong> ids)
    {
        var removing = ids.ToHashSet();
        return RemoveAll(item => removing.Contains(item.ID));
    }

    /// <summary>By identifier only, since a reload replaces the items that a caller may still hold.</summary>
    public virtual bool RemoveItem(ulong id) => FindItem(id) is { } item && items.Remove(item);

    /// <summary>Puts the card in place of the one with its identifier, whose auction it takes over.</summary>
    public virtual bool ReplaceItem(Item item)
    {
        var index = items.FindIndex(held => held.ID == item.ID);
        if (index < 0)
            return false;

        item.SetAuctionID(items[index].AuctionID);
        items[index] = item;
        return true;
    }

    /// <summary>Keeps the given list as its own, after refreshing the old cards that views may still hold.</summary>
    public virtual void SetItems(List<Item> newItems)
    {
        foreach (var fresh in newItems)
        {
            if (FindItem(fresh.ID) is not { } held)
                continue;
            held.Initialize(fresh);
            held.Dirty = false;
        }

        if (newItems != items)
            items.Clear();
        items = newItems;
    }

    public virtual void SetItemsNew(bool isNew) => items.ForEach(item => item.NewItem = isNew);

    public virtual void SetItemsNewIfNotInPack(BasePack? oldPack)
    {
        var known = oldPack?.items.Select(item => item.ID).ToHashSet() ?? [];
        foreach (var item in items)
            item.NewItem |= !known.Contains(item.ID);
    }
}
