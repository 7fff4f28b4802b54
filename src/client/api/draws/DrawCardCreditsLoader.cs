namespace Corvane.Client.Api;

/// <summary>Picks the credits of the open draw and delivers the amount won.</summary>
[Copies(Changes = [CopyKind.Balances])]
public sealed class DrawCardCreditsLoader(Action<int>? callback, Action<NetError>? errorCallback)
    : Loader<int>(callback, errorCallback)
{
    public static void LoadCredits(int credits, Action<int>? callback, Action<NetError>? errorCallback) =>
        new DrawCardCreditsLoader(callback, errorCallback).PostJson(DrawCardLoader.Path, new OutgoingData(credits));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(Read<CreditsDTO>(result).credits);

    public sealed record OutgoingData(int credits);
}

/// <summary>A reply that carries an amount of credits.</summary>
public class CreditsDTO
{
    public int credits;
}
