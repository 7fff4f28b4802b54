using SkiaSharp;

namespace Corvane.Client.Tests;

/// <summary>
/// A scroll view's viewport keeps what it drew and moves those pixels as the content scrolls, drawing only what the
/// scroll uncovers and what changed of itself. The window's pixels must come out as drawing every frame whole does.
/// </summary>
public sealed class KeptDrawingTests
{
    const int Margin = 10, ContentHeight = 2000;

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
    /// <remarks>Large, the window and the viewport's own pixels are drawn in bands, as the window's are.</remarks>
    [Theory]
    [InlineData(200, 300, false)]
    [InlineData(1800, 1000, true)]
    public void A_viewport_scrolled_by_moving_its_pixels_shows_what_drawing_it_whole_shows_pixel_for_pixel(int width, int height, bool banded)
    {
        using var moved = new Scene(width, height, keeps: true, banded);
        using var whole = new Scene(width, height, keeps: false);
        int steps = 0, drawnWhole = 0;
        void Both(Action<Scene> change)
        {
            foreach (var scene in new[] { moved, whole })
            {
                scene.App.App.MakeCurrent();
                change(scene);
                scene.Frame();
            }
            steps++;
            Assert.True(moved.Pixels.Pixels.SequenceEqual(whole.Pixels.Pixels), $"The pictures differ after {steps} frames");
            long drawn = moved.App.App.Renderer.KeptPixelsDrawn;
            if (drawn == moved.ViewportPixels)
                drawnWhole++;
            else
                Assert.InRange(drawn, 0, moved.ViewportPixels / 4);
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

                    // Lifted, as under the pointer: where it was and where it is are drawn again.
                    if (turn == 0 && frame is 8 or 9)
                        scene.Cards[3 * scene.Columns].AnchoredPosition += new Vector2(0, frame == 8 ? 12 : -12);
                    if (turn == 2 && frame == 3)
                        scene.Cards[7].Alpha = 0.6f;
                    // Something other than the view moving the content between whole pixels, for a moment.
                    scene.View.Enabled = !(turn == 3 && frame is 2 or 3);
                    if (turn == 3 && frame == 2)
                        scene.View.Content.LocalPosition += new Vector3(0, 0.5f, 0);
                });
            }
        }

        // Only the card arriving, the card fading and a frame or two after the move between pixels drew the viewport's
        // pixels whole; those that moved between pixels drew straight. Every other frame drew its strip and the countdown.
        Assert.InRange(moved.View.Offset.Y, 1, 500);
        Assert.InRange(drawnWhole, 2, 4);
    }

    /// <summary>The viewport draws the strip that the scroll uncovers and the countdown's area, and nothing else of it.</summary>
    [Fact]
    public void A_scroll_frame_draws_only_the_strip_it_uncovers_and_what_changed_of_itself()
    {
        using var scene = new Scene(200, 300, keeps: true);
        var renderer = scene.App.App.Renderer;
        Assert.Equal(scene.ViewportPixels, renderer.KeptPixelsDrawn);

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
            move => Assert.Equal((200 - 2 * Margin) * (long)move.Move + countdownPixels, move.Drawn));
        Assert.Contains(moves, move => move.Move == 0 && move.Drawn == countdownPixels);
    }

    /// <summary>
    /// Scaled to the window's size, the content still moves by whole pixels of the screen as the wheel eases it, however
    /// long it is: a thousand cards' height must not cost the offset its fractions.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2000)]
    [InlineData(1440 / 864f, 2000)]
    [InlineData(1080 / 864f, 150_000)]
    public void A_scaled_scroll_view_moves_its_content_by_whole_pixels(float scale, float height)
    {
        using var scene = new Scene(400, 600, keeps: true, scale: scale);
        var content = scene.View.Content;
        content.SizeDelta = content.SizeDelta with { Y = height };
        scene.View.OnWheel(new(0, -3));
        var moves = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            var before = content.WorldMatrix.Translation.Y;
            scene.Frame();
            moves.Add(content.WorldMatrix.Translation.Y - before);
        }

        Assert.InRange(moves.Sum(), 3 * 96 * scale - 1, 3 * 96 * scale + 1);
        Assert.All(moves, move => Assert.InRange(move - MathF.Round(move), -1e-3f, 1e-3f));
        Assert.True(scene.App.App.Renderer.KeptPixelsDrawn < scene.ViewportPixels);
    }

    /// <summary>A window with a scroll view over a glowing ground: columns of cards, a few with a translucent badge.</summary>
    sealed class Scene : IDisposable
    {
        readonly Node content;
        readonly BandedDrawing? bands;

        /// <param name="scale">Of the ground and all on it, about the window's bottom-left corner.</param>
        public Scene(int width, int height, bool keeps, bool banded = false, float scale = 1)
        {
            App = new TestApp(platform => platform with { ScreenWidth = width, ScreenHeight = height });
            Pixels = new(width, height);
            bands = banded ? new BandedDrawing(BandedDrawing.MostBands) : null;
            var ground = Box(null, 0, 0, width, height);
            ground.Add(new Image { Texture = Glow });
            ground.LocalScale = new(scale, scale, 1);
            var (viewportWidth, viewportHeight) = (width - 2 * Margin, height - 2 * Margin);
            ViewportPixels = (long)viewportWidth * viewportHeight;
            Columns = (viewportWidth - 8) / 88;
            var viewport = Box(ground, Margin, Margin, viewportWidth, viewportHeight);
            viewport.ClipsChildren = true;
            content = new Node("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
            content.SizeDelta = new(viewportWidth, ContentHeight);
            content.SetParent(viewport);
            for (int i = 0; i < ContentHeight / 96 * Columns; i++)
                Add(i, i);
            var countdown = Box(Cards[2], 10, 10, 40, 6);
            countdown.BoundsChanges = true;
            Box(countdown, 0, 0, 40, 6).Add(Countdown = new Image { Texture = Texture.White, Color = Color.Hex(0xE0B030), FillMethod = FillMethod.FromLeft });

            // A translucent veil straight over the ground, between the rows.
            Box(content, 0, ContentHeight - 100, viewportWidth, 7).Add(new Image { Texture = Texture.White, Color = Color.White.WithAlpha(0.3f) });
            View = ground.Add(new ScrollView { Viewport = viewport, Content = content });
            viewport.KeepsDrawing = keeps;
            Frame();
        }

        public TestApp App { get; }

        public ScrollView View { get; }

        public long ViewportPixels { get; }

        public int Columns { get; }

        public Image Countdown { get; private set; } = null!;

        public List<Node> Cards { get; } = [];

        public SKBitmap Pixels { get; }

        /// <summary>Adds a card at a place in the columns, with a badge on every third.</summary>
        public void Add(int number, int place)
        {
            var card = Box(content, 8 + place % Columns * 88, ContentHeight - 96 * (place / Columns + 1), 80, 88);
            card.SubtreeReach = 4;
            card.Add(new Image { Texture = Texture.White, Color = Color.Hex(0x305070 + 0x0A0B03 * (number % 12)) });
            if (number % 3 == 0)
                Box(card, 50, 58, 24, 24).Add(new Image { Texture = Badge, Color = Color.Hex(0xF04060).WithAlpha(0.7f) });
            Cards.Add(card);
        }

        /// <summary>Steps, and draws within the damage over what the last frame drew, as the window does.</summary>
        public void Frame()
        {
            App.Step();
            if (bands is not null)
            {
                Assert.True(bands.Draw(Pixels.Info, Pixels.GetPixels(), Pixels.RowBytes, App.App.DamagedAreas, canvas =>
                {
                    App.App.Draw(canvas);
                    return true;
                }));
                return;
            }
            using var canvas = new SKCanvas(Pixels);
            if (App.App.DamagedAreas is { } areas)
                canvas.ClipToAreas(areas);
            App.App.Draw(canvas);
        }

        public void Dispose()
        {
            App.Dispose();
            Pixels.Dispose();
            bands?.Dispose();
        }

        static Node Box(Node? parent, float x, float y, float width, float height)
        {
            var node = new Node { AnchorMin = default, AnchorMax = default, Pivot = default, AnchoredPosition = new(x, y), SizeDelta = new(width, height) };
            node.SetParent(parent);
            return node;
        }
    }
}
