/*
 * Posts both users and both cards of a steal and returns the server's verdict as a status text.
 */
namespace Corvane.Client.Api;

/// <summary>Attempts a steal, which the server decides at once.</summary>
[Copies(Changes = [CopyKind.Pack, CopyKind.UserPack])]
public sealed class StealLoader(Action<StealDTO>? callback, Action<NetError>? errorCallback)
    : Loader<StealDTO>(callback, errorCallback)
{
    public static void Load(
        uint stealingUserID, UserTransaction transaction, Action<StealDTO>? OnSuccess, Action<NetError>? OnError)
    {
        // The first card of the pair goes out as the stealing user's and the second as the
        // partner's. Both identifiers are ulong, so the compiler would not notice if they were
        // swapped.
        var (left, taken) = transaction.Cards;
        new StealLoader(OnSuccess, OnError)
            .PostJson("/api/attemptSteal", new StealRequestDTO(stealingUserID, transaction.PartnerID, left.ID, taken.ID));
    }

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<StealDTO>(result));
}

public sealed record StealRequestDTO(uint user_1_id, uint user_2_id, ulong user_1_item, ulong user_2_item);

public sealed class StealDTO
{
    /// <summary>"SUCCESS", or anything else for a steal that failed.</summary>
    public string? status;
}
