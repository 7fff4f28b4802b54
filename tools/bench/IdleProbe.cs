using static Corvane.Client.Core.GameConstants;

namespace Corvane.Tools;

/// <summary>
/// Leaves each main screen and each dialog that can stay open alone, and counts the frames that it draws meanwhile.
/// Every place is reached from the pack and left back to it.
/// </summary>
static class IdleProbe
{
    /// <summary>A place to leave alone. One that shows a countdown may draw when its text changes.</summary>
    sealed record Place(string Name, Action<HeadlessPlayer> Enter, Action<HeadlessPlayer> Leave, bool Countdown = false);

    /// <summary>What was drawn while a place was left alone.</summary>
    /// <param name="Busy">Steps after which work was still under way in the background, as a network wait.</param>
    /// <param name="StepMilliseconds">The steps' own time, drawing aside.</param>
    /// <param name="FrameMilliseconds">The longest of the frames drawn, step and drawing together.</param>
    public sealed record Finding(
        string Place, bool Countdown, int Frames, int MostInASecond, int Busy, double StepMilliseconds, double FrameMilliseconds);

    const int StepsPerSecond = 60;

    static readonly Place[] Places =
    [
        new("pack", _ => { }, _ => { }),
        new("card-detail", player => player.Click(player.PackCards[0]), Close),
        new("pack-stats", player => player.ClickNamed("PackStats"), Close),
        new("scrapbook", player => player.ClickNamed("ScrapbookToggle"), player => player.ClickNamed("ScrapbookToggle")),
        new("messages", player => player.ClickNamed("top-bar-messages"), Close),
        new("menu", player => player.ClickNamed("top-bar-menu"), player => player.Press(Key.Escape)),
        new("profile", player => player.Choose("menu-profile"), Close),
        new("friends", player => player.Choose("menu-friends"), Close),
        new("settings", player => player.Choose("settings-title"), Close),
        new("support", player => player.Choose("menu-support"), Close),
        new("about", player => player.Choose("about-title"), Close),
        new("credits", player => player.ClickNamed("Credits"), Close),
        new("account", _ => DialogManager.Builder.BuildManageAccountDialog().Show(), Close),
        new("pack-preview", _ => DialogManager.Builder.BuildPackPreviewDialog().Show(), Close),
        new("explorer", player => player.ClickNamed("nav-explorer"), Back),
        new("split-screen", SplitScreen, LeaveSplitScreen),
        new("vault", player => player.ClickNamed("nav-vault"), Back),
        new("collection", Collection, Back),
        new("markets", player => player.ClickNamed("nav-markets"), Back, Countdown: true),
        new("arcade", player => player.ClickNamed("nav-arcade"), Back),
        new("vexling", player => player.OpenArcade(ArcadeGameType.VexlingCoins), Leave("vexling-leave")),
        new("solitaire", Solitaire, Leave("solitaire-leave"), Countdown: true),
    ];

    public static List<Finding> Run(HeadlessPlayer player, FrameMeter meter, int steps)
    {
        List<Finding> findings = [];
        foreach (var place in Places)
        {
            place.Enter(player);
            player.Wait(3);

            // The pictures are painted on the wall clock: those of the card-flip screen take some 60 ms, in which over
            // 20,000 frames that draw nothing, six minutes of the game's time, can pass.
            WindowPace.WaitUntil(player, () => !player.App.IsPaintingAhead, maxSeconds: 10);
            var drawn = new bool[steps];
            int busy = 0;
            var stepping = TimeSpan.Zero;
            void Count(TimeSpan step) => stepping += step;
            player.Stepped += Count;
            var frames = meter.Measure(() =>
            {
                for (int step = 0; step < steps; step++)
                {
                    int before = meter.Frames.Count;
                    player.Step();
                    drawn[step] = meter.Frames.Count > before;
                    busy += Background.IsBusy ? 1 : 0;
                }
            });
            player.Stepped -= Count;
            findings.Add(new(place.Name, place.Countdown, frames.Count, MostInAWindow(drawn), busy, stepping.TotalMilliseconds,
                frames.DefaultIfEmpty(0).Max()));
            place.Leave(player);
            player.Wait(1.5f);
        }

        return findings;
    }

    static int MostInAWindow(bool[] drawn)
    {
        int most = 0, inWindow = 0;
        for (int i = 0; i < drawn.Length; i++)
        {
            inWindow += drawn[i] ? 1 : 0;
            if (i >= StepsPerSecond)
                inWindow -= drawn[i - StepsPerSecond] ? 1 : 0;
            most = Math.Max(most, inWindow);
        }

        return most;
    }

    static void Close(HeadlessPlayer player) => player.CloseDialog().WaitForNoDialog();

    static void Back(HeadlessPlayer player) => player.ClickNamed("nav-pack");

    static Action<HeadlessPlayer> Leave(string control) => player => player.ClickNamed(control).Wait(1).ClickNamed("nav-pack");

    /// <summary>Another player's pack beside the player's own, as a steal begins.</summary>
    static void SplitScreen(HeadlessPlayer player)
    {
        player.ClickNamed("nav-explorer").Wait(1).Click("Steal").Wait(0.5f);
        player.Click(player.PackCards.First(card => card.isTouchable)).Find<SplitScreenView>();
    }

    static void LeaveSplitScreen(HeadlessPlayer player) =>
        player.Click(player.Find<SplitScreenView>().cancellationButton).Wait(1).ClickNamed("nav-pack");

    /// <summary>The vault's last collection, with its cards.</summary>
    static void Collection(HeadlessPlayer player) =>
        player.ClickNamed("nav-vault").Wait(1).Click(player.FindAll<CollectionListing>().MaxBy(row => row.Node.Position.Y)!);

    /// <summary>Deals a game on the first visit and resumes it later, then lets the deal finish.</summary>
    static void Solitaire(HeadlessPlayer player)
    {
        if (player.OpenArcade(ArcadeGameType.SolitaireCoins).Wait(0.5f).Sees("Deal"))
            player.Click("Deal").Wait(6);
    }
}
