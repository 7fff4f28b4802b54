/*
 * Drives a thirty-item carousel on a headless stage by keys, clicks, swipes, the wheel and direct
 * calls. The constructor runs anew for each test: it builds the stage, selects item 0 and routes
 * onSelect into chosen. Selection tests act through the player and then compare chosen, where a
 * repeated or missing report shows up; the scrolling tests read offsets instead.
 */
namespace Corvane.Client.Tests;

public sealed class CarouselTests : IDisposable
{
    readonly HeadlessPlayer player;
    readonly List<string> chosen = [];
    SampleCarousel carousel = null!;
    TextInput input = null!;

    public CarouselTests()
    {
        player = HeadlessPlayer.OnStage(() => Column.Of(SampleCarousel.Build(out carousel), Fields.Text(out input)).Pad(24));
        carousel.onSelect = chosen.Add;
        carousel.SetList(SampleCarousel.Names(30));
        // Selecting from code is not reported: chosen is still empty afterwards, although onSelect
        // is already hooked.
        carousel.SetSelected(0);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void Keys_arrows_and_clicks_select_and_steps_wrap_round()
    {
        player.Press(Key.Left).Wait(0.1f);
        Assert.Equal("Stall 29", player.Find<SampleCarousel.Item>(item => item.selected).data);

        // Right wraps from 29 to 0 and the arrow button goes on to 1. The second click on Stall 4
        // adds nothing, as it is already selected.
        player.Press(Key.Right).Click(carousel.rightArrowButton)
            .Click("Stall 4").Click("Stall 4").Click(carousel.leftArrowButton);
        Assert.Equal(["Stall 29", "Stall 0", "Stall 1", "Stall 4", "Stall 3"], chosen);
        Assert.Equal("Stall 3", Assert.Single(player.FindAll<SampleCarousel.Item>(), item => item.selected).data);
    }

    [Theory]
    [InlineData(false, 0, false, true)]
    [InlineData(false, 29, true, false)]
    [InlineData(true, 29, true, true)]
    [InlineData(true, -1, false, false)]
    public void An_arrow_is_on_when_it_can_step(bool wrapping, int selected, bool left, bool right)
    {
        carousel.allowWrapping = wrapping;
        carousel.SetSelected(selected);
        Assert.Equal((left, right), (carousel.leftArrowButton.Interactable, carousel.rightArrowButton.Interactable));

        // With wrapping, Right from 29 reports one step; with nothing selected (-1) it reports
        // none.
        player.Press(selected == 0 ? Key.Left : Key.Right);
        Assert.Equal(left && right ? 1 : 0, chosen.Count);
    }

    [Fact]
    public void Nothing_steps_it_while_typing_under_a_dialog_or_switched_off()
    {
        player.Click(input).Press(Key.Right);
        DialogManager.Builder.BuildMobileListDialog(["One"], _ => { }).Show();
        player.Press(Key.Right).Click("One");
        carousel.SetInteractable(false);
        player.Press(Key.Right).Click("Stall 2");
        Assert.Empty(chosen);

        carousel.SetInteractable(true);
        // Reaching Stall 1 shows that the ignored input left the selection on 0.
        player.Press(Key.Right);
        Assert.Equal(["Stall 1"], chosen);
    }

    [Fact]
    public void A_swipe_steps_it_but_dragging_or_wheeling_its_strip_only_scrolls()
    {
        var strip = carousel.adapter.Scroll;
        // Three notches of 96 each make 288.
        player.Wheel(strip.Node, -3);
        Assert.Equal(288, strip.Offset.X, 0.5f);
        player.Drag(strip.Node, new Vector2(-400, 0)).Wait(1);
        Assert.Empty(chosen);

        player.Drag(new Vector2(900, 200), new Vector2(400, 200)).Wait(1).Drag(new Vector2(400, 200), new Vector2(900, 200));
        Assert.Equal(["Stall 1", "Stall 0"], chosen);
    }

    [Fact]
    public void Scrolling_past_the_last_item_goes_to_the_end()
    {
        carousel.adapter.ScrollToIndex(30);
        Assert.Equal((1f, -1), (carousel.adapter.Scroll.HorizontalNormalizedPosition, carousel.adapter.selectIndex));
    }

    [Fact]
    public void A_child_is_scrolled_just_into_view_from_either_side()
    {
        var content = Row.Of([.. Enumerable.Range(0, 10).Select(_ => new Node().Size(100, 40))]).Gap(10);
        Scrolls.Horizontal(content).Size(300, 60).Pin(Alignment.LowerLeft).Bind(out ScrollView view).SetParent(carousel.Node);

        // Child n spans 110n to 110n + 100, and the 10 leaves 5 on either side. Child 5 ends at
        // 650, so 655 - 300 = 355; child 4 already fits; child 3 starts at 330, giving 325; child
        // 0 would give -5 and stops at 0.
        foreach (var (child, offset) in new[] { (5, 355), (4, 355), (3, 325), (0, 0) })
        {
            view.EnsureChildIsVisible(content.Children[child], 10);
            Assert.Equal(offset, view.Offset.X, 0.01f);
        }
    }
}
