namespace Corvane.Client.Theme;

/// <summary>Buttons. Their parts are named "Icon" and "Text"; the <see cref="Button"/> is on the node returned.</summary>
public static class Buttons
{
    /// <summary>The gold main action.</summary>
    public static Node Primary(Phrase text, Glyph? icon = null) => Labelled(ButtonSkin.Primary, text, icon);

    public static Node Plain(Phrase text, Glyph? icon = null) => Labelled(ButtonSkin.Plain, text, icon);

    public static Node Danger(Phrase text, Glyph? icon = null) => Labelled(ButtonSkin.Danger, text, icon);

    /// <summary>A square button, named by a key of the tooltip bundle.</summary>
    public static Node Icon(Glyph icon, string tooltipKey, ButtonSkin? skin = null) =>
        Icon(icon, Phrase.Tooltip(tooltipKey), skin);

    public static Node Icon(Glyph icon, Phrase tooltip, ButtonSkin? skin = null) =>
        Of(skin ?? ButtonSkin.Plain, Pictures.Icon(icon)).Named(tooltip.Key).Pad(0).Size(Metrics.ControlHeight).Tooltip(tooltip);

    /// <summary>A button around a row of anything. Labels and icons in the text colour take the skin's ink.</summary>
    public static Node Of(ButtonSkin skin, params Node[] content)
    {
        var node = Row.Centered(content).Named("Button").Gap(10).Pad(22, 0).Height(Metrics.ControlHeight);
        Graphic[] inked = [.. node.GetAllInChildren<Graphic>(includeInactive: true).Where(part => part.Color == Palette.Text)];
        return node.With(out Image face).Solid().With(new ClickSound(Sounds.Button)).With(out Button button)
            .With(new ButtonLook(button, face, skin, inked));
    }

    /// <summary>Makes any node a button, which lights up under the pointer: a list entry, a tile, a picture.</summary>
    public static Node Clickable(this Node node, float radius = Metrics.PanelRadius) =>
        node.AsControl(new Button(), Sounds.Button).Washed(radius);

    public static Node OnClick(this Node node, Action action) => node.Set<Button>(button => button.Clicked += action);

    public static Node Disabled(this Node node) => node.Set<Selectable>(control => control.Interactable = false);

    /// <summary>Replaces the sound of a click; null makes it silent.</summary>
    public static Node Sound(this Node node, string? key) => node.Set<ClickSound>(sound => sound.Key = key);

    public static Node Tooltip(this Node node, string tooltipKey) => node.Tooltip(Phrase.Tooltip(tooltipKey));

    public static Node Tooltip(this Node node, Phrase phrase) => node.Solid().With(new StaticTooltipComponent
    {
        textBundle = phrase.Bundle ?? throw new ArgumentException("A tooltip needs a key of a bundle.", nameof(phrase)),
        stringKey = phrase.Key,
    });

    /// <summary>Adds a control that takes the pointer, sounds when clicked and fades when it is off.</summary>
    internal static Node AsControl(this Node node, Selectable control, string? sound)
    {
        float shown = 1;
        control.StateChanged += state =>
        {
            float alpha = state == SelectionState.Disabled ? Metrics.DisabledAlpha : 1;
            if (alpha != shown)
                node.Alpha = shown = alpha;
        };
        return node.Solid().With(new ClickSound(sound)).With(control);
    }

    /// <summary>Lays a wash over the node's control: light under the pointer, dark when pressed.</summary>
    internal static Node Washed(this Node node, float radius, Padding inset = default)
    {
        var wash = new Node("Wash").Background(Color.Clear, radius).Fill(inset).Bind(out Image image);
        node.Get<Selectable>()!.StateChanged += state => image.Color = state switch
        {
            SelectionState.Highlighted => Color.White.WithAlpha(0.07f),
            SelectionState.Pressed => Color.Black.WithAlpha(0.15f),
            _ => Color.Clear,
        };
        return node.Holding(wash);
    }

    static Node Labelled(ButtonSkin skin, Phrase text, Glyph? icon)
    {
        var label = Texts.Of(text, TextStyle.Control).OneLine();
        var button = icon is { } glyph ? Of(skin, Pictures.Icon(glyph), label) : Of(skin, label);
        return text.Key.Length > 0 ? button.Named(text.Key) : button;
    }
}
