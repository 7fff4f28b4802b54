/*
 * Gets a user's figures per collection and joins each entry to its collection from GameData while
 * the reply is processed. A VaultStat is built from both, so an entry without a known collection
 * is logged and left out, and the list may be shorter than the reply. The catalogue must hold the
 * collections by then, since they are not loaded here.
 */
namespace Corvane.Client.Api;

/// <summary>Loads a user's progress in each collection, leaving out collections the catalogue lacks.</summary>
[KeepsNoCopy("The vault's figures, which only the server reckons.")]
public sealed class VaultStatLoader(Action<List<VaultStat>>? callback, Action<NetError>? errorCallback)
    : Loader<List<VaultStat>>(callback, errorCallback)
{
    public static void Load(uint userID, Action<List<VaultStat>>? callback, Action<NetError>? errorCallback) =>
        new VaultStatLoader(callback, errorCallback).Get($"/api/vaultStats/{userID}");

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var stats = new List<VaultStat>();
        foreach (var dto in Read<List<StatDTO>>(result))
        {
            if (GameData.Collections.TryGetValue(dto.collection_id, out var collection))
                stats.Add(new VaultStat(dto, collection));
            else
                LogManager.LogError(GameConstants.LogChannel.Vault, $"Stat of unknown collection {dto.collection_id}");
        }

        Complete(stats);
    }
}

public sealed class StatDTO
{
    public uint collection_id;
    public int cards_completed;
    public int published;
    public int kinds;
    /// <summary>
    /// Null when the entry brings no feat.
    /// </summary>
    public FeatDTO? feat;
}

public sealed class FeatDTO
{
    public uint issue_number;
    public long created_at;
    public List<BadgeDTO>? badges;
}

public sealed class BadgeDTO
{
    public int badge_definition;
    public long created_at;
    /// <summary>
    /// Stays -1 when the reply names no variation, which keeps that case apart from variation 0.
    /// </summary>
    public int variation = -1;
}
