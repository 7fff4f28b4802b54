/*
 * Plays a user with a pointer and keys against a button, a toggle, a slider and a dropdown, and
 * compares the events they raise with what they show. Each test makes its own player first, then a
 * control in the same place, and collects events in a list. Values are also set from code, to tell
 * changes that raise an event from those that must stay silent.
 */
using static Corvane.Engine.Tests.Controls;
using static Corvane.Engine.Tests.Nodes;

namespace Corvane.Engine.Tests;

public class ControlTests
{
    /// <summary>
    /// A quarter of the way across the box of Place, which spans 100 to 300; the slider test counts
    /// on that.
    /// </summary>
    static readonly Vector2 Inside = new(150, 120);

    static Node Place() => Box(null, 100, 100, 200, 40);

    [Fact]
    public void A_button_follows_the_pointer_and_only_code_clicks_it_when_off()
    {
        using var player = new HeadlessPlayer();
        var button = Control<Button>(Place());
        button.TargetGraphic = button.Node.Get<Label>();
        List<string> heard = [];
        button.StateChanged += state => heard.Add(state.ToString());
        button.Clicked += () => heard.Add("click");

        player.ClickAt(Inside).MoveTo(Vector2.Zero);
        button.Interactable = false;
        player.ClickAt(Inside).Wait(0.2f);
        // Moving away gives "Normal" and switching off gives "Disabled"; the second click adds
        // nothing.
        Assert.Equal(["Highlighted", "Pressed", "Highlighted", "click", "Normal", "Disabled"], heard);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.Color);

        // A click from code is heard even though the button is still not interactable.
        button.Click();
        Assert.Equal("click", heard[^1]);
    }

    [Fact]
    public void A_toggle_reports_changes_only_and_shows_silent_ones()
    {
        using var player = new HeadlessPlayer();
        var toggle = Control<Toggle>(Place());
        toggle.Checkmark = Box(toggle.Node, 0, 0, 10, 10);
        List<bool> heard = [];
        toggle.ValueChanged += heard.Add;

        player.Click(toggle);
        // The click has already turned it on, so this raises no event.
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.False(toggle.Checkmark.ActiveSelf);
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.Checkmark.ActiveSelf);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_slider_takes_a_value_before_its_bounds_and_follows_the_pointer_within_them()
    {
        using var player = new HeadlessPlayer();
        var slider = Control<Slider>(Place());
        slider.Handle = Box(slider.Node, 0, 0, 0, 0);
        List<float> heard = [];
        slider.ValueChanged += heard.Add;

        slider.SetValueWithoutNotify(5);
        (slider.MinValue, slider.MaxValue) = (2, 6);
        // The value 5 lies three quarters of the way from 2 to 6, so the handle stands at 100 +
        // 0.75 * 200 = 250.
        Assert.Equal((5f, 250f), (slider.Value, slider.Handle.Position.X));
        Assert.Empty(heard);

        player.Drag(Inside, new(900, 400));
        // The press at a quarter gives 2 + 0.25 * 4 = 3, and the drag past the right edge stops at
        // 6 without reporting it again.
        Assert.Equal((3f, 6f), (heard[0], heard[^1]));
        Assert.Distinct(heard);
    }

    [Fact]
    public void A_dropdown_clamps_its_index_and_opens_by_click_or_return()
    {
        using var player = new HeadlessPlayer();
        var dropdown = Control<Dropdown>(Place());
        dropdown.Caption = dropdown.Node.Get<Label>();
        List<int> heard = [];
        var opened = 0;
        dropdown.ValueChanged += heard.Add;
        dropdown.Opened += () => opened++;

        dropdown.Value = 3;
        dropdown.AddOptions("Any", "Lime", "Cherry");
        dropdown.Value = 9;
        dropdown.Value = 2;
        dropdown.Value = -1;
        dropdown.SetValueWithoutNotify(1);
        // With no options, 3 changes nothing. Then 9 is clamped to 2, setting 2 again is no
        // change, -1 is clamped to 0, and the last set is silent.
        Assert.Equal([2, 0], heard);

        // The silent set still updated the caption, which is how the click finds "Lime".
        player.Click("Lime").Press(Key.Return);
        Assert.Equal(2, opened);
        dropdown.SetOptions("Only");
        // Index 1 no longer exists, so the caption falls back to the one option left.
        Assert.Equal(["Only"], player.VisibleTexts);
    }
}
