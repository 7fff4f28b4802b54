namespace Corvane.Client.Cards;

/// <summary>One collection of a vault in small: its icon, name and count over a grid of all its kinds.</summary>
public abstract class MiniVaultComponent : Component
{
    public CollectionEmblem collectionIcon = null!;
    public Label collectionName = null!;
    public Label collectionCount = null!;
    public Node grid = null!;

    public Node rectTransform => Node;

    /// <summary>Most points first, then the higher identifier.</summary>
    public static int KindSort(Kind a, Kind b) => (b.Points, b.ID).CompareTo((a.Points, a.ID));

    public Vector2 GetDimensions() => Node.Size;

    public abstract void Clear();

    /// <param name="displayPack">An item for each kind, with identifier 0 when it is not vaulted. A kind it lacks is not.</param>
    public virtual void Populate(Collection collection, BasePack displayPack)
    {
        collectionName.Text = collection.Name;
        collectionIcon.Show(collection);

        grid.DestroyChildren();
        int collected = 0;
        foreach (var kind in collection.Kinds.Values.Order(Comparer<Kind>.Create(KindSort)))
        {
            var item = displayPack.Items.Find(item => item.KindID == kind.ID) ?? Silhouette(kind);
            if (item.ID != 0)
                collected++;
            CreateGridItem(grid, new(kind, collection, item));
        }

        collectionCount.Text =
            UIText.Of("vault-dialog-num-collected", collected, collection.Kinds.Count);
    }

    protected abstract void CreateGridItem(Node parent, ProtoCard proto);

    static VaultItem Silhouette(Kind kind) => new(new() { kind_id = kind.ID }) { showMultiplicity = false };
}
