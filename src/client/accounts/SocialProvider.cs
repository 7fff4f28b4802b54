using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>A provider whose identity comes from an outside service, and is pending until the server has accepted it.</summary>
public abstract class SocialProvider(string name, string preferenceKey) : SignInProvider(name, preferenceKey)
{
    internal string? PendingId { get; set; }

    /// <summary>The player's text for a failed link; none for none.</summary>
    internal string? LinkFailureText(string? message) => message is null ? null : UIText.Of(
        message.Contains($"MSG_{Source}_ACCOUNT_ALREADY_LINKED") ? $"connect-already-linked-{Name.ToLowerInvariant()}"
        : message.Contains(GameErrors.MSG_USER_NOT_FOUND) ? "connect-account-not-found"
        : "connect-account-unexpected");

    /// <summary>Links the pending identity to the signed-in account, which then is a guest account no longer.</summary>
    /// <param name="others">The other two providers, in order of preference for naming the account to the server.</param>
    /// <returns>False, having sent nothing, when no identity of the account is stored.</returns>
    internal bool Link(SocialProvider[] others, Action onLinked, Action<NetError> onFailed)
    {
        var guest = GuestManager.Instance;
        // A failed sign-in leaves its identity stored, though the player may then have entered another account.
        if (FirstStored(others.Append<SignInProvider>(guest).Where(provider => provider.AccountHasId)) is not { } existing)
            return false;

        LogManager.Log(LogChannel.Network, $"Attempting to connect {existing.Name}ID to {Name} ID");
        UserConnectLoader.Load(existing.StoredId, existing.Source, PendingId, Source, () =>
        {
            AcceptPending();
            var first = FirstStored([guest, .. others.OrderBy(other => other is AppleManager)]);
            List<string> origin = first is null ? [] : [first.Name];
            AnalyticsManager.Track("Account Linked", new() { ["wasOriginally"] = origin, ["linkedTo"] = Name });
            guest.ClearRetainedSessionInfo();
            onLinked();
        }, onFailed);
        return true;
    }

    /// <summary>Falls back on the stored identity when none is pending. False when there is neither.</summary>
    protected bool TakeIdentity()
    {
        if (string.IsNullOrWhiteSpace(PendingId))
            PendingId = StoredId;
        return !string.IsNullOrWhiteSpace(PendingId);
    }

    /// <summary>Learns which other providers the account behind the pending identity has.</summary>
    protected void Verify(Action<VerifyResponseDTO> onVerified, Action<NetError> onFailed)
    {
        UserVerifyLoader.Load(Source, PendingId, reply =>
        {
            NoteOther(AppleManager.Instance, reply.appleId);
            NoteOther(GoogleManager.Instance, reply.googleId);
            NoteOther(FacebookManager.Instance, reply.facebookId);
            GuestManager.Instance.AccountHasGuestID = false;
            onVerified(reply);
        }, onFailed);
        ShareManager.SetShareManager(this);
    }

    protected void OnAuthenticated(LoginResponseDTO reply)
    {
        AcceptPending();
        CompleteLogin(reply);
    }

    static SignInProvider? FirstStored(IEnumerable<SignInProvider> providers) =>
        providers.FirstOrDefault(provider => provider.StoredId is not null);

    void NoteOther(SocialProvider other, bool linked)
    {
        if (other != this)
            other.AccountHasId = linked;
    }

    void AcceptPending()
    {
        StoredId = PendingId;
        AccountHasId = true;
        PendingId = null;
    }
}
