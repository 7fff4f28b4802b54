using static Corvane.Client.Core.GameConstants;

namespace Corvane.Tools;

/// <summary>A walk through every screen that ends where it began, on the pack, having changed nothing that grows.</summary>
static class Tour
{
    public static void Take(HeadlessPlayer player)
    {
        player.Click(player.PackCards[0]).Wait(0.5f).CloseDialog();
        player.ClickNamed("ScrapbookToggle").Wait(0.5f).ClickNamed("ScrapbookToggle");
        player.ClickNamed("top-bar-messages").Wait(0.5f).CloseDialog();

        player.ClickNamed("nav-explorer").Wait(1).Click("Steal");
        player.Click(player.PackCards.First(card => card.isTouchable)).Find<SplitScreenView>();
        player.Wait(1.5f).Click(player.Find<SplitScreenView>().cancellationButton).Wait(0.5f);

        player.ClickNamed("nav-vault").Wait(1).Click(player.Find<CollectionListing>()).Wait(1);
        player.ClickNamed("nav-markets").Wait(1);

        player.OpenArcade(ArcadeGameType.VexlingCoins).Wait(0.5f);
        player.Server.Arrange.NextPrize(10);
        player.ClickNamed("Play").Wait(4.5f).ClickNamed("vexling-leave").Wait(0.5f);

        // The first tour deals a game, and the later ones resume it.
        if (player.OpenArcade(ArcadeGameType.SolitaireCoins).Wait(0.5f).Sees("Deal"))
            player.Click("Deal").Wait(6);
        player.Wait(1).ClickNamed("solitaire-hint").Wait(1).ClickNamed("solitaire-leave").Wait(1);
        player.Server.ClearRequests();
    }
}
