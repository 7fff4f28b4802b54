namespace Corvane.Client.UI;

/// <summary>Dropdowns in the theme's look.</summary>
public static class Dropdowns
{
    /// <summary>Replaces the options' words, as after a change of language. The same index stays chosen.</summary>
    public static void Relabel(this Dropdown dropdown, IEnumerable<string> options)
    {
        int chosen = dropdown.Value;
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(chosen);
    }

    /// <summary>A field whose options the view sets. They are shown literally, as they may be players' names.</summary>
    public static Node Of(out MobileDropdown dropdown) => Fields.Dropdown(out dropdown).Literal().Sound(null)
        .With(new DropdownOpenSFX { sound = Sounds.DropdownOpen }).With(new DropdownCloseSFX { sound = Sounds.DropdownClose });

    /// <summary>A button that shows the icon and the words of the option chosen, the first one to begin with.</summary>
    public static Node Button(out ButtonDropdown dropdown, params ButtonDropdown.ButtonDropData[] options)
    {
        var node = Buttons.Of(ButtonSkin.Plain,
            Pictures.Slot(out var icon, Metrics.IconSide, Metrics.IconSide),
            Texts.Of(out var text, TextStyle.Control).OneLine(),
            Pictures.Icon(Glyph.ChevronDown));
        node.Holding(List(out var list).Pin(Alignment.UpperLeft, y: -Metrics.ControlHeight - 8));
        icon.Node.SetActive(options.Any(option => option.icon is not null));
        dropdown = new() { buttonData = options, dropList = list, replaceImage = icon, replaceText = text };
        if (options.Length > 0)
            dropdown.SetSelected(0);
        return node.Sound(Sounds.DropdownOpen).With(dropdown);
    }

    /// <summary>A hidden panel of options; pin it where it is to appear.</summary>
    public static Node List(out ButtonDropList list) =>
        Panels.Of().Named("DropList").Gap(0).Pad(8).Hidden().With(list = new() { buttonTemplate = new(Entry) });

    [Template(ButtonDropList.CatcherTemplate)]
    static Node Catcher() => new Node("CanvasCatcher").Fill().Solid().With(new Button());

    static Node Entry()
    {
        var item = new ButtonDropItem();
        return Row.Of(Pictures.Of(null, Metrics.IconSide, Metrics.IconSide), Texts.Body(Phrase.None).OneLine())
            .Named("DropItem").Pad(Metrics.Gap, 0).Height(Metrics.ControlHeight)
            .Clickable(Metrics.ControlRadius).OnClick(item.Select).With(item);
    }
}
