using SkiaSharp;
using CardLock = Corvane.Server.CardLock;
using CardSpec = Corvane.Server.CardSpec;

namespace Corvane.Client.Tests;

/// <summary>The game's screens, drawn in bands on several threads as a large window draws them, come out as drawn straight.</summary>
public class BandedScreenTests
{
    /// <summary>
    /// Pixel for pixel the same, but for the antialiased edge of a curved shape that a band's border cuts: the rasteriser
    /// then follows the curve in pieces, and some of its edge pixels come out a shade apart, as they would at the border
    /// of any clip. A band left out, drawn out of place or over another's would differ by whole rows.
    /// </summary>
    [Fact]
    public void Every_kind_of_screen_drawn_in_bands_matches_drawing_it_straight_but_for_curved_edges_across_a_border()
    {
        using var player = Pictured();
        player.Resize(2560, 1440).Wait(1);
        using var bands = new BandedDrawing(BandedDrawing.MostBands);
        Dictionary<string, List<(int X, int Y, int By)>> differing = [];
        void Compare(string screen)
        {
            player.App.MakeCurrent();
            using var straight = Draw(player, canvas => player.App.Draw(canvas));
            using var banded = new SKBitmap(straight.Info);
            Assert.True(bands.Draw(banded.Info, banded.GetPixels(), banded.RowBytes, null, canvas =>
            {
                player.App.Draw(canvas);
                return true;
            }));
            differing[screen] = Differences(straight, banded);
        }

        Compare("pack");
        player.ClickPackCards("Dolphin").WaitForDialog<CardDetailDialogView>();
        Compare("card detail");
        player.CloseDialog();
        player.OpenMarkets().Settled();
        Compare("markets");
        player.ClickNamed("nav-explorer").Wait(1);
        Compare("explorer");
        player.OpenVault();
        Compare("vault");
        player.OpenArcade(GameConstants.ArcadeGameType.VexlingTix).Click("Accept").Wait(1);
        Compare("card flip");

        Assert.All(differing, screen => AssertAlike(screen.Key, screen.Value));
        Assert.Empty(differing["pack"]);
    }

    [Fact]
    public void A_frame_within_separate_areas_changes_nothing_outside_them_and_matches_drawing_them_straight()
    {
        using var player = Pictured();
        player.Resize(1920, 1080).Wait(1);
        using var bands = new BandedDrawing(3);
        SKRectI[] areas = [SKRectI.Create(0, 0, 1920, 640), SKRectI.Create(300, 700, 1200, 380)];
        using var straight = Draw(player, canvas =>
        {
            canvas.Clear(SKColors.Magenta);
            canvas.ClipToAreas(areas);
            player.App.Draw(canvas);
        });
        using var banded = new SKBitmap(straight.Info);
        banded.Erase(SKColors.Magenta);
        bool shown = bands.Draw(banded.Info, banded.GetPixels(), banded.RowBytes, areas, canvas =>
        {
            player.App.Draw(canvas);
            return true;
        });

        Assert.True(shown);
        Assert.Equal([SKColors.Magenta, SKColors.Magenta], [banded.GetPixel(100, 670), banded.GetPixel(100, 900)]);
        Assert.NotEqual(SKColors.Magenta, banded.GetPixel(100, 300));
        AssertAlike("the areas", Differences(straight, banded));
    }

    /// <summary>A player with real pictures, which draw as the game's do, and a pack of a few kinds.</summary>
    static HeadlessPlayer Pictured()
    {
        var server = new TestServer(realPictures: true);
        server.Player.SetPack(["Tulip", "Dolphin", new CardSpec("Golden Feather") { Lock = CardLock.Locked }, "Snail", "Herring"]);
        return HeadlessPlayer.Launch(server).SignInAsReturningGuest();
    }

    static void AssertAlike(string screen, List<(int X, int Y, int By)> differing)
    {
        Assert.True(differing.Count < 1000, $"{screen}: {differing.Count} pixels differ");
        Assert.All(differing, pixel => Assert.True(pixel.By <= 64, $"{screen}: {pixel.X},{pixel.Y} differs by {pixel.By}"));
    }

    /// <summary>The pixels that differ, with the most any of their channels differs by.</summary>
    static List<(int X, int Y, int By)> Differences(SKBitmap expected, SKBitmap actual)
    {
        List<(int, int, int)> found = [];
        var (wanted, got) = (expected.Pixels, actual.Pixels);
        for (int i = 0; i < wanted.Length; i++)
        {
            if (wanted[i] is var a && got[i] is var b && a == b)
                continue;
            int by = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
            found.Add((i % expected.Width, i / expected.Width, by));
        }
        return found;
    }

    static SKBitmap Draw(HeadlessPlayer player, Action<SKCanvas> draw)
    {
        var pixels = new SKBitmap(player.App.ScreenWidth, player.App.ScreenHeight);
        using var canvas = new SKCanvas(pixels);
        draw(canvas);
        return pixels;
    }
}
