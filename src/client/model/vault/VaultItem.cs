namespace Corvane.Client.Model;

/// <summary>A vaulted card, or the silhouette that stands for a kind not yet vaulted.</summary>
public sealed class VaultItem(VaultItemDTO dto) : Item(dto)
{
    /// <summary>The card the vault shows first for its kind.</summary>
    public bool defaultItem = dto.default_item;

    /// <summary>Whether the card view shows <see cref="Count"/>; set anew by each display pack.</summary>
    public bool showMultiplicity = true;

    public int Count { get; } = dto.count;

    public DateTime DateAcquired { get; } = WireText.MillisecondsToLocal(dto.item_vaulted_at);

    /// <summary>The kind's card ticket value.</summary>
    public int KindCTV { get; } = dto.total_tickets;

    public bool IsSilhouette => ID == 0;

    public static VaultItem Placeholder(uint kindID) => new(new VaultItemDTO { kind_id = kindID, default_item = true });

    /// <summary>Equal for cards of one kind that look alike.</summary>
    public int GetVariationHash()
    {
        var hash = (IsPremium ? 1 : 0) | (IsFoil ? 2 : 0) | (IsDecal ? 4 : 0) | (IsBling ? 8 : 0);
        for (var i = 0; i < Modifiers.Count; i++)
            hash |= unchecked((int)Modifiers[i]) << (4 * (i + 1));
        return hash;
    }
}
