/*
 * Tests the basics under the widgets: the timer component, the opening of links and the object
 * pools. Countdown records what its timer shows and when, so the tests can check both the values
 * and how few frames the timer uses. The pool tests lend and return real CorvaneCard views, then
 * compare the result with the line that pool_stat logs.
 */
namespace Corvane.Client.Tests;

public class ToolkitBasicsTests
{
    sealed class Countdown : TimedComponent
    {
        public float Shown { get; private set; }

        /// <summary>The game time of each showing, and the time left it showed.</summary>
        public List<(double Now, float Left)> Showings { get; } = [];

        protected override void TimerUpdate(float timeTotal, float timeLeft)
        {
            Shown = timeLeft;
            Showings.Add((Time.Now, timeLeft));
        }
    }

    [Fact]
    public void A_countdown_shows_on_its_first_frame_on_whole_seconds_and_when_time_is_up_and_costs_no_frames_otherwise()
    {
        // A sixteenth is exact in binary, so times add up without rounding and can be compared for
        // equality.
        const float step = 1 / 16f;
        using var app = new TestApp();
        var node = Scenes.Add(new Node());
        var timer = node.Add<Countdown>();
        app.Step(step);
        Assert.Equal(0, app.App.Callbacks.Called);

        timer.SetTimer(10, 1.5f, null);
        app.Step(step);
        Assert.Equal(1, app.App.Callbacks.Called);
        app.Run(3, step);
        // The timer is set at 0.0625 and ends at 1.5625. It shows on its first frame, at each
        // whole second of the game clock rather than of the time left, and at the end. In between
        // it asks for no callbacks.
        Assert.Equal([(0.125, 1.4375f), (1, 0.5625f), (1.5625, 0)], timer.Showings);
        Assert.Equal(0, app.App.Callbacks.Called);

        // Shown again when it comes back, as on any first frame.
        node.SetActive(false);
        app.Step(step);
        node.SetActive(true);
        app.Run(2, step);
        Assert.Equal((3.25, 0), timer.Showings[^1]);
        Assert.Equal(4, timer.Showings.Count);

        // Set at 5.1875 for five seconds, it shows at 5.25 and at 6. It is then switched off at
        // 6.1875, so nothing may appear at 7 or 8.
        timer.SetTimer(10, 5, null);
        app.Run(1, step);
        timer.SetTimerActive(false);
        app.Run(2, step);
        Assert.Equal([(5.25, 4.9375f), (6, 4.1875f)], timer.Showings[4..]);
        Assert.Equal(0, app.App.Callbacks.Called);
    }

    [Fact]
    public void An_end_action_that_sets_the_timer_again_keeps_the_times_but_not_the_new_action()
    {
        using var app = new TestApp();
        var timer = Scenes.Add(new Node()).Add<Countdown>();
        // No time is left at the start, so the first step already runs the end action, which sets
        // the timer from within itself. The new two seconds must count, but the action passed
        // along with them is dropped.
        timer.SetTimer(1, 0, () => timer.SetTimer(2, 2, () => Assert.Fail("The second end action ran.")));

        app.Step();
        Assert.Equal(2, timer.Shown);
        app.Run(3);
        Assert.Equal(0, timer.Shown);
    }

    /// <summary>
    /// The scheme decides: https, mailto and market pass, while file links, bare paths and null are
    /// ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("market://details?id=corvane", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData(null, false)]
    public void Only_web_mail_and_store_links_are_opened(string? url, bool opened)
    {
        using var app = new TestApp();
        OpenURLHelper.Open(url);
        Assert.Equal(opened, app.OpenedUrls.Count > 0);
    }

    [Fact]
    public void A_pool_grows_only_when_it_is_empty_and_lends_the_oldest_free_view()
    {
        using var player = HeadlessPlayer.OnStage();
        // ToList matters here: it borrows all twelve once and holds them together, which forces
        // the pool to create twelve. A lazy query would borrow again each time it was read.
        var cards = Enumerable.Range(0, 12).Select(_ => MotherPool.Instance.GetObject<CorvaneCard>()).ToList();
        cards.ForEach(card => card.Return());

        // The cards went back in order, so the first one returned is the first lent again. The
        // pool still counts twelve created, as a free view was at hand.
        Assert.Same(cards[0], MotherPool.Instance.GetObject<CorvaneCard>());
        Assert.False(cards[1].rect.ActiveSelf);
        // No pool here is registered for string data, and asking for such a view gives null rather
        // than an exception.
        Assert.Null(MotherPool.Instance.GetObject("no view shows a string"));
        Commands.Run("pool_stat");
        Assert.Contains("CorvaneCard ----- Created: 12 Using: 1\n", player.LogLines[^1].Line);
    }

    [Fact]
    public void A_pool_keeps_a_bounded_number_of_free_views_and_destroys_those_given_back_beyond_it()
    {
        using var player = HeadlessPlayer.OnStage();
        var cards = Enumerable.Range(0, ObjectPool<CorvaneCard>.MaxFree + 3)
            .Select(_ => MotherPool.Instance.GetObject<CorvaneCard>()).ToList();
        // The first MaxFree cards returned fill the pool, and the last three find it full and are
        // destroyed. Destroyed views also leave the Created count, which ends at MaxFree.
        cards.ForEach(card => card.Return());

        Assert.Equal(3, cards.Count(card => card.rect.IsDestroyed));
        Assert.True(cards[^1].rect.IsDestroyed);
        Commands.Run("pool_stat");
        Assert.Contains($"CorvaneCard ----- Created: {ObjectPool<CorvaneCard>.MaxFree} Using: 0\n", player.LogLines[^1].Line);
    }
}
