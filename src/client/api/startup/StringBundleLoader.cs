namespace Corvane.Client.Api;

/// <summary>Downloads one text bundle from the asset host. A bundle cannot have the key "error": it reads as a refusal.</summary>
[KeepsNoCopy("The texts, which no player changes.")]
public sealed class StringBundleLoader(Action<Dictionary<string, string>> callback, Action<NetError>? errorCallback)
    : Loader<Dictionary<string, string>>(callback, errorCallback)
{
    public static void Load(
        string bundleFileName, Action<Dictionary<string, string>> callback, Action<NetError>? errorCallback) =>
        new StringBundleLoader(callback, errorCallback).GetUrl(bundleFileName);

    protected override void ProcessResult(RemoteAPIResult result) => Complete(ReadWrapped<LocaleDTO>(result).items);
}

/// <summary>A bundle (key to text) or the bundle table (bundle name to file name).</summary>
public sealed class LocaleDTO
{
    public Dictionary<string, string> items = [];
}
