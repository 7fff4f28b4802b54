/*
 * Checks that the shipped release notes start with the running app version, and that a note's text
 * and date are built from its data.
 */
namespace Corvane.Client.Tests;

public sealed class ReleaseNoteManagerTests
{
    [Fact]
    public void The_shipped_notes_begin_with_this_version()
    {
        using var app = new TestApp();

        Assert.Equal(Device.AppVersion, ReleaseNoteManager.GetReleaseNotes()[0].Version);
    }

    [Fact]
    public void A_note_lists_its_features_before_its_fixes()
    {
        using var app = new TestApp();

        // The date is read month first, so 3/4/2026 means 4 March whatever the machine's culture.
        var note = new ReleaseNote(new ReleaseNoteDTO { released = "3/4/2026", fixes = ["c"], features = ["a", "b"] });

        Assert.Equal(("a\nb\nc\n", new DateTime(2026, 3, 4)), (note.GetBodyText(), note.ReleaseDate));
    }
}
