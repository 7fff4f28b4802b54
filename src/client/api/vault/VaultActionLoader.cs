/*
 * Posts the chosen item identifiers as the "items" of a JSON object and delivers the server's
 * reply. Before that, ProcessResult takes null entries out of the two award lists, so that
 * receivers can walk them without testing each entry. The lists themselves may still be null.
 */
namespace Corvane.Client.Api;

/// <summary>Moves cards from the player's pack into the vault.</summary>
[Copies(Changes = [CopyKind.Pack, CopyKind.Balances])]
public sealed class VaultActionLoader(Action<VaultCardsDTO>? callback, Action<NetError>? errorCallback)
    : Loader<VaultCardsDTO>(callback, errorCallback)
{
    public static void Load(IEnumerable<ulong> itemIDs, Action<VaultCardsDTO>? OnSuccess, Action<NetError>? OnError) =>
        new VaultActionLoader(OnSuccess, OnError).PostJson("/api/vaultCards", new { items = itemIDs });

    protected override void ProcessResult(RemoteAPIResult result)
    {
        var reply = Read<VaultCardsDTO>(result);
        // RemoveAll edits the list in place, and a missing list stays null. The identifiers need
        // no such step, since a ulong cannot be null.
        reply.feats?.RemoveAll(feat => feat is null);
        reply.badges?.RemoveAll(badge => badge is null);
        Complete(reply);
    }
}

public sealed class VaultCardsDTO
{
    public List<ulong>? items;
    public List<FeatAwardDTO>? feats;
    public List<BadgeAwardDTO>? badges;
    public int tickets;
    public int credits;
}

public sealed class FeatAwardDTO
{
    public uint collection_id;
    public uint issue_number;
    public int ticket_reward;
    public int credit_reward;
    public string? user_id;
}

public sealed class BadgeAwardDTO
{
    public int badge_definition;
    public uint collection_id;
    public int id;
    public string? user_id;
    public int variation;
}
