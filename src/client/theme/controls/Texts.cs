namespace Corvane.Client.Theme;

/// <summary>Labels. Each style takes a phrase, or hands out an empty label for the view to fill.</summary>
public static class Texts
{
    /// <summary>In canvas units, the least size of any text a player reads.</summary>
    public const float SmallestSize = 15;

    /// <summary>
    /// The size, in the units of something drawn at <paramref name="scale"/> of its own size, that a text of
    /// <paramref name="size"/> there must have to be read: its own size, or larger where the scale shrinks it.
    /// </summary>
    public static float ReadableSize(float size, float scale) => scale > 0 ? Math.Max(size, SmallestSize / scale) : size;

    public static Node Title(Phrase text) => Of(text, TextStyle.Title);

    public static Node Title(out Label label) => Of(out label, TextStyle.Title);

    public static Node Heading(Phrase text) => Of(text, TextStyle.Heading);

    public static Node Heading(out Label label) => Of(out label, TextStyle.Heading);

    public static Node Strong(Phrase text) => Of(text, TextStyle.Strong);

    public static Node Strong(out Label label) => Of(out label, TextStyle.Strong);

    public static Node Body(Phrase text) => Of(text, TextStyle.Body);

    public static Node Body(out Label label) => Of(out label, TextStyle.Body);

    public static Node Dim(Phrase text) => Of(text, TextStyle.Dim);

    public static Node Dim(out Label label) => Of(out label, TextStyle.Dim);

    public static Node Caption(Phrase text) => Of(text, TextStyle.Caption);

    public static Node Caption(out Label label) => Of(out label, TextStyle.Caption);

    public static Node Of(out Label label, TextStyle style) =>
        new Node("Text").With(label = new() { Font = style.Font, FontSize = style.Size, Color = style.Color });

    public static Node Of(Phrase text, TextStyle style)
    {
        var node = Of(out var label, style);
        if (text.Bundle is not null)
            return node.With(new PhraseBinding(label, text));

        label.Text = text.Key;
        return node;
    }

    /// <summary>Shows tags as they are written. Every label that holds a player's words needs this.</summary>
    public static Node Literal(this Node node) => node.Set<Label>(label => label.Literal = true);

    public static Node Centered(this Node node) => node.AlignText(Alignment.MiddleCenter);

    public static Node AlignText(this Node node, Alignment alignment) => node.Set<Label>(label => label.Alignment = alignment);

    public static Node FontSize(this Node node, float size) => node.Set<Label>(label => label.FontSize = size);

    /// <summary>Never wraps, and shrinks when room is short.</summary>
    public static Node OneLine(this Node node) =>
        node.Set<Label>(label => (label.Wrap, label.MinFontSize) = (false, SmallestSize));

    /// <summary>May end in an ellipsis after that many lines: for names and other texts of unknown length.</summary>
    public static Node Ellipsis(this Node node, int lines = 1) =>
        node.Set<Label>(label => (label.Wrap, label.MaxLines, label.AllowEllipsis) = (lines > 1, lines, true));
}
