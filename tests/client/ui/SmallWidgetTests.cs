/*
 * Exercises small widgets one at a time, then many of them together in one window. Each test puts
 * its widget on a HeadlessPlayer's stage and takes it out through an out argument, which is why
 * the locals start as null and are filled by the time OnStage returns. Most checks then move the
 * clock or the pointer and read back positions, colours or visible texts. The last test fills a
 * whole screen of widgets with sample data and ends in Look.
 */
using static Corvane.Client.UI.PanelSlideComponent;

namespace Corvane.Client.Tests;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// X and Y are where the new panel starts, one full panel size away on the side it comes from.
    /// The old panel leaves by the opposite side.
    /// </summary>
    [Theory]
    [InlineData(PanelTransition.FROM_LEFT, -400, 0)]
    [InlineData(PanelTransition.FROM_RIGHT, 400, 0)]
    [InlineData(PanelTransition.FROM_BELOW, 0, -300)]
    [InlineData(PanelTransition.FROM_ABOVE, 0, 300)]
    public void A_panel_slides_in_and_cuts_short_the_slide_before(PanelTransition transition, float x, float y)
    {
        PanelSlideComponent slider = null!;
        using var player = HeadlessPlayer.OnStage(() =>
            Widgets.Slides(out slider, new(), new(), new()).Size(400, 300).Pin(Alignment.UpperLeft));
        var panels = slider.panels;
        slider.ShowPanel(0, PanelTransition.INSTANT);
        slider.ShowPanel(1, transition);
        Assert.Equal(new(x, y), panels[1].AnchoredPosition);

        player.Wait(0.2f);
        // After 0.2 seconds the old panel is about three quarters of the way out, for example near
        // x = 300 when the new one comes from the left. The 20 units allow for frame timing.
        Assert.InRange(Vector2.Distance(new Vector2(x, y) * -0.75f, panels[0].AnchoredPosition), 0, 20);
        slider.ShowPanel(2, transition);
        // Starting a third slide ends the first one at once: panel 0 is switched off, and only the
        // two panels of the current slide stay active.
        Assert.Equal([false, true, true], panels.Select(panel => panel.ActiveSelf));

        slider.ShowPanel(1, transition);
        // Panel 1 is called back while it is on its way out, and the slider is widened during that
        // slide. The panel must still come to rest at zero, at the new width.
        slider.Node.Width = 500;
        player.Wait(0.5f);
        Assert.Equal([false, true, false], panels.Select(panel => panel.ActiveSelf));
        Assert.Equal((Vector2.Zero, new Vector2(500, 300)), (panels[1].AnchoredPosition, panels[1].Size));
    }

    [Fact]
    public void A_counter_slows_towards_its_value_and_gets_there_even_when_hidden()
    {
        NumberDisplayComponent counter = null!;
        using var player = HeadlessPlayer.OnStage(() => Widgets.Counter(out counter));
        counter.SetValue(10_000);
        // A steady count of about a second would be near 2500 after a quarter of it; being about
        // halfway already shows that the counter starts fast and slows down.
        Assert.InRange(int.Parse(player.Wait(0.25f).VisibleTexts[0], null), 4900, 5400);
        Assert.Equal(["10000"], player.Wait(0.9f).VisibleTexts);

        counter.SetValue(-20);
        // Hiding the counter must finish the count, as 0.1 seconds is too short to get from 10000
        // to -20 on its own.
        counter.Node.SetActive(false);
        counter.Node.SetActive(true);
        Assert.Equal(["-20"], player.Wait(0.1f).VisibleTexts);
    }

    [Fact]
    public void A_generic_button_acts_once_and_has_a_tooltip_only_when_given_one()
    {
        GenericButtonComponent button = null!;
        int clicks = 0;
        using var player = HeadlessPlayer.OnStage(() => Widgets.GenericButton(out button).Pin(Alignment.MiddleCenter));
        button.SetText("Steal");
        button.OnButtonClicked = () => clicks++;
        // The pointer rests on the button for a second before the click, so a tooltip without text
        // would have shown up among the visible texts.
        Assert.Equal(["Steal"], player.Hover("Steal").Wait(1).Click("Steal").VisibleTexts);
        Assert.Equal(1, clicks);

        button.SetTooltipText("Take this card");
        // The pointer has to leave first, so that the next hover starts its delay from zero. The
        // tooltip must come between 0.3 and 0.7 seconds after that.
        Assert.False(player.MoveTo(Vector2.One).Wait(2).Hover("Steal").Wait(0.3f).Sees("Take this card"));
        Assert.True(player.Wait(0.4f).Sees("Take this card"));
    }

    [Fact]
    public void Tints_and_highlights_follow_the_pointer()
    {
        Image first = null!, second = null!, highlight = null!;
        var colors = new ColorBlock { Normal = Palette.Panel, Highlighted = Palette.Gold };
        var button = new ColorTintedMultipleSpritesButton { Colors = colors };
        using var player = HeadlessPlayer.OnStage(() =>
            Row.Of(Pictures.Slot(out first, 40, 40), Pictures.Slot(out second, 40, 40))
                .Highlighted().Bind(out highlight).With(button).Pin(Alignment.MiddleCenter));
        // The images exist only once the stage has been built, so the button gets them afterwards.
        button.sprites = [first, second];

        // The centre of the row is used, and both sprites must take the tint together. The waits
        // of 0.2 seconds give the colours time to arrive.
        player.MoveTo(button.Node.WorldRect.Center).Wait(0.2f);
        Assert.Equal([Palette.Gold, Palette.Gold], [first.Color, second.Color]);
        Assert.Equal(GameConstants.HIGHLIGHT_MOUSEOVER_COLOR, highlight.Color);
        player.MoveTo(Vector2.One).Wait(0.2f);
        Assert.Equal([Palette.Panel, Palette.Panel, Color.Clear], [first.Color, second.Color, highlight.Color]);
    }

    [Fact]
    public void A_text_setter_changes_the_case_and_skips_empty_keys()
    {
        using var player = HeadlessPlayer.OnStage(() => Row
            .Of(Texts.Body(out var a), Texts.Body(Phrase.Raw("Kept")).Bind(out Label b))
            .With(new LocalizedTextSetter
            {
                elements =
                [
                    new(GameConstants.TextBundle.UI, "cancel", a, capitalization: LocalizedTextSetter.Case.UPPERCASE),
                    new(GameConstants.TextBundle.UI, "", richText: b),
                ],
            }));
        Assert.Equal(["CANCEL", "Kept"], player.VisibleTexts);
    }

    [Fact]
    public void The_widgets_fit_a_wide_and_a_narrow_window()
    {
        using var player = HeadlessPlayer.OnStage(() => Column.Of(
            Panels.Entry(Dropdowns.Of(out _).Width(200).WhenWide(), SampleCarousel.Build(out _)).Pad(16, 0),
            TabBars.Of(out _, Phrase.Raw("Activity"), Phrase.Raw("Messages"), Phrase.Raw("Forums")),
            Row.OfEqualWidths(
                Lists.Vertical(out VerticalListAdapter _),
                Lists.Grid(out GridListAdapter _, new(100, 100)).WithEmptyLine(Phrase.Raw("No cards yet"))).FlexHeight(),
            Panels.Of(SliderPanels.Options(out _))).Pad(24).Fill());
        player.Find<MobileDropdown>().SetOptions("All markets");
        player.Find<SampleCarousel>().SetList(SampleCarousel.Names(30));
        player.Find<SampleCarousel>().SetSelected(1);
        player.Find<TabBar>().SelectTab(0);
        player.Find<GridListAdapter>().ShowList(Array.Empty<object>());
        // Of the 40 entries, seven are headers, seven are friends headers and the rest rows, so
        // the kinds mix within one view. The lambda states object as its return type because its
        // arms create different classes.
        player.Find<VerticalListAdapter>().ShowList(Enumerable.Range(0, 40).Select(object (i) => (i % 6) switch
        {
            0 => new ProtoHeader($"Day {i / 6}", ""),
            3 => new ProtoFriendsHeader { text = "Friends", icon = "Images/icons/16x16/follow-16" },
            _ => new ProtoGenericListItem($"Row {i}"),
        }));
        // Entries come back in the order of the requested types, which the casts below rely on.
        var entries = player.Find<LayoutPopulator>()
            .CreateEntries("Light", 2, [typeof(LayoutEntrySlider), typeof(LayoutEntryToggle)]);
        entries[0].SetTitle("Direction");
        entries[1].SetTitle("Shadows");
        Assert.IsType<LayoutEntrySlider>(entries[0]).SetSlider(new(0.75f, 0.5f));
        Assert.IsType<LayoutEntryToggle>(entries[1]).SetToggle(true);

        player.Wheel(player.Find<VerticalListAdapter>().Node, -1).Look("list-widgets");
    }
}
