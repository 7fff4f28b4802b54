namespace Corvane.Client.Dialogs;

/// <summary>The change log: each release's notes under a header with its version and date.</summary>
public sealed class ReleaseNoteAdapter : VerticalListAdapter
{
    public static List<object> ToObjectList(IEnumerable<ReleaseNote> notes) =>
        [.. notes.SelectMany(note => new object[] { Header(note), note })];

    public void ShowReleaseNoteList(IEnumerable<ReleaseNote> notes) => ShowList(ToObjectList(notes));

    static ProtoHeader Header(ReleaseNote note) =>
        new($"v{note.Version}{note.CacheBuster} / {DateTimeHelper.ToString(note.ReleaseDate)}", "");
}
