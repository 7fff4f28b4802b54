using System.Globalization;

namespace Corvane.Engine;

/// <summary>The machine and the app as the game sees them.</summary>
public static class Device
{
    public static string AppVersion => Platform.AppVersion;

    public static string AppIdentifier => Platform.AppIdentifier;

    public static SystemLanguage SystemLanguage => (Platform.Language ?? Platform.Culture).TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "es" => SystemLanguage.Spanish,
        _ => SystemLanguage.Other,
    };

    /// <summary>The machine's own culture, in which it writes dates, whatever language the game shows.</summary>
    public static CultureInfo Culture => Platform.Culture;

    public static bool IsReachable => Platform.IsReachable();

    public static bool IsMobile => Platform.IsMobile;

    /// <summary>How the device is held, which a desktop cannot tell.</summary>
    public static DeviceOrientation Orientation => DeviceOrientation.Unknown;

    static Platform Platform => App.Current.Platform;

    /// <summary>
    /// Opens a web, mail or store address outside the app, and says whether anything could. Any other address could start
    /// a program, and is refused.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" or "market")
            return Platform.OpenUrl(url);
        Log.Warning($"Refused to open the address \"{url}\".");
        return false;
    }

    public static void Quit() => App.Current.QuitRequested = true;
}
