/*
 * Plays steals from the explorer through the split screen to the server's answer and back, and
 * checks the odds formula by itself. A typical test opens Pim's pack with AtPims, picks a wanted
 * card with BeginSteal, puts up a card of its own with Offer, and calls Send. It then compares
 * both packs with what the swap should leave, where Own and Pims name the starting cards. Several
 * tests hold, delay or refuse the attempt, or reload the pack in between, to show that cards are
 * neither lost nor doubled.
 */
using Corvane.Server;
using static Corvane.Client.Tests.ExplorerJourney;

namespace Corvane.Client.Tests;

public sealed class StealTests
{
    const string Attempt = "/api/attemptSteal";

    [Theory]
    [InlineData(500, 200, true, 0.7f)]
    [InlineData(3000, 1000, true, 0.333f)]
    [InlineData(50, 50, false, 0.976f)]
    [InlineData(51, 50, false, 0.99f)]
    [InlineData(500, 200, false, 0.64f)]
    [InlineData(200, 500, false, 0.99f)]
    [InlineData(3000, 100, false, 0)]
    public void The_odds_follow_points_and_families(int requested, int offered, bool sameFamily, float odds) =>
        Assert.Equal(odds, StealOdds.Of(requested, offered, sameFamily), tolerance: 0.001);

    [Fact]
    public void A_steal_that_is_won_swaps_the_cards_and_puts_the_pack_on_guard()
    {
        using var player = AtPims().BeginSteal("Lighthouse");
        var split = player.Split;
        // With nothing offered yet the odds read below one percent and the steal cannot be
        // confirmed.
        Assert.Equal(("<1%", false), (split.oddsText.Text, split.confirmationButton.Interactable));
        Assert.Single(CardContainerService.CardOwners, held => held.Card.ItemID() == player.Server["Pim"].Card("Lighthouse").Id);

        player.ClickPackCards("Dolphin").WaitForSound(Sounds.OddsRising).Wait(1.2f).WaitFor("85%");
        // A second offer takes the place of the first, so Dolphin goes back to the pack and Old
        // Turtle leaves it.
        player.Offer("Old Turtle").WaitFor("75%").WaitForPack("Herring", "Toadstool", "Dolphin").Look("split-steal");
        player.Send().WaitForSound(Sounds.StealWon);
        player.WaitFor("You slipped away with Lighthouse and left Old Turtle").Look("steal-won").CloseDialog();

        player.WaitForUser("Pim").WaitForPack("Old Turtle", "Snail", "Tulip")
            .Click(player.Explorer.stealButton).WaitFor("Pim is on guard").CloseDialog().Look("explorer-guarded");
        Assert.False(player.IsInAction);
        // Waits until Pim's guard has run out. Cancelling the next steal must bring the pack home
        // with Lighthouse where Old Turtle used to be.
        player.Wait(21).BeginSteal("Snail").Click("Cancel").AssertPackAtHome("Herring", "Lighthouse", "Toadstool", "Dolphin");
    }

    [Fact]
    public void A_steal_begun_from_a_rats_card_details_can_be_lost()
    {
        using var player = HeadlessPlayer.SignedIn([.. Own]).Explore();
        // Fixes the outcome of the next steal as lost, so the test does not depend on chance.
        player.Server.Arrange.NextRoll(Roll.Steal, false);
        var wanted = player.PackCards.First(card => !card.item!.IsSafe());
        // The first click selects the card and the second opens its details.
        player.Click(wanted).Wait(0.3f).Click(wanted).WaitForDialog(out CardDetailDialogView details);
        Assert.DoesNotContain(details.Node.GetAllInChildren<Label>(), label => label.Text == "Trade");

        player.Click("Steal", details.Node).WaitForNoDialog().Offer("Dolphin").Send().WaitForSound(Sounds.StealLost);
        player.WaitFor("Caught!").WaitForPack(Own);
        player.CloseDialog().WaitForUser("Barnacle").AssertPackAtHome(Own);
    }

    [Fact]
    public void Taking_the_wanted_card_back_shows_the_other_pack_again()
    {
        // The locked Dolphin does not appear when Pim's pack is listed below, since that list
        // still equals Pims.
        using var player = AtPims(server => server["Pim"].Give(new CardSpec("Dolphin") { Lock = Server.CardLock.Locked }))
            .BeginSteal("Lighthouse").Offer("Herring");
        player.Click(player.Split.leftCardSlot.card!.GetRect()).WaitFor("Pim's pack").WaitForPack(Pims).Look("split-theirs");
        Assert.False(player.Split.confirmationButton.Interactable);
        // Herring has stayed on offer, so naming a new wanted card is enough to bring back the
        // odds and the player's own pack.
        player.Offer("Snail").WaitFor("99%").WaitFor("Your pack");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_steal_that_fails_at_the_server_returns_to_the_explorer(bool refused)
    {
        using var player = AtPims().BeginSteal("Lighthouse").Offer("Herring");
        _ = refused ? player.Server.RefuseNext(Attempt, GameErrors.MSG_STEAL_USER_SAFE) : player.Server.FailNext(Attempt);
        player.Send().WaitForDialog<ConfirmationDialogView>();
        // A refusal keeps the split screen behind its message, whereas a failed request has
        // already left it. Their buttons also differ in case, "OK" and "Ok", which tells the two
        // dialogs apart.
        Assert.Equal(refused, player.FindAll<SplitScreenView>().Count > 0);
        player.Click(refused ? "OK" : "Ok").WaitForUser("Pim").WaitForPack(Pims).AssertPackAtHome(Own);
    }

    [Fact]
    public void Cards_cannot_be_moved_while_the_server_decides()
    {
        using var player = AtPims().BeginSteal("Lighthouse").Offer("Dolphin");
        var reply = player.Server.HoldNext(Attempt);
        // This second offer has to be ignored: the result below still names Dolphin as the card
        // left behind, and Herring is still in the pack.
        player.Send().Offer("Herring");
        Assert.False(player.Split.confirmationButton.Interactable || player.Split.cancellationButton.Interactable);
        reply.Release();
        player.WaitFor("left Dolphin").WaitForPack("Herring", "Old Turtle", "Toadstool", "Lighthouse");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_reloaded_during_a_steal_ends_with_each_card_once(bool afterTheSwap)
    {
        using var player = AtPims().BeginSteal("Lighthouse").Offer("Dolphin");
        player.Server.DelayNextReply(Attempt, TimeSpan.FromSeconds(2));
        // With the answer delayed by two seconds, the first order reloads a pack already swapped
        // on the server before the client hears of it. The second starts the reload before the
        // steal is sent.
        _ = afterTheSwap ? player.Send().Wait(0.3f).ReloadPack() : player.ReloadPack().Send();
        player.WaitFor("left Dolphin").AssertInStepWithServer();
    }

    [Fact]
    public void A_steal_answered_on_another_screen_counts_and_does_not_lead_back()
    {
        using var player = AtPims().BeginSteal("Lighthouse").Offer("Dolphin");
        var reply = player.Server.HoldNext(Attempt);
        player.Send();
        GameModes.ChangeTo(GameConstants.GameMode.pack);
        // The whole starting pack, Dolphin included, is shown again because the held attempt has
        // not swapped anything yet.
        player.WaitForPack(Own);
        reply.Release();
        player.WaitFor("left Dolphin").CloseDialog().Wait(0.3f).AssertInStepWithServer();
        Assert.Empty(player.FindAll<SplitScreenView>());
    }

    [Fact]
    public void A_card_offered_and_then_stolen_does_not_come_back_when_another_is_offered()
    {
        using var player = AtPims().BeginTrade("Lighthouse").Offer("Dolphin");
        player.Server["Kasimir"].Steal(player.Server.Player, taken: "Dolphin", left: "Snail");
        // Offering Herring would normally send the earlier offer back to the pack, but Dolphin now
        // belongs to Kasimir. Herring is absent from the expected names because it is on offer,
        // and sorting them makes the order on screen irrelevant.
        player.ReloadPack().Offer("Herring").Wait(1);

        Assert.Equal(["Old Turtle", "Toadstool"], player.PackCardNames.Order());
    }

    [Fact]
    public void Being_robbed_changes_the_pack_on_screen()
    {
        using var player = PackJourney.With(Own);
        player.Server["Kasimir"].Steal(player.Server.Player, taken: "Dolphin", left: "Snail");
        // The theft happens on the server without any action by the player, so the client has to
        // find out by itself. The larger patience gives the waits below time for that.
        player.Patience = 120;
        player.WaitForPack("Herring", "Old Turtle", "Toadstool", "Snail").WaitFor("Kasimir").AssertInStepWithServer();
    }
}
