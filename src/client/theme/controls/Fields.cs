/*
 * Builds text fields, dropdowns, toggles and sliders as nodes, handing the control itself out
 * through an out parameter. Text fields and dropdowns get their sunken ground from AsField, while
 * toggles and sliders draw a track of their own; all of them end in AsControl for sound and
 * fading. The On methods add a handler to the control on the node they are given and return a
 * node, so they can be chained after a builder.
 */
namespace Corvane.Client.Theme;

/// <summary>Controls that hold a value.</summary>
public static class Fields
{
    const float TextInset = 16;
    const float Knob = 26;

    static Texture Focused => Textures.Box(Palette.Ground, Palette.Gold, Metrics.ControlRadius, 2);

    static Texture Hovered => Textures.Box(Palette.Ground, Palette.Selected, Metrics.ControlRadius);

    /// <param name="limit">The most characters it takes; 0 for any number.</param>
    public static Node Text(out TextInput input, Phrase? placeholder = null, int limit = 0) =>
        Input(out input, placeholder, limit, Alignment.MiddleLeft).Pad(TextInset, 4).Height(Metrics.ControlHeight);

    /// <summary>
    /// Nine digits at most by default: 999,999,999 still fits an int, while ten digits might not.
    /// </summary>
    public static Node Number(out TextInput input, int limit = 9) =>
        Text(out input, limit: limit).Set<TextInput>(field => field.DigitsOnly = true);

    public static Node Multiline(out TextInput input, Phrase? placeholder = null, int limit = 0, float height = 160) =>
        Input(out input, placeholder, limit, Alignment.UpperLeft).Pad(TextInset, Metrics.Gap).Height(height)
            .Set<TextInput>(field => field.Multiline = true);

    /// <summary>The face of a dropdown of the field's own class, which decides how the options are shown.</summary>
    public static Node Dropdown<T>(out T dropdown) where T : Dropdown, new() =>
        Row.Of(Texts.Body(out var caption).Ellipsis().FlexWidth(), Pictures.Icon(Glyph.ChevronDown))
            .Named("Dropdown").Pad(TextInset, 0).Height(Metrics.ControlHeight)
            .AsField(dropdown = new() { Caption = caption }, Sounds.DropdownOpen);

    /// <summary>A switch, with its words to the right.</summary>
    public static Node Toggle(out Toggle toggle, Phrase? text = null)
    {
        // Pinned to the middle of the track, so its position is an offset from there.
        var knob = new Node("Knob").Background(Textures.Pill).Size(Knob).Pin(Alignment.MiddleCenter);
        var track = new Node("Track").Background(Textures.Pill).Size(60, 34).Bind(out Image fill).Holding(knob);
        return Switch(out toggle, track, text, on =>
        {
            fill.Color = on ? Palette.GoldDeep : Palette.Selected;
            // Moves 13 either way from the middle. In the track of 60, the knob of 26 then spans
            // 30 to 56 when on, leaving 4 at the end, the same as above and below it.
            Slide(knob, on ? Knob / 2 : -Knob / 2);
        });
    }

    public static Node Slider(out Slider slider, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var fill = new Node("Fill").Background(Textures.Pill, Palette.GoldDeep).Fill();
        var handle = new Node("Handle").Background(Textures.Pill).Size(Knob).Bind(out Image knob);
        var track = new Node("Track").Background(Textures.Pill, Palette.Control).Height(8).Holding(fill, handle);
        slider = new() { Fill = fill, Handle = handle, MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers };
        slider.StateChanged += state =>
            knob.Color = state is SelectionState.Highlighted or SelectionState.Pressed ? Color.White : Palette.Text;
        // The padding leaves 13 units beside each end of the track, half the handle's width. The
        // node is 40 high around a track of 8, which gives the pointer more to hit.
        return Layers.Of(track).Named("Slider").Pad(Knob / 2, 0).Height(40).MinWidth(120).FlexWidth().AsControl(slider, null);
    }

    /// <summary>A caption over a field.</summary>
    public static Node Labelled(Phrase caption, Node field) => Column.Of(Texts.Caption(caption), field).Gap(4);

    public static Node OnChange(this Node node, Action<string> action) =>
        node.Set<TextInput>(input => input.ValueChanged += action);

    public static Node OnEndEdit(this Node node, Action<string> action) =>
        node.Set<TextInput>(input => input.EditEnded += action);

    public static Node OnSubmit(this Node node, Action<string> action) =>
        node.Set<TextInput>(input => input.Submitted += action);

    public static Node OnToggle(this Node node, Action<bool> action) =>
        node.Set<Toggle>(toggle => toggle.ValueChanged += action);

    public static Node OnSlide(this Node node, Action<float> action) =>
        node.Set<Slider>(slider => slider.ValueChanged += action);

    public static Node OnPick(this Node node, Action<int> action) =>
        node.Set<Dropdown>(dropdown => dropdown.ValueChanged += action);

    static Node Input(out TextInput input, Phrase? placeholder, int limit, Alignment alignment)
    {
        var text = Texts.Body(out var label).AlignText(alignment).MinHeight(0);
        // Made even without a placeholder, with empty words, so the input has a hint label that a
        // view can fill later. A field aligned to the top shows up to three lines of it, others
        // one.
        var hint = Texts.Dim(placeholder ?? Phrase.None).Named("Placeholder").AlignText(alignment)
            .Ellipsis(alignment == Alignment.UpperLeft ? 3 : 1).Bind(out Label hintLabel);
        input = new(label) { Placeholder = hintLabel, CharacterLimit = limit, SelectionColor = Palette.Gold.WithAlpha(0.3f) };
        return Layers.Of(text, hint).Named("Field").AsField(input, Sounds.InputFocus);
    }

    static Node AsField(this Node node, Selectable control, string sound)
    {
        // Starts with the plain well, because the handler below only runs once the state changes.
        var well = node.Add(new Image { Texture = Textures.Well });
        // A disabled field falls to the plain well here; its fading comes from the handler that
        // AsControl adds.
        control.StateChanged += state => well.Texture = state switch
        {
            SelectionState.Selected => Focused,
            SelectionState.Highlighted or SelectionState.Pressed => Hovered,
            _ => Textures.Well,
        };
        return node.AsControl(control, sound);
    }

    static Node Switch(out Toggle toggle, Node face, Phrase? text, Action<bool> show)
    {
        toggle = new();
        toggle.ValueShown += show;
        // Paints the off look at once, without waiting for the toggle's first event, so that the
        // track has its colour and the knob its place.
        show(false);
        // The negative inset lets the wash reach 8 units past the row on the left and right.
        var row = Row.Of(face).Named("Toggle").MinHeight(40).AsControl(toggle, Sounds.Toggle).Washed(8, new Padding(-8, 0));
        return text is { } words ? row.Holding(Texts.Body(words)) : row;
    }

    static void Slide(Node knob, float x)
    {
        // Stops a slide still under way, which would otherwise go on moving the knob after a quick
        // second click.
        Tween.CancelAll(knob);
        // Animates only a knob that is in the active scene and has somewhere to go. Otherwise it
        // is put in place directly, as when Switch first shows the off look on a toggle not yet in
        // a scene.
        if (knob.ActiveInScene && knob.AnchoredPosition.X != x)
            Tween.MoveAnchored(knob, Axis.Horizontal, x, 0.1f).Eased(Ease.OutQuad);
        else
            knob.AnchoredPosition = new(x, 0);
    }
}
