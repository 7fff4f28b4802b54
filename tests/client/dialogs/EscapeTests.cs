/*
 * Checks that the Escape key can end any dialog and that one press answers one dialog. The first
 * test finds the dialog templates by reflection, builds each and looks for a close control. The
 * others press the key on a network error, on an award and on two stacked dialogs, and check what
 * is left on the stage or was sent to the server.
 */
using System.Reflection;

namespace Corvane.Client.Tests;

/// <summary>Escape gives the dialog in front its close, or its one answer where it has no close.</summary>
public sealed class EscapeTests
{
    /// <summary>
    /// Collects paths from the attribute on static methods, public or not, so a new dialog template
    /// under this prefix is tested without being listed here.
    /// </summary>
    static IEnumerable<string> DialogTemplates() =>
        from type in typeof(DialogManager).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
        from attribute in method.GetCustomAttributes<TemplateAttribute>()
        where attribute.Path.StartsWith("Prefabs/Dialogs/", StringComparison.Ordinal)
        select attribute.Path;

    [Fact]
    public void Every_dialog_has_a_button_that_escape_presses()
    {
        using var player = HeadlessPlayer.SignedIn();
        var templates = DialogTemplates().ToList();
        // Guards the check below, which would pass on an empty list if the search stopped finding
        // templates.
        Assert.True(templates.Count > 40);
        // Hidden controls count too, since a template may switch its button on only later.
        var without = templates.FindAll(path =>
            Templates.Load(path)!.Build().GetAllInChildren<CloseControl>(includeInactive: true) is []);
        Assert.Empty(without);
    }

    [Fact]
    public void Escape_answers_a_network_error_so_that_the_next_one_shows()
    {
        using var player = HeadlessPlayer.OnStage();
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        NetworkErrorManager.DisplayNetworkError(500);

        player.WaitFor("couldn't reach").Wait(0.5f).Press(Key.Escape);
        Assert.Null(player.TopDialog);

        // The same error shows again only if the first was taken as answered, so this proves that
        // Escape did more than remove the dialog.
        NetworkErrorManager.DisplayNetworkError(500);
        Assert.NotNull(player.TopDialog);
    }

    [Fact]
    public void Escape_claims_an_award_once()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.GrantAward(40));
        // The second press comes at once, while the claim may still be under way, and must not
        // send another.
        player.WaitForDialog<AwardClaimDialogView>().Wait(0.5f).Press(Key.Escape).Press(Key.Escape);

        player.WaitForNoDialog().AssertInStepWithServer();
        Assert.Single(player.Server.RequestsTo("/api/pendingDelivery"));
        Assert.Equal(0, player.Server.Player.UnclaimedAwards);
    }

    [Fact]
    public void A_second_escape_at_once_does_not_answer_the_dialog_the_first_uncovered()
    {
        using var player = HeadlessPlayer.OnStage();
        EventManager.DispatchEvent(GameEvents.SESSION_STARTED);
        DialogManager.Builder.BuildConfirmationDialog("Under", null).Show();
        DialogManager.Builder.BuildConfirmationDialog("Over", null).Show();

        // The first press closes the upper dialog. The second arrives too soon after it and must
        // leave the lower one alone.
        player.Wait(0.5f).Press(Key.Escape).Press(Key.Escape);
        Assert.NotNull(player.TopDialog);
        // Once the shield's time has passed, the uncovered dialog takes Escape again.
        player.WaitFor("Under").Wait(PressShield.Seconds).Press(Key.Escape);
        Assert.Null(player.TopDialog);
    }
}
