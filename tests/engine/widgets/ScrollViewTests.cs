/*
 * Scrolls views by drag, wheel, bar and code, and checks where the content comes to rest. The
 * expected numbers follow from rows 50 high in a view 200 high: what the content has beyond the
 * view is the range it can scroll. Y grows upwards, so scrolling towards the end raises the
 * content's Y, and a normalized position runs from 1 at the start to 0 at the end. Changes to the
 * content take a step before they are checked.
 */
using static Corvane.Engine.Tests.Controls;
using static Corvane.Engine.Tests.Nodes;

namespace Corvane.Engine.Tests;

public class ScrollViewTests
{
    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_a_fling_coasts_to_rest()
    {
        using var player = new HeadlessPlayer();
        var view = List(rows: 100);
        player.FindAll<Button>().ForEach(button => button.Clicked += () => Assert.Fail("clicked"));
        player.Step();

        // Holding still for 0.5 s before the release leaves no speed to fling with. The pointer
        // travels 180 but the content 165, as the first 15 do not scroll.
        player.Drag(new Vector2(200, 110), new(200, 290), release: false).Wait(0.5f).Release().Wait(1);
        Assert.Equal(new Vector3(0, 165, 0), view.Content.LocalPosition);

        player.Drag(new Vector2(200, 110), new(200, 290)).Wait(3);
        // Dragging alone would end near 330, so the rest is coasting; 100 rows leave a range of
        // 4800, so the end does not stop it.
        Assert.InRange(view.Content.LocalPosition.Y, 500, 900);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Positions_written_by_code_hold_until_the_content_shrinks()
    {
        using var player = new HeadlessPlayer();
        var view = List(rows: 10);
        view.VerticalNormalizedPosition = 0;
        // Ten rows are 500 high, which leaves 300 to scroll.
        Assert.Equal(300, view.Content.LocalPosition.Y);

        view.Content.LocalPosition = new(0, 225, 0);
        // No press came before this drag, so it must not move the content: 1 - 225 / 300 stays
        // 0.25.
        view.OnDrag(new(new(0, 900), default, default, null));
        player.Wait(0.2f);
        Assert.Equal(0.25f, view.VerticalNormalizedPosition);

        // The rows are gathered in a list first, so that destroying them does not disturb the walk
        // over the children.
        view.Content.Children.Take(5).ToList().ForEach(row => row.Destroy());
        player.Step();
        // Five rows leave a range of only 50, so 225 is pulled back to it.
        Assert.Equal(50, view.Content.LocalPosition.Y);
    }

    [Fact]
    public void The_wheel_moves_a_horizontal_view_sideways_and_passes_one_with_nothing_to_scroll()
    {
        using var player = new HeadlessPlayer();
        var outer = Scroll(Box(null, 0, 0, 400, 400), Axis.Horizontal);
        outer.Content.Width = 450;
        var inner = List(rows: 2, outer.Content);

        // The inner rows are 100 high and fit, so the wheel goes on to the outer view, which stops
        // at its full range of 450 - 400 = 50.
        player.Wheel(inner.Node, -3);
        Assert.Equal(-50, outer.Content.LocalPosition.X, 0.05);
        Assert.Equal(Vector2.Zero, inner.Offset);
    }

    [Fact]
    public void The_bar_is_dragged_by_its_handle_and_hides_when_all_fits()
    {
        using var player = new HeadlessPlayer();
        var view = List(rows: 16);
        var track = Box(view.Node, 190, 0, 10, 200);
        track.Add<HitArea>();
        var handle = Box(track, 0, 0, 10, 0);
        view.VerticalBar = track.Add(new ScrollBar { Handle = handle });
        player.Step();
        // The view shows 200 of 800, so the handle takes a quarter of the track and starts at its
        // top.
        Assert.Equal(new Rect(290, 250, 10, 50), handle.WorldRect);

        player.Drag(new Vector2(295, 290), new(295, 215));
        // The handle has 200 - 50 = 150 of free travel, and 75 is half of it.
        Assert.Equal(0.5, view.VerticalNormalizedPosition, 0.001);
        player.ClickAt(new(295, 105));
        Assert.Equal(0, view.VerticalNormalizedPosition);

        view.Content.DestroyChildren();
        player.Step();
        Assert.False(track.ActiveSelf);
    }

    [Fact]
    public void A_view_that_fits_its_content_grows_with_it_up_to_its_limit()
    {
        using var player = new HeadlessPlayer();
        var view = List(rows: 3);
        view.FitsContentHeight = true;
        (view.Node.Vertical.FitContent, view.Node.Vertical.Max) = (true, 300);
        player.Step();
        Assert.Equal(150, view.Node.Height);

        Box(view.Content, 0, 0, 0, 250);
        player.Step();
        // The content is now 150 + 250 = 400 high; the view stops at 300 and the other 100 scroll.
        Assert.Equal((300f, 100f), (view.Node.Height, view.Overflow.Y));
    }
}
