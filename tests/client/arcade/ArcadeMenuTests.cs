/*
 * Runs the arcade menu and its top bar in a headless player. The menu is checked for where it
 * shows, for its switch between landscape and portrait form, and for the game that each entry
 * opens. The last test samples the moving credits figure at set times.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public class ArcadeMenuTests
{
    [Fact]
    public void The_menu_shows_in_the_arcade_only_and_in_the_form_that_fits()
    {
        using var player = HeadlessPlayer.SignedIn();
        Assert.False(player.Sees("Play for tickets"));
        player.ClickNamed("nav-arcade").WaitFor("Play for tickets");

        var view = player.Find<ArcadeMenuView>();
        // The landscape form needs its own width plus that of the rail. At exactly this width it
        // still shows, and one pixel less switches to portrait.
        var exactFit = (int)(view.LandscapeView.Width + Metrics.RailWidth);
        Assert.Equal((true, false), FormsAt(exactFit));
        Assert.Equal((false, true), FormsAt(exactFit - 1));
        player.ClickNamed("nav-pack").WaitUntilGone("Play for tickets");

        (bool, bool) FormsAt(int width)
        {
            player.Resize(width, 1080).Wait(0.2f);
            return (view.LandscapeView.ActiveSelf, view.PortraitView.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(ArcadeGameType.VexlingCoins, "Top prize: 500 credits")]
    [InlineData(ArcadeGameType.VexlingTix, "Top prize: 25 tickets")]
    [InlineData(ArcadeGameType.SolitaireCoins, "Top prize: 250 credits")]
    [InlineData(ArcadeGameType.SolitaireTix, "Top prize: 10 tickets")]
    public void Each_entry_opens_its_game_in_its_currency(ArcadeGameType game, string topPrize)
    {
        using var player = HeadlessPlayer.SignedIn();
        player.OpenArcade(game).WaitFor(topPrize);
    }

    [Fact]
    public void The_top_bar_counts_from_its_last_target()
    {
        using var player = HeadlessPlayer.SignedIn(arrange: server => server.Player.Credits = 900)
            .OpenArcade(ArcadeGameType.VexlingCoins).Wait(0.5f);
        Player.Instance.Credits = 300;
        // Halfway from 900 to 300 the figure is near 600.
        Assert.InRange(ShownAfter(0.5f), 500, 700);
        Player.Instance.Credits = 200;
        // The new count starts from 300, the last target, and not from the figure near 600 that
        // was showing. After 0.2 seconds it must therefore lie between 200 and 300.
        Assert.InRange(ShownAfter(0.2f), 250, 299);
        Assert.Equal(200, ShownAfter(1));

        int ShownAfter(float seconds) => int.Parse(player.Wait(seconds).Find<ArcadeTopBarViewComponent>().creditsText.Text);
    }
}
