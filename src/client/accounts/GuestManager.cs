using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Signs in with an identifier that is made up once for this installation.</summary>
public sealed class GuestManager : SignInProvider
{
    public const string AccountEncodedGuestIdKey = "AccountEncodedGuestId";
    public const string AccountEncodedGuestAutologinEnabledKey = "AccountEncodedGuestAutologinEnabled";
    public const string DeviceGeneratedGuidKey = "DeviceGeneratedGuidKey";

    static readonly AppLocal<GuestManager?> instance = new();

    GuestManager() : base("Guest", AccountEncodedGuestIdKey)
    {
        if (AccountEncodedGuestId is { } id)
            Preferences.SetString(DeviceGeneratedGuidKey, id);
    }

    /// <summary>Exists from the one-time initialisation on, as do the other providers.</summary>
    public static GuestManager Instance => instance.Value!;

    public bool AccountHasGuestID { get => AccountHasId; set => AccountHasId = value; }

    public string? AccountEncodedGuestId { get => StoredId; set => StoredId = value; }

    public static void Create() => instance.Value ??= new();

    public string GetDeviceGeneratedGuid()
    {
        if (Preferences.GetString(DeviceGeneratedGuidKey) == "")
            Preferences.SetString(DeviceGeneratedGuidKey, Rng.NewGuid().ToString());
        return Preferences.GetString(DeviceGeneratedGuidKey);
    }

    public void SetAutomaticLoginsEnabled(bool enabled)
    {
        if (enabled)
            Preferences.SetInt(AccountEncodedGuestAutologinEnabledKey, 1);
        else
            Preferences.DeleteKey(AccountEncodedGuestAutologinEnabledKey);
    }

    public bool AutomaticLoginsAreEnabled() => Preferences.HasKey(AccountEncodedGuestAutologinEnabledKey);

    public void RequestLogin()
    {
        AccountEncodedGuestId ??= GetDeviceGeneratedGuid();
        SetAutomaticLoginsEnabled(true);
        ProcessGuestLogin();
    }

    /// <summary>True when a request was sent.</summary>
    public bool ProcessGuestLogin()
    {
        if (AccountEncodedGuestId is not { } id || !AutomaticLoginsAreEnabled())
            return false;

        UserAuthLoader.Load(Source, id, null, OnGuestLogin, OnLoginError);
        LogManager.Log(LogChannel.Network, "Guest login");
        ShareManager.SetShareManager(this);
        return true;
    }

    /// <summary>The installation's identifier stays, so the guest button leads back to the same account.</summary>
    public void RequestLogout()
    {
        SetAutomaticLoginsEnabled(false);
        Forget();
    }

    public void ClearRetainedSessionInfo() => Forget();

    void OnGuestLogin(LoginResponseDTO reply)
    {
        AccountHasGuestID = true;
        AppleManager.Instance.AccountHasAppleID = false;
        GoogleManager.Instance.AccountHasGoogleID = false;
        FacebookManager.Instance.AccountHasFacebookID = false;
        CompleteLogin(reply);
    }

    void OnLoginError(NetError error)
    {
        AccountHasGuestID = false;
        LogManager.LogWarning(LogChannel.Network, "Guest login error: " + error.APIError);
        ReportFailure(error);
    }
}
