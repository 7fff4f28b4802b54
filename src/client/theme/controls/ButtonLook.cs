namespace Corvane.Client.Theme;

/// <summary>Dresses a button for its state. A view may change the skin, to move the gold to another action.</summary>
public sealed class ButtonLook : Component
{
    readonly Button button;
    readonly Image face;
    readonly Graphic[] inked;
    ButtonSkin skin;
    Color? ink;
    float sunk;

    public ButtonLook(Button button, Image face, ButtonSkin skin, Graphic[] inked)
    {
        (this.button, this.face, this.skin, this.inked) = (button, face, skin, inked);
        button.StateChanged += Show;
        Show(button.State);
    }

    public ButtonSkin Skin
    {
        get => skin;
        set
        {
            skin = value;
            Show(button.State);
        }
    }

    void Show(SelectionState state)
    {
        bool off = state == SelectionState.Disabled;
        face.Texture = skin.For(state);
        face.Node.Alpha = off ? Metrics.DisabledAlpha : 1;
        Ink(off ? Palette.Text : skin.Ink);
        Sink(state == SelectionState.Pressed ? ButtonSkin.Travel : 0);
    }

    // A part that was given a colour of its own keeps it.
    void Ink(Color color)
    {
        foreach (var graphic in inked.Where(graphic => ink is null || graphic.Color == ink))
            graphic.Color = color;
        ink = color;
    }

    void Sink(float depth)
    {
        if (face.Node.Get<LayoutGroup>() is { Padding: var padding } content)
            content.Padding = padding with { Top = padding.Top + depth - sunk, Bottom = padding.Bottom - depth + sunk };
        sunk = depth;
    }
}
