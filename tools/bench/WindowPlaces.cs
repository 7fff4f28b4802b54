using System.Globalization;
using SkiaSharp;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Tools;

/// <summary>
/// Where the window tours click and what they look at, found in the game's own scene at the window's size, so that a
/// change of layout moves them with it. The game is played headless as the tours play it in the window, a new guest from
/// the privacy question on, and each place is printed on a line of its own: its name and the window's pixel that a click
/// reaches it at. A place that the tours look at, to tell which screen or dialog is in front, is a pixel of a ground that
/// nothing else covers, printed with the colour that the game draws there.
/// </summary>
sealed class WindowPlaces : IDisposable
{
    readonly HeadlessPlayer player;
    readonly FrameMeter meter;
    readonly TextWriter output;

    WindowPlaces(BenchSize size, TextWriter output)
    {
        this.output = output;
        var server = new TestServer(realPictures: true);
        player = HeadlessPlayer.Launch(server, platform => platform with { ScreenWidth = size.Width, ScreenHeight = size.Height });
        meter = new FrameMeter(player);
    }

    public static void Print(BenchSize size, TextWriter output)
    {
        using var places = new WindowPlaces(size, output);
        places.Walk();
    }

    public void Dispose()
    {
        meter.Dispose();
        player.Dispose();
    }

    void Walk()
    {
        Click("privacy-accept", player.WaitFor("Accept").FindLabel("Accept").Node);
        Click("guest-play", player.WaitFor("Play as a guest").FindLabel("Play as a guest").Node);
        player.WaitForMainScene(adviseGuest: true).Wait(1);
        if (player.TopDialog is not null)
            Click("advice-not-now", player.WaitFor("Not now").FindLabel("Not now").Node);
        else
            throw new HarnessException("A new guest was not advised to link an account.");
        player.WaitForNoDialog().Wait(2);

        Look("top-bar", player.FindNode("TopBar"));
        Put("first-pack-card", player.PackCards[0].Node);
        foreach (var name in (string[])["top-bar-messages", "nav-pack", "nav-vault", "nav-markets", "nav-explorer", "nav-arcade"])
            Put(name, player.FindNode(name));
        Print("pack-middle", BenchCommand.PackScroll(player).Viewport.WorldRect.Center);

        Click("make", player.FindLabel(UIText.Of("make")).Node);
        Click("make-cancel", player.Wait(0.5f).FindLabel("Cancel").Node);

        DialogManager.Builder.BuildAwardClaimDialog(0, AwardClaimDialogController.AwardType.GIFT, 250, 3, "Well played").Show();
        Click("award-claim", player.Wait(1).FindLabel("Claim").Node);
        player.WaitForNoDialog();

        DialogManager.Builder.BuildConfirmationDialogCenteredButton("There is no room for more draws.", () => { }, UIText.Of("ok")).Show();
        player.Wait(1);
        Look("notice-emblem", player.Find<ConfirmationDialogView>().emblem, middle: true);
        Click("notice-ok", player.FindLabel(UIText.Of("ok")).Node);
        player.WaitForNoDialog();

        player.Wait(1).ClickNamed("nav-arcade").Wait(1.5f);
        Look("arcade", player.FindNode("ArcadeMenuView"));
        Put("cabinet-vexling", player.FindNode(nameof(ArcadeGameType.VexlingCoins)));
        Put("cabinet-solitaire", player.FindNode(nameof(ArcadeGameType.SolitaireCoins)));

        var menu = Scenes.Current;
        player.ClickNamed(nameof(ArcadeGameType.VexlingCoins)).WaitUntil(() => Scenes.Current != menu).Wait(1);
        Put("vexling-play", player.FindNode("Play"));
        Click("vexling-leave", player.FindNode("vexling-leave"));
        player.Wait(1.5f).ClickNamed("nav-arcade").Wait(1.5f);

        player.ClickNamed(nameof(ArcadeGameType.SolitaireCoins)).WaitUntil(() => Scenes.Current != menu).Wait(1);
        Click("solitaire-deal", player.WaitFor("Deal").FindLabel("Deal").Node);
        player.Wait(6);
        Look("table", player.FindNode("Felt"));
        Put("solitaire-hint", player.FindNode("solitaire-hint"));
        Put("solitaire-leave", player.FindNode("solitaire-leave"));
    }

    /// <summary>Prints where a click reaches the control, and clicks it there.</summary>
    void Click(string name, Node control)
    {
        var point = Reach(name, control);
        player.ClickAt(point);
    }

    void Put(string name, Node control) => Reach(name, control);

    /// <summary>Once what opened last has come to rest, as the tours let it before they click.</summary>
    Vector2 Reach(string name, Node control)
    {
        player.Wait(1);
        for (int waited = 0; waited < 10 && player.Reach(control) is null; waited++)
            player.Wait(1);
        var point = player.Reach(control) ?? throw new HarnessException($"No click reaches {name} ({control}).");
        Print(name, point);
        return point;
    }

    /// <summary>
    /// Prints a pixel of the node's own ground that nothing in front of it draws over (<see cref="Grounds"/>), with the colour
    /// drawn there; or, when <paramref name="middle"/> is set, the middle of the node, such as a picture's.
    /// </summary>
    void Look(string name, Node node, bool middle = false)
    {
        // Pictures are painted on the wall clock, which the headless frames outrun.
        player.Wait(0.5f);
        WindowPace.WaitUntil(player, () => !player.App.IsPaintingAhead, maxSeconds: 10);
        WindowPace.LetPass(player, 0.5f);
        var area = node.WorldRect.Intersect(Screen.Bounds);
        var point = middle ? area.Center : Grounds(node, area).FirstOrDefault(new Vector2(float.NaN));
        if (float.IsNaN(point.X))
            throw new HarnessException($"No pixel of {name} ({node}) shows its own ground.");
        var pixel = InWindow(point);
        var colour = meter.Pixel(pixel.X, pixel.Y);
        Print(name, point, string.Create(CultureInfo.InvariantCulture, $" {colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}"));
    }

    /// <summary>
    /// Points of the area over which nothing else in front draws, nearest its edges first, where a screen keeps its
    /// margins: what lies in its middle, such as the cards of a deal, may lie elsewhere in the window.
    /// </summary>
    IEnumerable<Vector2> Grounds(Node node, Rect area)
    {
        // Drawn in the tree's order: a node's children over it, and the nodes after it over both.
        var order = player.FindAll<Node>();
        var covers = order.Skip(order.IndexOf(node) + 1).Select(after => after.Get<Graphic>())
            .Where(graphic => graphic is { IsActiveAndEnabled: true, Color.A: > 0 })
            .Select(graphic => graphic!.Node.WorldRect.Inflate(4)).ToList();
        const int Steps = 24;
        return Enumerable.Range(0, Steps * Steps)
            .Select(i => area.Min + area.Size * new Vector2((i % Steps + 0.5f) / Steps, (i / Steps + 0.5f) / Steps))
            .OrderByDescending(point => Vector2.DistanceSquared(point, area.Center))
            .Where(point => !covers.Exists(cover => cover.Contains(point)));
    }

    /// <summary>The window's pixel at a point of the screen, whose heights go up from the bottom edge.</summary>
    static (int X, int Y) InWindow(Vector2 point) =>
        (Math.Clamp((int)point.X, 0, Screen.Width - 1), Math.Clamp((int)(Screen.Height - point.Y), 0, Screen.Height - 1));

    void Print(string name, Vector2 point, string also = "")
    {
        var (x, y) = InWindow(point);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {x} {y}{also}"));
    }
}
