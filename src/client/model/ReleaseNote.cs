namespace Corvane.Client.Model;

/// <summary>What one release of the game brought.</summary>
public class ReleaseNote(ReleaseNoteDTO dto)
{
    public string? Version { get; } = dto.version;
    public string? MobileVersion { get; } = dto.mobileVersion;
    public string? CacheBuster { get; } = dto.cacheBuster;
    public DateTime ReleaseDate { get; } = DateTimeHelper.ParseReleaseNotes(dto.released);
    public List<string> Features { get; } = dto.features;
    public List<string> Fixes { get; } = dto.fixes;

    /// <summary>The features, then the fixes, each followed by a line break.</summary>
    public string GetBodyText() => string.Concat(Features.Concat(Fixes).Select(line => line + "\n"));
}

/// <summary>One element of the shipped release notes.</summary>
public class ReleaseNoteDTO
{
    public string? version;
    public string? mobileVersion;
    public string released = "";
    public string? cacheBuster;
    public List<string> features = [];
    public List<string> fixes = [];
}
