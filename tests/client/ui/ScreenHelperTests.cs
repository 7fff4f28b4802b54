/*
 * Tests three screen helpers: the spacer that keeps content below top bars, the overlay that fades
 * the screen, and the reading of Android's rotation setting. The first two build nodes and let the
 * app run for a known time, while the third swaps in a fake activity for each answer that the
 * device could give.
 */
namespace Corvane.Client.Tests;

public sealed class ScreenHelperTests : IDisposable
{
    readonly TestApp app = new();

    /// <summary>
    /// Gives the same answer whichever setting is asked for, or throws if its delegate does.
    /// </summary>
    sealed class Activity(Func<int?> read) : IAndroidActivity
    {
        public int? GetSetting(string table, string name) => read();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_spacer_stays_below_the_deepest_active_bar()
    {
        Node Bar(float height) => new Node { Pivot = new(0.5f, 1) }.Size(100, height).With(new TopMarginLimiter());
        Node low = Bar(40), deep = Bar(72), spacer = new Node().Fill().With(new TopMarginSpacer());
        Scenes.Add(new Node().Size(500).Holding(low, deep, spacer));

        // The steps build on each other, as no bar is switched on again: with both active the
        // deeper one counts (72), then the other (40), then none (0). The null entry checks the
        // start without switching anything off.
        foreach (var (bar, top) in new[] { (null, -72), (deep, -40), (low, 0) })
        {
            bar?.SetActive(false);
            app.Step();
            Assert.Equal(top, spacer.OffsetMax.Y);
        }
    }

    [Fact]
    public void The_first_fade_overlay_serves_and_reports_the_end_of_its_two_seconds()
    {
        Node Overlay() => Scenes.Add(new Node().Background(Color.Clear).Bind(out Image image)
            .With(new ScreenFadeOverlay { fadeOverlay = image }));
        Node first = Overlay(), second = Overlay();
        bool covered = false;

        // The fade is looked at 1.9 and 2.1 seconds after it starts, just before and just after
        // its end. The second overlay must have given way to the first.
        ScreenFadeOverlay.FadeInOverlay(() => covered = true);
        app.Run(1.9f);
        Assert.False(covered);
        app.Run(0.2f);

        Assert.Equal((true, 1, true), (covered, first.Get<Image>()!.Color.A, second.IsDestroyed));
    }

    [Fact]
    public void Rotation_counts_as_allowed_unless_the_device_says_otherwise()
    {
        Func<int?>[] settings = [() => 0, () => 1, () => null, () => throw new InvalidOperationException()];
        // Only an explicit 0 means that rotation is off; a missing setting and a failing read both
        // count as allowed. Select is lazy, so each host is installed just before it is read.
        Assert.Equal([false, true, true, true], settings.Select(read =>
        {
            AndroidDetectAutoRotation.UseHost(() => new Activity(read));
            return AndroidDetectAutoRotation.IsAutoRotateEnabled();
        }));
    }
}
