using static Corvane.Client.Core.GameConstants;

namespace Corvane.Tools;

/// <summary>A walk through every screen that ends where it began, on the pack, having changed nothing that grows.</summary>
static class Tour
{
    /// <summary>The part of the walk under way, or nothing outside one.</summary>
    public static string Place { get; private set; } = "";

    public static void Take(HeadlessPlayer player)
    {
        Browse(At("pack", player));
        At("card detail", player).Click(player.PackCards[0]).Wait(0.5f).CloseDialog();
        Browse(At("scrapbook", player).ClickNamed("ScrapbookToggle")).ClickNamed("ScrapbookToggle");
        At("messages", player).ClickNamed("top-bar-messages").Wait(0.5f).CloseDialog();

        Browse(At("explorer", player).ClickNamed("nav-explorer")).Click("Steal");
        At("split screen", player).Click(player.PackCards.First(card => card.isTouchable)).Find<SplitScreenView>();
        Browse(player).Click(player.Find<SplitScreenView>().cancellationButton).Wait(0.5f);

        Browse(At("vault", player).ClickNamed("nav-vault")).Click(player.FindAll<CollectionListing>().MaxBy(row => row.Node.Position.Y)!);
        Browse(player);
        Browse(At("markets", player).ClickNamed("nav-markets"));

        At("card flip", player).OpenArcade(ArcadeGameType.VexlingCoins).Wait(0.5f);
        player.Server.Arrange.NextPrize(10);
        player.ClickNamed("Play").Wait(4.5f).ClickNamed("vexling-leave").Wait(0.5f);

        // The first tour deals a game, and the later ones resume it.
        if (At("solitaire", player).OpenArcade(ArcadeGameType.SolitaireCoins).Wait(0.5f).Sees("Deal"))
            player.Click("Deal").Wait(6);
        player.Wait(1).ClickNamed("solitaire-hint").Wait(1).ClickNamed("solitaire-leave").Wait(1);
        player.Server.ClearRequests();
        Place = "";
    }

    static HeadlessPlayer At(string place, HeadlessPlayer player)
    {
        Place = place;
        return player;
    }

    /// <summary>Lets a screen fill, then scrolls down it and back up.</summary>
    static HeadlessPlayer Browse(HeadlessPlayer player)
    {
        player.Wait(1).MoveTo(Screen.Size * new Vector2(0.5f, 0.25f));
        foreach (int notches in (int[])[-2, -2, -2, 2, 2, 2])
        {
            player.App.Input.Wheel(new(0, notches));
            player.Wait(0.3f);
        }

        return player;
    }
}
