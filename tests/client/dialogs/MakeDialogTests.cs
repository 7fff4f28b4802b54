/*
 * Plays the making of one card from three, from the choice in the pack to the result's return to
 * it, and checks the dialog's timing, its failure path and the pack's layout. Tests start it
 * through `Make`, which returns once the dialog is open and its request may still be under way.
 * Replies are held or failed on the fake server before that call, since the request follows from
 * confirming.
 */
using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

public class MakeDialogTests
{
    const string MakePath = "/api/makeRecipe";

    [Fact]
    public void Three_cards_become_one_which_flies_into_the_pack_when_the_dialog_closes_itself()
    {
        using var player = With(Recipe);
        Make(player, out var view);
        // Finds the cards in flight by their parent, the animator's layer over dialogs, which must
        // be looked up while the dialog is open.
        var flying = player.Find<CorvaneCard>(card => card.Node.Parent == CardAnimatorService.Instance.overDialogs);
        Assert.True(LayeringTests.IsDrawnUnder(view.Node, flying.Node));
        player.Wait(1.2f).Shoot("make-gathering").WaitFor("You made Lighthouse!");
        player.Wait(0.6f).Shoot("make-burst").Look("make-done");
        Assert.Equal(Recipe, view.recipeContainer.GetAllInChildren<CorvaneCard>().Select(card => card.kind.Name));

        player.WaitForNoDialog().WaitForPack("Lighthouse").AssertInStepWithServer().Wait(2);
        Assert.False(player.IsInAction);
        // A card left in the animator's container would stay on screen after the dialog has gone.
        Assert.Empty(CardAnimatorService.Container.Children);
    }

    [Fact]
    public void It_cannot_be_closed_before_a_late_card_arrives_and_then_waits_for_the_player()
    {
        using var player = With(Recipe);
        var reply = player.Server.HoldNext(MakePath);
        // With the reply held, neither Escape nor the close button may end the dialog. The second
        // wait of 8, after the reply, shows that a late result doesn't close itself as a prompt
        // one does.
        Make(player, out var view).Wait(8).Press(Key.Escape);
        view.OnClosePressed();
        reply.Release();
        player.WaitFor("You made Lighthouse!").Wait(8).Click("Add to pack").WaitForNoDialog().WaitForPack("Lighthouse");
    }

    [Fact]
    public void A_foil_goes_straight_to_its_celebration()
    {
        using var player = With(Recipe);
        player.Server.Arrange.NextRoll(Server.Roll.Foil, true);
        Make(player, out _).Wait(2);
        Assert.IsType<FoilEffectDialogView>(player.TopDialog);
        player.CloseDialog().WaitForNoDialog().WaitForPack("Lighthouse").AssertInStepWithServer();
        Assert.True(player.PackCard("Lighthouse").item!.IsFoil);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_make_returns_the_ingredients_and_can_be_tried_again(bool covered)
    {
        using var player = With(Recipe);
        // Fails one request only, so that the second `Make` below can succeed with the same,
        // returned ingredients.
        player.Server.FailNext(MakePath);
        Make(player, out _);
        if (covered)
        {
            // Lays another dialog over the making while the failure comes in, so that the error
            // has to wait until this one is closed.
            DialogManager.Builder.BuildConfirmationDialog("In the way", null).Show();
            player.Wait(3).CloseDialog();
        }

        player.DismissError().WaitForPack(Recipe);
        Assert.False(player.IsInAction);
        Make(player, out _).WaitForNoDialog().WaitForPack("Lighthouse");
    }

    [Theory]
    [InlineData(1536, 864)]
    [InlineData(600, 1080)]
    public void The_grid_keeps_its_place_and_its_gaps_after_a_make(int width, int height)
    {
        using var player = With(Recipe).Resize(width, height).Wait(0.5f);
        var grid = player.Find<PackDisplayComponent>().container;
        var before = Place();

        // Fewer cards make fewer rows, so the grid's height is left out.
        Make(player, out _).WaitForNoDialog().WaitForPack("Lighthouse").Wait(1);
        Assert.Equal(before, Place());

        (float, float, float, Vector2) Place() => (grid.WorldRect.XMin, grid.WorldRect.XMax, grid.WorldRect.YMax, grid.Get<GridLayout>()!.Spacing);
    }

    static HeadlessPlayer Make(HeadlessPlayer player, out MakeDialogView view) =>
        player.Begin("make").ClickPackCards(Recipe).Confirm().WaitForDialog(out view);
}
