/*
 * Edits a player's name, picture, status and play style in the profile dialog, and compares what
 * the header, the fake server and a relaunched client then hold. Most tests open the dialog
 * through `Editing`, which also empties the request log, so that counts cover the edits alone.
 * Name and status travel in separate requests, `Profile` and `Status`, which lets a test hold or
 * fail one without the other. Whether the editor is destroyed or still on top tells if a save went
 * through.
 */
namespace Corvane.Client.Tests;

public class ManageProfileTests
{
    const string Profile = "/api/userProfile/";
    const string Status = "/api/userData/";

    [Fact]
    public void A_new_name_picture_and_status_show_in_the_header_and_are_kept()
    {
        using var player = Editing(out var editor);
        // The spaces around both texts must be gone after saving, while the tags in the status
        // must come back as plain characters.
        player.Type(editor.screenNameField, "  Juniper ").Type(editor.statusField, "<b>Two</b> more ");
        player.Click("Change picture").WaitForDialog<AvatarSelectDialogView>().Look("avatars");
        Assert.Equal(Player.Instance.Avatar, player.Find<AvatarSelectComponent>(cell => cell.selected).avatar);
        var other = player.Find<AvatarSelectComponent>(cell => !cell.selected);
        // Read before the click, because choosing a cell closes the picker to which it belongs.
        var avatar = other.avatar;
        player.Click(other).WaitForDialog<ManageProfileDialogView>().Click("Save").WaitForNoDialog();
        player.WaitFor("Juniper").WaitFor("<b>Two</b> more").Relaunch().WaitForMainScene();

        var kept = Player.Instance;
        Assert.Equal(("Juniper", "<b>Two</b> more", avatar), (kept.DisplayName, kept.StatusMessage, kept.Avatar));
    }

    [Fact]
    public void Only_what_changed_is_sent_and_the_editor_waits_for_the_answer()
    {
        using var player = Editing(out _);
        // Saving with nothing changed closes the editor and sends no status.
        player.Click("Save").WaitForNoDialog();
        Assert.Empty(player.Server.RequestsTo(Status));

        var held = player.Server.HoldNext(Status);
        player.ClickNamed("UserHeader").WaitForDialog(out ManageProfileDialogView editor).Type(editor.statusField, "Away");
        // While the answer is held, a second Save and an attempt to close must both come to
        // nothing: the same editor stays on top and one status request is counted.
        player.Click("Save").Click("Save").CloseDialog().Look("edit-profile-saving");
        Assert.Same(editor, player.TopDialog);
        held.Release();
        player.WaitForNoDialog();
        Assert.Single(player.Server.RequestsTo(Status));
        Assert.Empty(player.Server.RequestsTo(Profile));
    }

    /// <summary>
    /// The limits are tried from both sides: 2 characters and 31 are refused, 3 and 30 are
    /// accepted. `7Seas` has a fitting length and is still refused with the same message, while a
    /// leading underscore passes.
    /// </summary>
    [Theory]
    [InlineData("Al", "3 to 30 characters")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz12345", "3 to 30 characters")]
    [InlineData("7Seas", "3 to 30 characters")]
    [InlineData("Moss", "That name is taken.")]
    [InlineData("A<b>c", "That text can't be used.")]
    [InlineData("_Al", null)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz1234", null)]
    public void A_name_is_taken_or_refused_with_a_reason(string name, string? reason)
    {
        using var player = Editing(out var editor);
        player.Type(editor.screenNameField, name).Click("Save");
        if (reason is null)
            player.WaitForNoDialog();
        else
            player.WaitFor(reason);

        Assert.Equal(reason is null, player.Server.Player.Name == name);
        Assert.Equal(reason is null, editor.Node.IsDestroyed);
    }

    [Fact]
    public void Free_for_all_needs_a_level_and_a_warning_and_then_holds_for_a_week()
    {
        using var player = Editing(out var editor);
        player.Choose(editor.playStyleDropdown, "FFA").Click("Save").WaitFor("opens at level 2");

        // The level is raised on the server, so the client has to be relaunched to learn of it.
        player.Server.Player.Level = 2;
        var again = player.Relaunch().WaitForMainScene();
        Pick(again, "FFA").WaitFor("seven days").Click("Accept").WaitForNoDialog();
        Pick(again, "Co-op").WaitFor("return to co-op on Mon, Jun 22");
        Assert.True(again.Server.Player.FreeForAll);

        // Eight days lie past the seven-day hold, so the return to co-op that was refused above
        // now goes through.
        again = again.Relaunch(after: TimeSpan.FromDays(8)).WaitForMainScene();
        Pick(again, "Co-op").WaitForNoDialog();
        Assert.False(again.Server.Player.FreeForAll);

        // Stops at the click on Save, since the callers wait for different outcomes: a warning, a
        // refusal or a closed dialog.
        static HeadlessPlayer Pick(HeadlessPlayer player, string style) => player.Choose("menu-profile")
            .WaitForDialog(out ManageProfileDialogView editor).Choose(editor.playStyleDropdown, style).Click("Save");
    }

    /// <summary>
    /// One request fails while the other is still unanswered, in both orders, and once with an
    /// earlier network error already reported. When the slow answer arrives it must not close the
    /// editor, as half of the save has failed.
    /// </summary>
    [Theory]
    [InlineData(Profile, Status, false)]
    [InlineData(Status, Profile, false)]
    [InlineData(Status, Profile, true)]
    public void A_failed_save_is_reported_over_the_editor_which_keeps_the_edits(string failing, string slow, bool errorWaiting)
    {
        using var player = Editing(out var editor);
        if (errorWaiting)
            NetworkErrorManager.DisplayNetworkError(500);
        player.Server.FailNext(failing);
        var held = player.Server.HoldNext(slow);
        player.Type(editor.screenNameField, "Juniper").Type(editor.statusField, "Away").Click("Save");
        player.WaitForDialog<ConfirmationDialogView>().Click("Ok");
        held.Release();
        Assert.Same(editor, player.Wait(1).TopDialog);

        // Only the next request was set to fail, so saving again with the edits still in the
        // fields succeeds.
        player.Click("Save").WaitUntil(() => editor.Node.IsDestroyed);
        Assert.Equal(("Juniper", "Away"), (player.Server.Player.Name, Player.Instance.StatusMessage));
    }

    [Fact]
    public void The_picker_fetches_missing_avatars_and_the_edits_outlast_it_and_the_account_dialog()
    {
        using var player = Editing(out var editor);
        // With the list emptied, the picker has to fetch the avatars before it can mark the
        // current one.
        GameData.Avatars.Clear();
        player.Type(editor.statusField, "Away").Click("Change picture").WaitUntil(() => GameData.Avatars.Count > 0).Wait(0.2f);
        Assert.Equal(Player.Instance.Avatar, player.Find<AvatarSelectComponent>(cell => cell.selected).avatar);

        player.CloseDialog().Click("Account").WaitForDialog<ManageAccountDialogView>().CloseDialog();
        player.Click("Save").WaitForNoDialog();
        Assert.Equal("Away", Player.Instance.StatusMessage);
    }

    static HeadlessPlayer Editing(out ManageProfileDialogView editor)
    {
        var player = HeadlessPlayer.SignedIn().ClickNamed("UserHeader").WaitForDialog(out editor);
        player.Server.ClearRequests();
        return player;
    }
}
