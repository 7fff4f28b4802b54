/*
 * Plays the card draw against a test server, from opening the dialog through the deal and the
 * choice to the prize reaching the pack or the balance. Open signs in with a Herring in the pack
 * and a prepared draw of five prizes, and Deal goes on to the point where a card can be picked.
 * Prize then finds a dealt card by name. The tests that disturb the draw do so by holding or
 * failing server replies, or by covering, sweeping or reloading at a chosen moment.
 */
namespace Corvane.Client.Tests;

public class DrawDialogTests
{
    /// <summary>
    /// The deal and the choice both go to this path. Only the choice sends a body, which is how the
    /// first test counts it.
    /// </summary>
    const string DrawPath = "/api/drawCards/";

    [Fact]
    public void The_first_touch_after_dealing_picks_a_card_which_then_flies_into_the_pack()
    {
        using var player = Open(out var view);
        // Escape is pressed while the cards are being dealt and must not close the dialog, as the
        // wait for all five depends on it.
        player.Look("draw-waiting").Click("Play").Press(Key.Escape).WaitUntil(() => view.Dealt.Count() == 5).Wait(1.2f);
        var (tulip, snail) = (Prize(view, "Tulip"), Prize(view, "Snail"));
        // This touch falls within the deal, so it only ends the dealing. The snail is not chosen
        // by it.
        player.Click(snail).WaitFor("Pick your prize!").Look("draw-choosing");
        // Of the five prizes the last one, the Dolphin, is the only one dealt face down.
        Assert.Same(Prize(view, "Dolphin"), view.Dealt.Single(card => card.cardBack.ActiveSelf));

        player.Click(tulip);
        // Calls the card directly, past the pointer, for a second choice straight after the first.
        // The pack must still gain only the Tulip, with a single choice sent.
        snail.OnClick();
        player.Wait(1.3f).Shoot("draw-won").WaitForNoDialog().WaitForPack("Herring", "Tulip").AssertInStepWithServer();
        // The dealt card itself moves into the pack, not another one made in its likeness.
        Assert.Same(tulip, player.PackCard("Tulip"));
        Assert.Single(player.Server.RequestsTo(DrawPath), request => request.Text.Length > 0);
        Assert.Empty(CardAnimatorService.Container.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_of_two_prizes_of_one_kind_ends_as_one_card_face_up_in_the_pack(bool faceDown)
    {
        // The first and the fifth prize are both Tulips, the fifth face down, and the pack starts
        // empty, so exactly one card must be there at the end.
        using var player = HeadlessPlayer.SignedIn([], server => server.Player.NextDraw("Tulip", "Snail", "Herring", 5, "Tulip"));
        player.Click(player.Find<DrawCard>()).WaitForDialog(out DrawCardDialogView view)
            .Click("Play").WaitFor("Pick your prize!");

        // Prize would throw here because two cards share the name, so the side that is up tells
        // them apart.
        player.Click(view.Dealt.OfType<CorvaneCard>().Single(
            card => card.kind.Name == "Tulip" && card.cardBack.ActiveSelf == faceDown));

        Assert.True(player.WaitForNoDialog().WaitForPack("Tulip").Wait(1.5f).PackCard("Tulip").cardFront.ActiveSelf);
        Assert.Empty(CardAnimatorService.Container.Children);
    }

    [Fact]
    public void Closing_before_play_asks_for_nothing()
    {
        using var player = Open(out _);
        player.CloseDialog().WaitForNoDialog();
        Assert.Empty(player.Server.RequestsTo(DrawPath));
    }

    [Fact]
    public void Credits_are_added_to_the_balance()
    {
        using var player = Deal(out var view);
        int before = Player.Instance.Credits;
        // The credits prize is another type of card, found by that type. It adds 75 to the balance
        // and nothing to the pack.
        player.Click(view.Dealt.OfType<CreditsCard>().Single()).WaitFor("75 credits are yours!").Wait(1.3f).Shoot("draw-credits");
        player.WaitForNoDialog().WaitForPack("Herring").AssertInStepWithServer();
        Assert.Equal(before + 75, Player.Instance.Credits);
    }

    [Fact]
    public void The_face_down_card_turns_over_and_a_foil_is_celebrated_afterwards_until_its_time_is_up()
    {
        using var player = Deal(out var view);
        var hidden = Prize(view, "Dolphin");
        // Fixes the next foil roll so that the celebration is certain to follow the choice.
        player.Server.Arrange.NextRoll(Server.Roll.Foil, true);
        // Two seconds of hovering must not give away what the hidden card is. The hover over an
        // open card below shows that the same wait would otherwise bring up the text.
        player.Hover(hidden.Node).Wait(2);
        Assert.False(player.Sees("Harbour Lights"));
        player.Hover(Prize(view, "Lifebuoy").Node).WaitFor("Harbour Lights");

        player.Click(hidden);
        Assert.True(hidden.cardFront.ActiveSelf);
        player.WaitForDialog(out FoilEffectDialogView foil).Wait(0.3f);
        // At 0.3 seconds the text is still transparent and the mask full. After another 1.8
        // seconds both have swapped, so these waits depend on the length of the effect.
        Assert.Equal((0, 1), (foil.mainText.Color.A, foil.mainCard.frontSpriteMask.FillAmount));
        player.Wait(1.8f).Shoot("foil-burst").Look("foil");
        Assert.Equal((1, 0), (foil.mainText.Color.A, foil.mainCard.frontSpriteMask.FillAmount));
        player.WaitForNoDialog().WaitForPack("Herring", "Dolphin");
    }

    [Theory]
    [InlineData("no prizes")]
    [InlineData("too few prizes")]
    [InlineData("choice refused")]
    public void A_failed_draw_closes_and_is_reported(string failure)
    {
        using var player = Open(out var view);
        // This reply fails outright, while the next case answers properly but with one prize where
        // the draw needs five.
        if (failure == "no prizes")
            player.Server.FailNext(DrawPath);
        else if (failure == "too few prizes")
            player.Server.AnswerNext(DrawPath, """{"id":1,"prizes":[{"credits":5}]}""");
        player.Click("Play");
        if (failure == "choice refused")
        {
            // The refusal is set up only after the deal has come through. Any earlier and it would
            // hit the deal, which uses the same path.
            player.WaitFor("Pick your prize!").Server.RefuseNext(DrawPath, "MSG_SERVER_DEFAULT");
            player.Click(Prize(view, "Tulip"));
        }

        // The pack is still just the Herring, so a failed choice leaves no card behind.
        player.DismissError().WaitForPack("Herring").AssertInStepWithServer();
        Assert.Contains("DRAW CARD DIALOG ERROR: ", player.LogText);
        Assert.Empty(CardAnimatorService.Container.Children);
    }

    [Fact]
    public void A_draw_that_ends_under_another_dialog_closes_when_that_one_does()
    {
        using var player = Deal(out var view);
        player.Click(Prize(view, "Tulip"));
        DialogManager.Builder.BuildConfirmationDialog("In the way", null).Show();
        // Four seconds let the draw run to its end underneath. Only the covering dialog is closed
        // by hand; the draw must then go by itself.
        player.Wait(4).CloseDialog().WaitForNoDialog().WaitForPack("Herring", "Tulip");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_arrives_once_though_the_dialog_is_swept_or_the_pack_reloaded_meanwhile(bool swept)
    {
        using var player = Deal(out var view);
        // Holding the reply keeps the choice open, so that the sweep falls between the request and
        // its answer.
        var reply = player.Server.HoldNext(DrawPath);
        player.Click(Prize(view, "Tulip"));
        if (swept)
            DialogManager.Instance!.CloseAllDialogs();
        reply.Release();
        // Reloads 0.3 seconds after the answer, while the card is still on its way, when the
        // reloaded pack already holds the Tulip and the arriving card could make a second one.
        if (!swept)
            player.Wait(0.3f).ReloadPack();
        player.Wait(4).WaitForNoDialog().WaitForPack("Herring", "Tulip").AssertInStepWithServer();
    }

    static HeadlessPlayer Open(out DrawCardDialogView view)
    {
        var player = HeadlessPlayer.SignedIn(
            ["Herring"], server => server.Player.NextDraw("Tulip", "Snail", "Lifebuoy", 75, "Dolphin"));
        return player.Click(player.Find<DrawCard>()).WaitForDialog(out view);
    }

    static HeadlessPlayer Deal(out DrawCardDialogView view) => Open(out view).Click("Play").WaitFor("Pick your prize!");

    /// <summary>
    /// Credits prizes are passed over by type. Single throws when no card or more than one has the
    /// name, so a draw with doubles needs its own search.
    /// </summary>
    static CorvaneCard Prize(DrawCardDialogView view, string name) =>
        view.Dealt.OfType<CorvaneCard>().Single(card => card.kind.Name == name);
}
