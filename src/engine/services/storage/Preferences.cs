namespace Corvane.Engine;

/// <summary>
/// Texts and integers that outlive the app. Changes reach the disk a moment later and when the app ends.
/// A key read as the other type gives the default.
/// </summary>
public static class Preferences
{
    static readonly AppLocal<PreferenceStore> store = new(() => new(App.Current.Platform.StorageFolder, App.Current.Platform.Clock));

    /// <summary>Where preferences found damaged at start were moved; the app then began from the defaults.</summary>
    public static string? DamagedFileKeptAs => store.Value.DamagedFileKeptAs;

    /// <summary>
    /// The preferences file found at start that could not be read, or that is damaged and could not be moved aside, and
    /// why. The app began from the defaults, and saves none of its changes, so that the file is found as it was at the
    /// next start.
    /// </summary>
    public static (string File, FileTrouble Trouble, bool Damaged)? Unreadable => store.Value.Unreadable;

    /// <summary>
    /// The file and why the latest save failed, for as long as saving fails (it is tried again every few seconds); null
    /// while saves succeed. Nothing changed since the last save outlives the app meanwhile.
    /// </summary>
    public static (string File, FileTrouble Trouble)? SaveFailure => store.Value.SaveFailure;

    public static string GetString(string key, string defaultValue = "") => store.Value.Get(key) as string ?? defaultValue;

    public static void SetString(string key, string? value) => store.Value.Set(key, value ?? "");

    public static int GetInt(string key, int defaultValue = 0) => store.Value.Get(key) as int? ?? defaultValue;

    public static void SetInt(string key, int value) => store.Value.Set(key, value);

    public static bool HasKey(string key) => store.Value.Get(key) is not null;

    public static void DeleteKey(string key) => store.Value.Delete(key);
}
