/*
 * Turns the server's reply to a vaulting into cards, feats and rewards, treating absent lists as
 * empty.
 */
namespace Corvane.Client.Model;

/// <summary>The outcome of vaulting cards. Build it while those cards are still in the player's pack.</summary>
public sealed class VaultResults
{
    public readonly List<Item> vaultedItems;
    public readonly List<Feat> feats;
    public readonly int credits;
    public readonly int tickets;

    public VaultResults(VaultCardsDTO dto)
    {
        var ids = dto.items ?? [];
        var badges = (dto.badges ?? [])
            .GroupBy(badge => badge.collection_id, badge => new Badge(badge))
            .ToDictionary(group => group.Key, group => group.ToList());

        // The reply names cards by ID only, so the cards themselves come from the pack; an ID not
        // found there is left out.
        vaultedItems = Player.Instance.PlayerPack?.FindAll(item => ids.Contains(item.ID)) ?? [];
        // Badges are joined to feats by collection; a feat without any gets an empty list.
        feats = [.. (dto.feats ?? []).Select(feat => new Feat(feat, badges.GetValueOrDefault(feat.collection_id)))];
        credits = dto.credits;
        tickets = dto.tickets;
    }
}
