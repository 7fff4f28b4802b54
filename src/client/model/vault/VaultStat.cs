/*
 * Holds a collection's counts and feat from a server record; built from the collection alone, as
 * Vault does to fill gaps, it has zero counts and a null feat.
 */
namespace Corvane.Client.Model;

/// <summary>A user's progress in one collection of the catalogue.</summary>
public sealed class VaultStat(Collection collection)
{
    public VaultStat(StatDTO dto, Collection collection) : this(collection)
    {
        CardsCompleted = dto.cards_completed;
        Published = dto.published;
        Kinds = dto.kinds;
        Feat = dto.feat is null ? null : new Feat(dto.feat);
    }

    public Collection Collection { get; } = collection;
    public int CardsCompleted { get; }
    public int Published { get; }
    public int Kinds { get; }
    public Feat? Feat { get; }
}
