namespace Corvane.Client.UI;

/// <summary>Slider panels and generated option lists in the theme's look.</summary>
public static class SliderPanels
{
    const float Knob = 26;

    /// <summary>A sunken area with a knob. Give it a size.</summary>
    public static Node Of(out SliderPanel panel)
    {
        var knob = new Node("Knob").Background(Textures.Pill, Palette.Gold).Size(Knob);
        return new Node("SliderPanel").Background(Textures.Well).Solid().Holding(knob).With(panel = new() { sliderKnob = knob });
    }

    /// <summary>An empty column for the populator to fill.</summary>
    public static Node Options(out LayoutPopulator populator) => Column.Of().Named("Options").With(populator = new()
    {
        entryTitleTextReference = new(() => Texts.Strong(Phrase.None)),
        entrySliderTemplateReference = new(SliderEntry),
        entryToggleTemplateReference = new(ToggleEntry),
    });

    static Node SliderEntry()
    {
        var entry = new LayoutEntrySlider();
        return Entry(entry, Of(out entry.sliderPanel).Size(220, 96));
    }

    static Node ToggleEntry()
    {
        var entry = new LayoutEntryToggle();
        return Entry(entry, Fields.Toggle(out entry.toggle));
    }

    static Node Entry(LayoutEntry entry, Node control) =>
        Row.Of(Texts.Body(out entry.titleText).FlexWidth(), control).With(entry);
}
