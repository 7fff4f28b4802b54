/*
 * Loads the minimum version when created, compares it with the device's own, and dispatches
 * VERSION_INIT_COMPLETE or VERSION_INIT_FAILED. A failed load, an unreadable minimum and an
 * outdated client all leave through OnMinimumVersionLoadFail.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Asks the server for the oldest client it accepts, and announces whether this one will do.</summary>
public sealed class VersionCheckManager
{
    static readonly AppLocal<VersionCheckManager?> instance = new();

    VersionCheckManager() => ClientVersionLoader.Load(OnMinimumVersionLoaded, OnMinimumVersionLoadFail);

    public static VersionCheckManager? Instance => instance.Value;

    public static void Create() => instance.Value ??= new();

    public void OnMinimumVersionLoaded(string minimumVersion)
    {
        LogManager.Log(LogChannel.System, $"MIN VERSION: {minimumVersion} --- LOCAL VERSION: {Device.AppVersion}");
        var minimum = Parts(minimumVersion);
        // One unreadable part, as in 1.x, rejects the whole minimum, so IsOlder gets only numbers
        // on that side.
        if (minimum.Contains(null))
            OnMinimumVersionLoadFail(new NetError { errorDescription = "The minimum version cannot be read." });
        else if (IsOlder(Parts(Device.AppVersion), minimum))
            OnMinimumVersionLoadFail(new NetError
            {
                APIError = GameErrors.MSG_VERSION_MISMATCH,
                errorDescription = $"the server asks for {minimumVersion.Trim()} or later, and this is {Device.AppVersion}",
            });
        else
            EventManager.DispatchEvent(GameEvents.VERSION_INIT_COMPLETE);
    }

    public void OnMinimumVersionLoadFail(NetError error) => EventManager.DispatchEvent(GameEvents.VERSION_INIT_FAILED, error);

    /// <summary>A part that is not a number is null.</summary>
    static List<uint?> Parts(string version) =>
        [.. version.Trim().Split('.').Select(part => uint.TryParse(part, out var number) ? number : (uint?)null)];

    static bool IsOlder(List<uint?> local, List<uint?> minimum) => minimum
        .Select((part, index) => (local.ElementAtOrDefault(index) ?? 0).CompareTo(part ?? 0))
        .FirstOrDefault(order => order != 0) < 0;
}
