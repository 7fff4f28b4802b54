namespace Corvane.Client.UI;

/// <summary>The small widgets in the theme's look.</summary>
public static class Widgets
{
    /// <summary>A button for the view to label; plain unless it is given another skin.</summary>
    public static Node GenericButton(out GenericButtonComponent button, ButtonSkin? skin = null)
    {
        button = new();
        return Buttons.Of(skin ?? ButtonSkin.Plain,
                Pictures.Icon(Glyph.Check).Bind(out button.icon).Hidden(),
                Texts.Of(out button.textfield, TextStyle.Control).OneLine())
            .Bind(out button.button).OnClick(button.OnClick).With(button).With(new DynamicTooltipComponent());
    }

    /// <summary>For a view that makes its buttons at run time.</summary>
    public static Template GenericButtonTemplate(ButtonSkin? skin = null) => new(() => GenericButton(out _, skin));

    /// <summary>A number that counts; a heading unless it is given another style.</summary>
    public static Node Counter(out NumberDisplayComponent counter, TextStyle? style = null) =>
        Texts.Of(out _, style ?? TextStyle.Heading).Named("Counter").OneLine().With(out counter);

    /// <summary>Panels that slide in and out. It takes the room there is and asks for none.</summary>
    public static Node Slides(out PanelSlideComponent slider, params Node[] panels) =>
        new Node("Slides").Flex().Holding([.. panels.Select(panel => panel.Hidden())]).With(slider = new() { panels = panels });

    /// <summary>Lights a node under the pointer, behind its content.</summary>
    public static Node Highlighted(this Node node, float radius = Metrics.ControlRadius) => node.Solid()
        .Background(Color.Clear, radius).With(new MouseHighlight { highlightedColor = GameConstants.HIGHLIGHT_MOUSEOVER_COLOR });
}
