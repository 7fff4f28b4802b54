namespace Corvane.Client.Tests;

public class ToolkitBasicsTests
{
    sealed class Countdown : TimedComponent
    {
        public float Shown { get; private set; }

        protected override void TimerUpdate(float timeTotal, float timeLeft) => Shown = timeLeft;
    }

    [Fact]
    public void An_end_action_that_sets_the_timer_again_keeps_the_times_but_not_the_new_action()
    {
        using var app = new TestApp();
        var timer = Scenes.Add(new Node()).Add<Countdown>();
        timer.SetTimer(1, 0, () => timer.SetTimer(2, 2, () => Assert.Fail("The second end action ran.")));

        app.Step();
        Assert.Equal(2, timer.Shown);
        app.Run(3);
        Assert.Equal(0, timer.Shown);
    }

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
        var cards = Enumerable.Range(0, 12).Select(_ => MotherPool.Instance.GetObject<CorvaneCard>()).ToList();
        cards.ForEach(card => card.Return());

        Assert.Same(cards[0], MotherPool.Instance.GetObject<CorvaneCard>());
        Assert.False(cards[1].rect.ActiveSelf);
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
        cards.ForEach(card => card.Return());

        Assert.Equal(3, cards.Count(card => card.rect.IsDestroyed));
        Assert.True(cards[^1].rect.IsDestroyed);
        Commands.Run("pool_stat");
        Assert.Contains($"CorvaneCard ----- Created: {ObjectPool<CorvaneCard>.MaxFree} Using: 0\n", player.LogLines[^1].Line);
    }
}
