using System.Text.RegularExpressions;

namespace Corvane.Harness;

/// <summary>Finds missing text keys, text that is cut off, labels that overlap, and controls outside the window.</summary>
public static partial class ScreenInspector
{
    const float TolerancePixels = 2;

    // Sizes are worked out in floating point.
    const float Least = Texts.SmallestSize - 0.01f;

    // An ellipsis is for a text of unknown length; one as short as a name of a few letters always has room to be whole.
    const int LongestWholeText = 12;

    // The share of the font size at the top and at the bottom of a line that letters leave blank.
    const float BlankShare = 0.25f;

    public static IEnumerable<string> Problems(Node root)
    {
        var labels = Sight.Labels(root).ToList();
        var controls = root.GetAllInChildren<Selectable>().Where(control => control.Enabled && Sight.Shows(control.Node));
        return labels.Select(ProblemWith).Concat(controls.Select(ProblemWith)).OfType<string>()
            .Concat(Overlaps(root, labels)).Concat(SmallLettering(root, labels));
    }

    /// <summary>
    /// From the canvas's own height up, a canvas unit takes a pixel or more, and no text a player reads, nor a card's
    /// lettered name, is drawn under the least size of text. A lower window scales everything down alike, and so do
    /// cards drawn at half their size or less, as a player may make them: they write what they hold as large as it fits.
    /// </summary>
    static IEnumerable<string> SmallLettering(Node root, List<Label> labels)
    {
        if (Screen.Height < CanvasScale.ReferenceHeight)
            yield break;

        foreach (var label in labels.Where(label => !OnTinyCard(label.Node) && !NamedInFlipGrid(label)))
        {
            if (label.ShownFontSize * Math.Abs(label.Node.WorldScale.Y) is var size && size < Least)
                yield return $"{Describe(label)} is drawn at {size:0.0} px";
        }
        foreach (var card in root.GetAllInChildren<CorvaneCard>())
        {
            var picture = card.cardIcon.Node;
            float size = card.LetteredNameSize * picture.Height / CardGeometry.PictureSide * Math.Abs(picture.WorldScale.Y);
            if (card.LetteredNameSize > 0 && Sight.IsDrawn(card.cardIcon) && !OnTinyCard(picture) && size < Least)
                yield return $"the name lettered on {card.kind.Name} ({card.Node}) is drawn at {size:0.0} px";
        }
    }

    // Known short: the card flip's grid shrinks its cards to fit the window, and a long name written under a sticker
    // there still shrinks to its one line, to about 9 px at 1080 high.
    static bool NamedInFlipGrid(Label label) => label.Node.GetInParents<CorvaneCard>() is { } card
        && card.nameLabel == label && card.Node.GetInParents<Corvane.Client.Arcade.VexlingCardGridResizer>() is not null;

    // At half its size a card's band still writes figures that read, but its name may have to shrink to fit.
    static bool OnTinyCard(Node node) => node.GetInParents<BaseCard>() is { } card
        && card.Node.Width * Math.Abs(card.Node.WorldScale.X) <= CardGeometry.Width * CorvaneCard.LeastReadableScale + TolerancePixels;

    static string? ProblemWith(Label label)
    {
        if (IsTyped(label))
            return null;
        if (LacksText(label))
            return $"a text is missing: {Describe(label)}";
        if (label.IsCutOff && (!label.AllowEllipsis || label.PlainText.Length <= LongestWholeText))
            return $"{Describe(label)} is cut off in {label.Node.Width:0} x {label.Node.Height:0}";
        return Confiner(Ink(label), label.Node) is { } edge ? $"{Describe(label)} is cut off by {edge}" : null;
    }

    static string? ProblemWith(Selectable control) =>
        Confiner(control.Node.WorldRect, control.Node) is { } edge ? $"the control {control.Node} is outside {edge}" : null;

    static bool IsTyped(Label label) => label.Node.GetInParents<TextInput>()?.Label == label;

    // A player may well write something in brackets, so a literal text counts only when it is nothing but a key.
    static bool LacksText(Label label) =>
        label.PlainText.Contains("StringTable ", StringComparison.OrdinalIgnoreCase)
        || (BracketedKey().Match(label.PlainText) is { Success: true } key && (!label.Literal || key.Value == label.PlainText));

    /// <summary>The window or clip that an area sticks out of. What scrolling brings into view is not outside.</summary>
    static string? Confiner(Rect area, Node node)
    {
        foreach (var above in Sight.Ancestors(node))
        {
            if (above.GetInParents<ScrollView>() is { } view && view.Viewport == above)
                area = AsScrolledInto(view, area);
            else if (above.ClipsChildren && !area.Overlaps(above.WorldRect))
                return null;
            if (above.ClipsChildren && !Holds(above.WorldRect, area))
                return above.ToString();
        }
        return Holds(Screen.Bounds, area) ? null : "the window";
    }

    static Rect AsScrolledInto(ScrollView view, Rect area)
    {
        var (x, y) = (view.Horizontal ? view.Viewport.WorldRect : area, view.Vertical ? view.Viewport.WorldRect : area);
        return new(x.XMin, y.YMin, x.Width, y.Height);
    }

    static bool Holds(Rect outer, Rect inner) =>
        outer.Inflate(TolerancePixels) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    static IEnumerable<string> Overlaps(Node root, List<Label> labels)
    {
        var graphics = root.GetAllInChildren<Graphic>();
        var inks = labels.ConvertAll(label => Sight.Clip(Ink(label).Intersect(label.Node.WorldRect), label.Node));
        for (var front = 1; front < labels.Count; front++)
        {
            for (var back = 0; back < front; back++)
            {
                var shared = inks[back].Intersect(inks[front]);
                if (shared is not { Width: > TolerancePixels, Height: > TolerancePixels })
                    continue;
                var later = graphics.Skip(graphics.IndexOf(labels[back]) + 1);
                if (!later.Any(graphic => Hides(graphic, shared.Center)))
                    yield return $"{Describe(labels[front])} overlaps {Describe(labels[back])}";
            }
        }
    }

    /// <summary>A panel, card or scrim drawn over a label puts it in another layer than whatever comes after.</summary>
    static bool Hides(Graphic graphic, Vector2 point) =>
        graphic is not (Label or HitArea or Image { Texture: null })
        && Sight.IsDrawn(graphic)
        && Sight.Clip(graphic.Node.WorldRect, graphic.Node).Contains(point);

    static Rect Ink(Label label)
    {
        var blank = new Vector2(0, BlankShare * label.ShownFontSize * Math.Abs(label.Node.WorldScale.Y));
        return Rect.Between(label.TextBounds.Min + blank, label.TextBounds.Max - blank);
    }

    static string Describe(Label label) => $"\"{label.PlainText}\" ({label.Node})";

    [GeneratedRegex(@"\[[A-Za-z][\w.-]*\]")]
    private static partial Regex BracketedKey();
}
