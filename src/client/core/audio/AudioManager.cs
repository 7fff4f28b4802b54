/*
 * Keeps two tables under the same keys: the sound records, and the clips that have been loaded for
 * them. Records come from the package or from a bundle, and their clips load at registration or
 * when GetClip first needs them. GetClip checks for the record first, so unloading a record also
 * ends access to its clip.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Core;

/// <summary>The registered sound records, and their clips once loaded.</summary>
public static class AudioManager
{
    const string Folder = "Audio";

    static readonly AppLocal<Dictionary<string, AudioFile>> loadedFiles = new(() => []);
    static readonly AppLocal<Dictionary<string, AudioClip>> loadedClips = new(() => []);

    public static void LoadAudioFilesFromResources()
    {
        foreach (var file in PackagedResources.LoadAll<AudioFile>(Folder))
            LoadAudioFile(file);
    }

    public static void LoadAudioFilesFromBundle(IAssetBundle bundle)
    {
        foreach (var file in bundle.LoadAll<AudioFile>())
        {
            // Must precede registration, because a record with loadImmediately loads its clip
            // there and LoadClip picks the source by this field.
            file.bundle = bundle;
            LoadAudioFile(file);
        }
    }

    /// <summary>Registers the record, unless its key is taken.</summary>
    public static void LoadAudioFile(AudioFile file)
    {
        if (!loadedFiles.Value.TryAdd(file.clipKey, file))
            LogManager.LogWarning(LogChannel.System, $"AudioFile with the name {file.clipKey} has already been loaded!");
        else if (file.loadImmediately)
            LoadClip(file);
    }

    /// <summary>
    /// A failed load is logged but not remembered, so the next GetClip for the key tries again.
    /// </summary>
    public static AudioClip? LoadClip(AudioFile file)
    {
        var clip = file.bundle is { } bundle
            ? bundle.Load<AudioClip>(file.clipPath)
            : PackagedResources.Load<AudioClip>($"{Folder}/{file.clipPath}");
        if (clip is null)
            LogManager.LogError(LogChannel.System, "AudioManager Error: Could not find clip at path: " + file.clipPath);
        else
            loadedClips.Value[file.clipKey] = clip;
        return clip;
    }

    public static AudioFile? GetAudioFile(string key)
    {
        if (!loadedFiles.Value.TryGetValue(key, out var file))
            LogManager.LogWarning(LogChannel.System, $"No AudioFile with name {key} has been loaded!");
        return file;
    }

    public static AudioClip? GetClip(string key) =>
        GetAudioFile(key) is { } file ? loadedClips.Value.GetValueOrDefault(key) ?? LoadClip(file) : null;

    public static void UnloadAudioFile(string key)
    {
        loadedFiles.Value.Remove(key);
        UnloadClip(key);
    }

    /// <summary>
    /// The record stays registered, so a later GetClip loads the clip afresh.
    /// </summary>
    public static void UnloadClip(string key) => loadedClips.Value.Remove(key);

    public static void UloadAudioFilesFromBundle(string bundleName)
    {
        // ToList takes a snapshot, since UnloadAudioFile removes entries from the dictionary being
        // searched. Bundles are matched by name, not by reference.
        foreach (var file in loadedFiles.Value.Values.Where(file => file.bundle?.Name == bundleName).ToList())
            UnloadAudioFile(file.clipKey);
    }
}
