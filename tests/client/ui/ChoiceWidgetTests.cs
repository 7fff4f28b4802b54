/*
 * Checks the widgets that choose among options or values: tab bars, dropdowns and a slider panel.
 * Each test builds its widget on its own headless stage, takes it through an out parameter, and
 * works it by clicks, drags or direct calls. Reported indices collect in heard, which starts empty
 * for each test, so its whole content shows both what was reported and what stayed silent.
 */
namespace Corvane.Client.Tests;

public sealed class ChoiceWidgetTests
{
    readonly List<int> heard = [];

    [Fact]
    public void A_tab_bar_reports_only_changes()
    {
        TabBar bar = null!;
        using var player = HeadlessPlayer.OnStage(() => TabBars.Of(out bar, Phrase.Raw("One")));
        bar.OnTabChanged += heard.Add;
        // Inserting at 0 moves One to index 1, so the clicks below report 1 and then 0; the
        // repeated click on One reports nothing.
        bar.AddTab("Two", 0);
        Assert.Equal(["Two", "One"], player.Wait(0.1f).VisibleTexts);

        player.Click("One").Click("One").Click("Two");
        Assert.Equal(Tabs.SelectedTextColor, player.FindLabel("Two").Color);
        Assert.Equal(Tabs.DeselectedTextColor, player.FindLabel("One").Color);
        // Removing One and then selecting it by name adds a single -1 in all.
        bar.RemoveTab("One");
        bar.SelectTab("One");
        Assert.Equal([1, 0, -1], heard);
    }

    [Fact]
    public void Tabbed_pages_and_lists_start_on_their_first_tab()
    {
        using var player = HeadlessPlayer.OnStage(() => Column.Of(
            TabBars.Pages(Texts.Body(Phrase.Raw("Apples")).Named("A"), Texts.Body(Phrase.Raw("Beans")).Named("B")),
            TabBars.Over(new Numbers(), Column.Of(), Phrase.Raw("C"), Phrase.Raw("D"))).Fill());
        Assert.Equal(["A", "B", "Apples", "C", "D", "0"], player.VisibleTexts);
        Assert.Equal(["A", "B", "Beans", "C", "D", "1"], player.Click("B").Click("D").VisibleTexts);
    }

    [Fact]
    public void A_dropdown_is_picked_from_in_the_list_dialog()
    {
        MobileDropdown dropdown = null!;
        using var player = HeadlessPlayer.OnStage(() => Dropdowns.Of(out dropdown).OnPick(heard.Add));
        dropdown.SetOptions("<b>Ann</b>", "Bo", "Cy");
        // Sets Cy without a report, so heard holds only the later pick, while the dialog still
        // opens with the third row on.
        dropdown.SetValueWithoutNotify(2);

        player.Click(dropdown);
        Assert.Equal([false, false, true], player.FindAll<Toggle>().Select(row => row.IsOn));
        player.Click("<b>Ann</b>");
        Assert.Equal([0], heard);
        Assert.Equal(["<b>Ann</b>"], player.VisibleTexts);
    }

    [Fact]
    public void A_button_dropdown_shows_what_was_picked_in_the_dialog_or_in_its_own_list()
    {
        ButtonDropdown dropdown = null!;
        using var player = HeadlessPlayer.OnStage(() => Row.Of(
            Dropdowns.Button(out dropdown, new("yes", Textures.Icon(Glyph.Check)), new("no", Textures.Icon(Glyph.Close)))));
        dropdown.OnSelect += heard.Add;
        Assert.Equal(["No"], player.Click("Yes").Click("No").VisibleTexts);
        Assert.Same(Textures.Icon(Glyph.Close), dropdown.replaceImage!.Texture);

        // Opens the widget's own list in place of the dialog; picking from it reports through the
        // same OnSelect.
        dropdown.dropList.Toggle();
        player.Wait(0.3f).Shoot("drop-list").ClickAt(player.FindLabel("Yes").TextBounds.Center).Wait(0.3f);
        Assert.Equal(["Yes"], player.VisibleTexts);

        dropdown.dropList.Show();
        dropdown.dropList.Show();
        // One click outside closes the list even after two calls to Show: no button but the
        // dropdown's own is left, and nothing more is reported.
        player.ClickAt(Screen.Size / 2).Wait(0.3f);
        Assert.Equal([1, 0], heard);
        Assert.Equal([dropdown.Node], player.FindAll<Button>().Select(button => button.Node));
    }

    [Theory]
    [InlineData(250, 10, false, 1, 0.6f)]
    [InlineData(30, -80, false, 0.65f, 0)]
    [InlineData(30, -80, true, 0.65f, 0.5f)]
    public void A_slider_panel_follows_a_drag_within_its_bounds(float x, float y, bool locked, float valueX, float valueY)
    {
        SliderPanel panel = null!;
        using var player = HeadlessPlayer.OnStage(() => SliderPanels.Of(out panel).Size(200, 100).Pin(Alignment.MiddleCenter));
        Vector2 value = default;
        panel.lockVertical = locked;
        panel.RegisterOnValueChangeEventListner(reported => value = reported);

        // The drag ends at an offset from the panel's centre, and each axis gives 0.5 + offset /
        // size, held to 0..1. For (30, -80) that is 0.5 + 30/200 = 0.65 and 0.5 - 80/100 = -0.3,
        // held to 0; locked, the vertical value stays at 0.5.
        player.Drag(panel.Node.WorldRect.Center, panel.Node.LocalToWorld(new(x, y)));

        Assert.InRange(Vector2.Distance(new(valueX, valueY), value), 0, 0.001f);
        var place = (value - new Vector2(0.5f)) * new Vector2(200, 100);
        Assert.InRange(Vector2.Distance(place, panel.sliderKnob!.AnchoredPosition), 0, 0.01f);
    }

    sealed class Numbers : TabbedScrollList
    {
        public override void DisplayTab(int index)
        {
            // Without clearing, the first tab's "0" would still be listed beside the "1" after a
            // switch.
            Clear();
            Texts.Body(Phrase.Raw($"{index}")).SetParent(scroll.Content);
        }
    }
}
