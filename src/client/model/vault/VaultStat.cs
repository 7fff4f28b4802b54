namespace Corvane.Client.Model;

/// <summary>A user's progress in one collection, which must be in the catalogue.</summary>
public sealed class VaultStat(uint collectionID)
{
    public VaultStat(StatDTO dto) : this(dto.collection_id)
    {
        CardsCompleted = dto.cards_completed;
        Published = dto.published;
        Kinds = dto.kinds;
        Feat = dto.feat is null ? null : new Feat(dto.feat);
    }

    public Collection Collection { get; } = GameData.Collections[collectionID];
    public int CardsCompleted { get; }
    public int Published { get; }
    public int Kinds { get; }
    public Feat? Feat { get; }
}
