namespace Corvane.Client.UI;

/// <summary>The running Android activity, as far as the client asks anything of it.</summary>
public interface IAndroidActivity
{
    /// <summary>Reads an integer from a settings table through the activity's content resolver; null when it cannot.</summary>
    int? GetSetting(string table, string name);
}

/// <summary>Tells whether the player lets the device rotate. Without a way to know, as on a desktop, the answer is yes.</summary>
public static class AndroidDetectAutoRotation
{
    static readonly AppLocal<Func<IAndroidActivity>?> androidPlayerClass = new();

    /// <summary>An Android host says here how its current activity is reached.</summary>
    public static void UseHost(Func<IAndroidActivity> currentActivity) => androidPlayerClass.Value = currentActivity;

    public static IAndroidActivity? GetCurrentActivity() => androidPlayerClass.Value?.Invoke();

    public static bool IsAutoRotateEnabled()
    {
        try
        {
            return GetCurrentActivity()?.GetSetting("android.provider.Settings$System", "accelerometer_rotation") is null or 1;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            return true;
        }
    }
}
