using SkiaSharp;

namespace Corvane.Client.Tests;

public class MarketDrawingTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void A_countdown_frame_leaves_every_picture_that_the_next_whole_frame_shows(int width, int height)
    {
        using var player = HeadlessPlayer.SignedIn();
        player.Resize(width, height).OpenMarkets().Settled();
        using var window = new Window(player);
        window.Settle();
        long painted = player.App.PicturesPainted;

        // The countdowns draw only their bars, once a second.
        Assert.True(window.StepUntilDrawn(), "No countdown drew a frame.");
        Assert.False(window.LastWasWhole);

        // Shown again after being covered, the window draws the whole screen.
        player.App.MakeCurrent();
        App.Invalidate();
        Assert.True(window.StepUntilDrawn());
        Assert.True(window.LastWasWhole);
        Assert.Equal(painted, player.App.PicturesPainted);
        Assert.True(window.LastWasShown, "The whole frame lacked pictures.");
    }

    /// <summary>Draws frames as the window does: into the pixels it keeps, within the damaged areas, painting ahead.</summary>
    sealed class Window : IDisposable
    {
        readonly HeadlessPlayer player;
        readonly SKSurface surface;

        public Window(HeadlessPlayer player)
        {
            this.player = player;
            surface = SKSurface.Create(new SKImageInfo(player.App.ScreenWidth, player.App.ScreenHeight));
        }

        public bool LastWasWhole { get; private set; }

        public bool LastWasShown { get; private set; }

        /// <summary>Steps at the wall clock's pace, as the window does while pictures are painted, until none is.</summary>
        public void Settle()
        {
            for (int frame = 0; frame < 30 * 60 && !Settled; frame++)
            {
                Step();
                Thread.Sleep(TimeSpan.FromSeconds(TestApp.FrameSeconds));
            }
            Assert.True(Settled, "The markets never settled.");
        }

        bool Settled => LastWasShown && !player.App.IsPaintingAhead && !player.App.NeedsRedraw;

        /// <summary>Steps until a frame is drawn, for at most a few seconds of the game's time.</summary>
        public bool StepUntilDrawn()
        {
            for (int frame = 0; frame < 3 * 60; frame++)
            {
                if (Step())
                    return true;
            }
            return false;
        }

        public void Dispose() => surface.Dispose();

        bool Step()
        {
            player.Step();
            if (!player.App.NeedsRedraw)
                return false;

            var canvas = surface.Canvas;
            canvas.Save();
            var areas = player.App.DamagedAreas;
            if (areas is not null)
                canvas.ClipToAreas(areas);
            LastWasWhole = areas is null;
            LastWasShown = player.App.DrawAhead(canvas);
            canvas.Restore();
            return true;
        }
    }
}
