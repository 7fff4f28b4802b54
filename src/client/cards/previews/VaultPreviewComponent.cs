/*
 * Fills each grid cell with a card borrowed from the pool, and gives the cards back before a
 * refill and on destruction.
 */
namespace Corvane.Client.Cards;

/// <summary>A collection of a vault as small cards.</summary>
public sealed class VaultPreviewComponent : MiniVaultComponent
{
    public const string TemplatePath = "Prefabs/UI/VaultPreviewComponent";
    public const float CARD_PREVIEW_SCALE = 0.65f;

    readonly Dictionary<uint, IPooledObject> pooledCards = [];

    public static VaultPreviewComponent Create(Node parent) =>
        Templates.Load(TemplatePath)!.Instantiate<VaultPreviewComponent>(parent);

    public override void Populate(Collection collection, BasePack displayPack)
    {
        // Comes first because the base destroys the grid's children, which would take the borrowed
        // cards with their cells.
        Clear();
        base.Populate(collection, displayPack);
    }

    public override void Clear()
    {
        foreach (var card in pooledCards.Values)
            card.Return();
        pooledCards.Clear();
    }

    protected override void CreateGridItem(Node parent, ProtoCard proto)
    {
        var cell = new Node("Cell");
        cell.SetParent(parent);
        var card = pooledCards[proto.kind.ID] = PooledCards.Create(proto);
        // The template sizes its cells by this same scale, so change both through the constant.
        card.CenterIn(cell, CARD_PREVIEW_SCALE);
    }

    protected override void OnDestroyed() => Clear();
}
