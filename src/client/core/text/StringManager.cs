using System.Globalization;
using System.Text.RegularExpressions;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Core;

/// <summary>
/// Serves the game's texts by bundle and key. The Login bundle ships with the app; the others are downloaded in the player's
/// language.
/// </summary>
public sealed class StringManager
{
    public const string LOCAL_STRING_ASSET_PATH = "LocalStrings/";
    public const string STRING_CONFIG_FILE_NAME = "Config/config.stringfileNames";
    public const string STRING_ASSET_PATH = "/locale/{0}/default/";

    static readonly AppLocal<StringManager> instance = new(() => new());

    bool created;
    bool debugging;
    LocaleDTO? localeDTO;
    uint loadID;

    StringManager() { }

    public static StringManager Instance => instance.Value;

    /// <summary>Marks missing keys and masks found texts, which shows up any text that bypasses the bundles.</summary>
    public static bool debugLocalization
    {
        get => Instance.debugging;
        set => Instance.debugging = value;
    }

    /// <summary>The language of the downloaded bundles; empty before the first load and after logout.</summary>
    public string language { get; private set; } = "";

    public Dictionary<TextBundle, Dictionary<string, string>> strings { get; } = [];

    public static void Create()
    {
        if (Instance.created)
            return;
        Instance.created = true;
        EventManager.AddEventListener(GameEvents.PLAYER_OPTIONS_UPDATED, OnPlayerOptionsUpdated);
        if (ReadPackaged(STRING_CONFIG_FILE_NAME) is { } table)
            Instance.localeDTO = Json.Read<LocaleDTO>(table);
    }

    public static void LoadLocalStrings(string language)
    {
        if (ReadPackaged(LOCAL_STRING_ASSET_PATH + "loginStrings_" + language) is { } texts)
            Instance.strings[TextBundle.Login] = Json.Read<Dictionary<string, string>>(texts);
    }

    public static bool Holds(TextBundle bundle) => Instance.strings.ContainsKey(bundle);

    /// <summary>
    /// The formatted text, or a marked text when there is none. Parameters go in as they are, markup included: pass whatever
    /// a player wrote through <c>Markup.Escape</c> first.
    /// </summary>
    public static string GetString(TextBundle bundle, string key, params object?[]? parameters)
    {
        if (!Instance.strings.TryGetValue(bundle, out var texts))
            return "StringTable missing bundleID " + bundle;
        if (texts.GetValueOrDefault(key) is not { } format)
            return debugLocalization ? $"StringTable missing key:[{key}]" : $"[{key}]";
        if (debugLocalization)
            return new string('*', format.Length);

        try
        {
            return string.Format(format, parameters ?? []);
        }
        catch (FormatException failure)
        {
            LogManager.LogError(LogChannel.UI, $"Error with GetString() [{bundle} / {key}] \n{failure}");
            return $"StringTable Exception with bundleID/key [{bundle} / {key}]";
        }
    }

    /// <summary>The family's name. It takes no parameters, so any given are ignored.</summary>
    public static string GetString(TextBundle bundle, CardFamily family, params object?[]? parameters) =>
        GetString(bundle, family.ToString().ToLowerInvariant().Replace('_', '-'));

    /// <summary>The language that the machine speaks, where the game has it, else English.</summary>
    public static string SystemLanguageCode => Device.SystemLanguage switch
    {
        SystemLanguage.French => LANGUAGE_FRENCH,
        SystemLanguage.Spanish => LANGUAGE_SPANISH,
        _ => LANGUAGE_ENGLISH,
    };

    public static string ParseLanguageString(string? text) =>
        new[] { LANGUAGE_ENGLISH, LANGUAGE_SPANISH, LANGUAGE_FRENCH }.FirstOrDefault((text ?? "").Contains, LANGUAGE_ENGLISH);

    /// <summary>Downloads every bundle of the table. The texts held stay in use until their replacements arrive.</summary>
    public static void Load(string? setLanguage = null)
    {
        if (!string.IsNullOrEmpty(setLanguage))
            SetLanguage(ParseLanguageString(setLanguage));
        Instance.DownloadBundles();
    }

    /// <summary>Forgets all but the Login bundle, and any download still under way.</summary>
    public static void ClearStringTable()
    {
        foreach (var bundle in Enum.GetValues<TextBundle>().Where(bundle => bundle != TextBundle.Login))
            Instance.strings.Remove(bundle);
        SetLanguage("");
        Instance.loadID++;
    }

    /// <summary>
    /// Dates and numbers are written as the language shown would write them; the machine's own culture stays where it
    /// speaks that language, so that its region is kept.
    /// </summary>
    static void SetLanguage(string code)
    {
        Instance.language = code;
        App.Current.Culture = code == "" || Device.Culture.TwoLetterISOLanguageName == code
            ? Device.Culture
            : CultureInfo.GetCultureInfo(code);
    }

    public static void DebugFindString(string pattern)
    {
        foreach (var (bundle, texts) in Instance.strings)
            foreach (var (key, _) in texts.Where(entry => Regex.IsMatch(entry.Value ?? "", pattern)))
                LogManager.LogWarning(LogChannel.Network, $"Found String: {bundle}, {key}");
    }

    static void OnPlayerOptionsUpdated(object? payload)
    {
        var code = ParseLanguageString(Player.Instance.Locale);
        if (code != Instance.language)
            Load(code);
    }

    static string? ReadPackaged(string path)
    {
        var text = PackagedResources.LoadText(path);
        if (text is null)
            LogManager.LogError(LogChannel.UI, "Could not load file: " + path);
        return text;
    }

    void DownloadBundles()
    {
        var baseUrl = Config.Settings.asset_path + string.Format(STRING_ASSET_PATH, language);
        var load = ++loadID;
        foreach (var (name, file) in localeDTO?.items ?? [])
        {
            if (ParseBundle(name) is not { } bundle)
                continue;
            var url = baseUrl + file;
            StringBundleLoader.Load(
                url, texts => OnBundleLoaded(bundle, load, texts), error => OnBundleFailed(bundle, load, url, error));
        }
    }

    static TextBundle? ParseBundle(string name)
    {
        try
        {
            return Enum.Parse<TextBundle>(name, ignoreCase: true);
        }
        catch (ArgumentException failure)
        {
            LogManager.LogError(LogChannel.UI, $"Could not load bundle type {name}: {failure.Message}");
            return null;
        }
    }

    void OnBundleLoaded(TextBundle bundle, uint load, Dictionary<string, string> texts)
    {
        if (load != loadID)
            return;
        strings[bundle] = texts;
        if (Enum.GetValues<TextBundle>().All(strings.ContainsKey))
            EventManager.DispatchEvent(GameEvents.STRINGS_LOADED);
    }

    void OnBundleFailed(TextBundle bundle, uint load, string url, NetError error)
    {
        LogManager.LogError(
            LogChannel.System, $"ERROR --- unable to load {bundle} string bundle at url {url}\n {error.APIError}");
        if (load != loadID || strings.ContainsKey(bundle))
            return;

        // With no language held, the next sign-in downloads again even if it asks for the same one.
        language = "";
        EventManager.DispatchEvent(GameEvents.STRINGS_LOAD_FAILED, error);
    }
}
