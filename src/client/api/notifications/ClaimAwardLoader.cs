/*
 * Claims an award with a GET that carries the claim's ID in its path; the inherited ProcessResult
 * signals success without reading the body.
 */
namespace Corvane.Client.Api;

/// <summary>Claims a pending award.</summary>
[KeepsNoCopy("A claim changes the balances on the server only; the account read after it brings them.")]
public sealed class ClaimAwardLoader(Action? callback, Action<NetError>? errorCallback) : Loader(callback, errorCallback)
{
    public static void Load(ulong claimID, Action? callback, Action<NetError>? errorCallback) =>
        new ClaimAwardLoader(callback, errorCallback).Get($"/api/pendingDelivery/{claimID}");
}
