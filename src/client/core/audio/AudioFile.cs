namespace Corvane.Client.Core;

/// <summary>A sound record: which clip a key plays, and how.</summary>
public sealed class AudioFile
{
    public string clipKey = "";

    /// <summary>Under the packaged folder "Audio/", or inside <see cref="bundle"/>.</summary>
    public string clipPath = "";

    /// <summary>Set when the record is registered from a bundle.</summary>
    public IAssetBundle? bundle;

    /// <summary>Multiplied with the level of each play.</summary>
    public float volume = 1;

    /// <summary>A new play first stops every playing instance.</summary>
    public bool unique;

    /// <summary>Loads the clip at registration instead of at the first play.</summary>
    public bool loadImmediately;

    public bool loop;
}
