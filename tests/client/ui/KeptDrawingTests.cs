using SkiaSharp;

namespace Corvane.Client.Tests;

/// <summary>
/// A scroll view's viewport keeps what it drew and moves those pixels as the content scrolls, drawing only what the
/// scroll uncovers and what changed of itself. The window's pixels must come out as drawing every frame whole does.
/// </summary>
public sealed class KeptDrawingTests
{
    const int Width = 200, Height = 300;

    // The viewport's place on the screen, in pixels from the top-left corner.
    static readonly SKRectI ViewportArea = SKRectI.Create(10, 10, 180, 280);

    static readonly Texture Glow = Texture.Stretchable((canvas, size) =>
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateRadialGradient(new(size.Width / 2, 0), size.Height, [SKColors.SlateBlue, SKColors.Black], SKShaderTileMode.Clamp);
        canvas.DrawRect(SKRect.Create(size), paint);
    });

    // A picture, as the cards' are: a flat box is drawn as a shape, whose antialiased edge the border of a clip may shade.
    static readonly Texture Badge = Texture.Painted(24, 24, (canvas, size) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width / 2, paint);
    });

    /// <summary>
    /// Wheeled down and back up with a countdown running inside, a card arriving and one hovered away: the window drawn
    /// only within the damage, its viewport moving what it kept, matches a window whose viewport draws everything again.
    /// </summary>
    [Fact]
    public void A_viewport_scrolled_by_moving_its_pixels_shows_what_drawing_it_whole_shows_pixel_for_pixel()
    {
        using var moved = new Scene(keeps: true);
        using var whole = new Scene(keeps: false);
        int steps = 0, shifted = 0;
        void Both(Action<Scene> change)
        {
            foreach (var scene in new[] { moved, whole })
            {
                scene.App.App.MakeCurrent();
                change(scene);
                scene.Frame();
            }
            steps++;
            var (a, b) = (moved.Pixels.Pixels, whole.Pixels.Pixels);
            var diff = Enumerable.Range(0, a.Length).Where(i => a[i] != b[i]).ToList();
            Assert.True(diff.Count == 0, $"The pictures differ after {steps} frames: {diff.Count} {string.Join(" ", diff.Take(8).Select(i => $"{i % Width},{i / Width}:{a[i]}/{b[i]}"))} {moved.View.Offset} {whole.View.Offset}");
            if (moved.App.App.Renderer.KeptPixelsDrawn < ViewportArea.Width * ViewportArea.Height)
                shifted++;
        }

        for (int turn = 0; turn < 4; turn++)
        {
            Both(scene => scene.View.OnWheel(new(0, turn < 2 ? -2 : 1)));
            for (int frame = 0; frame < 20; frame++)
            {
                Both(scene =>
                {
                    scene.Countdown.FillAmount = 1 - (turn * 20 + frame) / 80f;
                    if (turn == 1 && frame == 5)
                        scene.Add(41, 3);
                    if (turn == 2 && frame == 3)
                        scene.Cards[7].Alpha = 0.6f;
                });
            }
        }

        // Only the card arriving and the card fading drew the viewport whole.
        Assert.InRange(moved.View.Offset.Y, 1, 500);
        Assert.Equal(steps - 2, shifted);
    }

    /// <summary>The viewport draws the strip that the scroll uncovers and the countdown's area, and nothing else of it.</summary>
    [Fact]
    public void A_scroll_frame_draws_only_the_strip_it_uncovers_and_what_changed_of_itself()
    {
        using var scene = new Scene(keeps: true);
        var renderer = scene.App.App.Renderer;
        Assert.Equal(ViewportArea.Width * ViewportArea.Height, renderer.KeptPixelsDrawn);

        // The countdown's bar is 40 x 6, with a margin of two pixels all round for rounding and antialiasing.
        const int countdownPixels = 44 * 10;
        scene.Countdown.FillAmount = 0.5f;
        scene.Frame();
        Assert.Equal(countdownPixels, renderer.KeptPixelsDrawn);

        scene.View.OnWheel(new(0, -1));
        var moves = new List<(float Move, long Drawn)>();
        for (int frame = 0; frame < 30; frame++)
        {
            var before = scene.View.Offset.Y;
            scene.Countdown.FillAmount = frame % 2 == 0 ? 0.25f : 0.75f;
            scene.Frame();
            moves.Add((scene.View.Offset.Y - before, renderer.KeptPixelsDrawn));
        }

        Assert.Equal(96, moves.Sum(move => move.Move));
        Assert.All(moves, move => Assert.Equal(move.Move, MathF.Round(move.Move)));
        Assert.All(moves.Where(move => move.Move > 0),
            move => Assert.Equal(ViewportArea.Width * (long)move.Move + countdownPixels, move.Drawn));
        Assert.Contains(moves, move => move.Move == 0 && move.Drawn == countdownPixels);
    }

    /// <summary>A window with a scroll view over a glowing ground: two columns of cards, a few with a translucent badge.</summary>
    sealed class Scene : IDisposable
    {
        readonly Node content;

        public Scene(bool keeps)
        {
            App = new TestApp(platform => platform with { ScreenWidth = Width, ScreenHeight = Height });
            var ground = Box(null, 0, 0, Width, Height);
            ground.Add(new Image { Texture = Glow });
            var viewport = Box(ground, ViewportArea.Left, Height - ViewportArea.Bottom, ViewportArea.Width, ViewportArea.Height);
            viewport.ClipsChildren = true;
            content = new Node("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
            content.SizeDelta = new(ViewportArea.Width, 2000);
            content.SetParent(viewport);
            for (int i = 0; i < 40; i++)
                Add(i, i);
            var countdown = Box(Cards[2], 10, 10, 40, 6);
            countdown.BoundsChanges = true;
            Box(countdown, 0, 0, 40, 6).Add(Countdown = new Image { Texture = Texture.White, Color = Color.Hex(0xE0B030), FillMethod = FillMethod.FromLeft });

            // A translucent veil straight over the ground, between the rows.
            Box(content, 0, 2000 - 100, ViewportArea.Width, 7).Add(new Image { Texture = Texture.White, Color = Color.White.WithAlpha(0.3f) });
            View = ground.Add(new ScrollView { Viewport = viewport, Content = content });
            viewport.KeepsDrawing = keeps;
            Frame();
        }

        public TestApp App { get; }

        public ScrollView View { get; }

        public Image Countdown { get; private set; } = null!;

        public List<Node> Cards { get; } = [];

        public SKBitmap Pixels { get; } = new(Width, Height);

        /// <summary>Adds a card at a place in the columns, with a badge on every third.</summary>
        public void Add(int number, int place)
        {
            var card = Box(content, 8 + place % 2 * 88, 2000 - 96 * (place / 2 + 1), 80, 88);
            card.Add(new Image { Texture = Texture.White, Color = Color.Hex(0x305070 + 0x0A0B03 * (number % 12)) });
            if (number % 3 == 0)
                Box(card, 50, 58, 24, 24).Add(new Image { Texture = Badge, Color = Color.Hex(0xF04060).WithAlpha(0.7f) });
            Cards.Add(card);
        }

        /// <summary>Steps, and draws within the damage over what the last frame drew, as the window does.</summary>
        public void Frame()
        {
            App.Step();
            using var canvas = new SKCanvas(Pixels);
            if (App.App.DamagedAreas is { } areas)
                canvas.ClipToAreas(areas);
            App.App.Draw(canvas);
        }

        public void Dispose()
        {
            App.Dispose();
            Pixels.Dispose();
        }

        static Node Box(Node? parent, float x, float y, float width, float height)
        {
            var node = new Node { AnchorMin = default, AnchorMax = default, Pivot = default, AnchoredPosition = new(x, y), SizeDelta = new(width, height) };
            node.SetParent(parent);
            return node;
        }
    }
}
