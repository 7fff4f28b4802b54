namespace Corvane.Client.Api;

/// <summary>Claims the credits and draws taken from a prize escrow.</summary>
[Copies(Changes = [CopyKind.Balances])]
public sealed class PrizeClaimLoader(Action<PrizeClaim>? callback, Action<NetError>? errorCallback)
    : Loader<PrizeClaim>(callback, errorCallback)
{
    public sealed record OutgoingData(int amount, int draws);

    public static void Load(int credits, int draws, Action<PrizeClaim>? callback, Action<NetError>? errorCallback) =>
        new PrizeClaimLoader(callback, errorCallback).PostJson("/api/gamePrizeClaim", new OutgoingData(credits, draws));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<PrizeClaim>(result));
}

/// <summary>The player's balances after a claim. A negative one was not sent and must not be applied.</summary>
public sealed class PrizeClaim
{
    public int credits = -1;
    public int draws = -1;
}
