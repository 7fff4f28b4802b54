/*
 * Checks when tooltips appear, where they sit and how they treat clicks and drags. The stage has
 * an icon button in the upper right corner and, in the middle, a clickable row holding a status
 * with its own tooltip. Tests move the pointer between them and ask Showing whether a tooltip is
 * up. The row counts its clicks, to tell whether a click on the status got through.
 */
namespace Corvane.Client.Tests;

public sealed class TooltipTests : IDisposable
{
    readonly HeadlessPlayer player;
    Node corner = null!, status = null!, row = null!;
    int rowClicks;

    public TooltipTests() => player = HeadlessPlayer.OnStage(() => Layers.Of(
        Buttons.Icon(Glyph.Close, "close").Pin(Alignment.UpperRight).Bind(out corner),
        Panels.Entry(Space.Of(60).Solid().With(new ViewProfileStatusTooltip { status = "<b>Hi</b>" }).Bind(out status))
            .Clickable().OnClick(() => rowClicks++).Pin(Alignment.MiddleCenter).Bind(out row)).Fill());

    /// <summary>
    /// Searches for all tooltips because having none is an ordinary answer here.
    /// </summary>
    bool Showing => player.FindAll<TooltipView>().Count > 0;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The tooltip comes about half a second into the hover and lasts until about 1.5 seconds,
    /// wherever the pointer is by then. So 0.9 + 0.5 still shows it, 0.9 + 0.7 doesn't, and
    /// hovering for 2.5 seconds doesn't keep it up.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, false)]
    [InlineData(0.9f, 0.5f, true)]
    [InlineData(0.9f, 0.7f, false)]
    [InlineData(2.5f, 0, false)]
    public void A_tooltip_waits_for_its_delay_and_then_stays_a_second(float hovered, float afterLeaving, bool showing)
    {
        player.Wait(2).MoveTo(corner.WorldRect.Center).Wait(hovered).MoveTo(new(5, 5)).Wait(afterLeaving);
        Assert.Equal(showing, Showing);
    }

    [Fact]
    public void It_keeps_clear_of_the_edges_and_goes_by_itself()
    {
        player.MoveTo(corner.WorldRect.Center).Wait(0.6f).Shoot("tooltip-wide");
        // The button touches the corner of the screen, so the tooltip has to move inwards until it
        // is 20 units from both edges.
        Assert.Equal(Screen.Size - new Vector2(20), player.Find<TooltipView>().Node.WorldRect.Max);

        player.Wait(4);
        Assert.False(Showing);
    }

    [Fact]
    public void A_status_is_literal_and_clicks_pass_upwards_only_while_the_tooltip_is_on()
    {
        // The tags must appear as typed, not as bold text. The click both reaches the row and
        // takes the tooltip away.
        player.Hover(status).WaitFor("<b>Hi</b>").ClickAt(status.WorldRect.Center);
        Assert.Equal((1, false), (rowClicks, Showing));

        status.Get<TooltipComponent>()!.SetTooltipEnable(false);
        player.ClickAt(status.WorldRect.Center);
        // The count stays at 1: with its tooltip disabled, the status no longer lets the click
        // through to the row.
        Assert.Equal(1, rowClicks);
    }

    [Fact]
    public void A_drag_holds_tooltips_back_until_the_dragged_control_is_gone()
    {
        // The pointer rests on the button for two seconds with the drag unreleased, long enough
        // for a tooltip to come otherwise.
        player.Drag(status.WorldRect.Center, corner.WorldRect.Center, release: false).Wait(2);
        Assert.False(Showing);

        // The dragged status goes with its row, which must end the hold although the drag was
        // never released. The pointer then leaves and returns to begin a new hover.
        row.Destroy();
        player.MoveTo(new(5, 5)).MoveTo(corner.WorldRect.Center).Wait(0.6f);
        Assert.True(Showing);
    }
}
