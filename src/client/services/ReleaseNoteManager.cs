namespace Corvane.Client.Services;

/// <summary>The release notes shipped with the game, read when they are first asked for.</summary>
public static class ReleaseNoteManager
{
    public const string PATH = "Config/release-notes";

    static readonly AppLocal<List<ReleaseNote>> releaseNotes = new(LoadChangeLog);

    public static List<ReleaseNote> GetReleaseNotes() => releaseNotes.Value;

    public static List<ReleaseNote> LoadChangeLog() =>
        Json.Read<List<ReleaseNoteDTO>>(PackagedResources.LoadText(PATH)).ConvertAll(record => new ReleaseNote(record));
}
