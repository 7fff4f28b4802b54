using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Theme;

/// <summary>
/// The frame of every dialog: a scrim, and a centred panel that narrows with the window. Each frame returns the
/// template's root, with the view on it. Its parts are named "DialogPanel", "Title" and "Close".
/// </summary>
public static class Dialog
{
    const float Margin = 16;
    const float Gap = 16;
    const float Side = Metrics.DialogPadding;

    // Room inside the scrolling body for what hangs over its edge, such as the drop under a button.
    const float Overhang = 6;

    /// <summary>
    /// A title and a close control over a column that scrolls when the window is too low. A last child made by
    /// <see cref="Actions"/> stays in view below it. Without <paramref name="close"/> there is no close control.
    /// </summary>
    public static Node Frame(Component view, Action? close, Phrase title, float width, params Node[] content) =>
        Shell(view, width, [Inset(Header(Texts.Heading(title), close)), .. Scrolling(content)]);

    /// <summary>The usual frame, whose close control tells the view.</summary>
    public static Node Frame(DialogView view, Phrase title, float width, params Node[] content) =>
        Frame(view, view.OnClosePressed, title, width, content);

    public static Node ListFrame(DialogView view, Phrase title, float width, params Node[] content) =>
        ListFrame(view, view.OnClosePressed, title, width, content);

    /// <summary>A frame for content that scrolls by itself. Give the list a height and a smaller least height.</summary>
    public static Node ListFrame(Component view, Action? close, Phrase title, float width, params Node[] content) =>
        Shell(view, width, Inset(Header(Texts.Heading(title), close)), Inset(content));

    /// <summary>A frame without a header, for content that places its own <see cref="CloseButton"/>.</summary>
    public static Node Bare(Component view, float width, params Node[] content) => Shell(view, width, Scrolling(content));

    /// <summary>
    /// A <see cref="Bare"/> frame as wide as its content, up to <paramref name="widest"/>, in a wide window; its content
    /// is one node, which should not wrap to fill whatever width it is given.
    /// </summary>
    public static Node BareFitted(Component view, float widest, Node content)
    {
        var root = Bare(view, widest, content);
        var panel = root.Part("DialogPanel").With(new ContentWidth(content.Parent!));
        (panel.Horizontal.Preferred, panel.Horizontal.Max) = (null, widest);
        return root;
    }

    /// <summary>The scrim alone, with layers over the whole window: for cards that are dealt or revealed.</summary>
    public static Node Stage(Component view, params Node[] layers) => Scrim(view, null, layers);

    /// <summary>The scrim around a <see cref="Panel"/> that the dialog fills and pads by itself.</summary>
    public static Node Over(Component view, Node panel) => Scrim(view, panel, panel).Pad(Margin);

    public static Node Panel(float width, params Node[] content) => Column.Of(content).Named("DialogPanel")
        .Width(width).MinWidth(0).AlignSelf(Alignment.MiddleCenter)
        .Background(Textures.Box(Palette.Panel, Palette.Outline, Metrics.DialogRadius));

    public static Node Header(Node title, Action? close)
    {
        var header = Row.Of(title.Named("Title").FlexWidth()).Named("Header");
        return close is null ? header : header.Holding(CloseButton(close).AlignSelf(Alignment.UpperRight));
    }

    public static Node CloseButton(Action close)
    {
        // Errors are shown in dialogs before any bundle has been downloaded.
        var bundle = StringManager.Instance.strings.ContainsKey(TextBundle.Tooltips) ? TextBundle.Tooltips : TextBundle.Login;
        return Buttons.Icon(Glyph.Close, new Phrase(bundle, "close")).Named("Close").Closes().OnClick(close);
    }

    /// <summary>Makes this button the one that Escape presses.</summary>
    public static Node Closes(this Node button) => button.With(new CloseControl());

    /// <summary>For a dialog without a close control, makes its one answer the button that Escape presses.</summary>
    public static Node Answers(this Node button) => button.Closes();

    /// <summary>The buttons at the foot of a dialog, the main one last.</summary>
    public static Node Actions(params Node[] buttons) => Flow.End(buttons).Named(nameof(Actions));

    static Node[] Scrolling(Node[] content) =>
        content is [_, .., { Name: nameof(Actions) } actions] ? [Body(content[..^1]), Inset(actions)] : [Body(content)];

    static Node Body(Node[] content) => Scrolls.Growing(Column.Of(content).Gap(Gap).Pad(Side, Overhang), gutter: 0).Named("Body");

    static Node Inset(params Node[] content) => Column.Of(content).Gap(Gap).Pad(Side, Overhang);

    static Node Shell(Component view, float width, params Node[] sections) =>
        Over(view, Panel(width, sections).Gap(Gap - 2 * Overhang).Pad(0, Side - Overhang));

    static Node Scrim(Component view, Node? panel, params Node[] layers) => Layers.Of(layers).Named(view.GetType().Name)
        .Background(Palette.Scrim).Solid().Fill().With(new DialogEntrance(panel)).With(view);
}
