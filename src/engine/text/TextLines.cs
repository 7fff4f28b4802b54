namespace Corvane.Engine;

/// <summary>A line of text. Its width, in ems, leaves out trailing spaces and includes the ellipsis.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool HasEllipsis);

/// <summary>Breaks shaped text into lines. An instance is reused, so measuring allocates nothing.</summary>
internal sealed class TextLines
{
    // Keeps rounding errors from wrapping text that was given exactly the width it asked for.
    const float Slack = 0.01f;

    readonly List<TextLine> lines = [];

    public int Count => lines.Count;

    /// <summary>Of the widest line, in ems.</summary>
    public float Width { get; private set; }

    public bool IsTruncated { get; private set; }

    /// <summary>A word was wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public TextLine this[int index] => lines[index];

    /// <summary>Characters and lines looked at so far, for checking that work follows the length of the text.</summary>
    public long Work { get; private set; }

    /// <summary>The least width, in ems, at which no word has to be split.</summary>
    public static float WidestWord(ShapedText shaped)
    {
        var text = shaped.Text;
        var widest = 0f;
        for (int start = 0, end = 1; end <= text.Length; end++)
        {
            if (end < text.Length && text[end] != '\n' && !CanBreakBefore(text, end))
                continue;
            widest = Math.Max(widest, shaped.Width(start, TrimEnd(text, start, end)));
            start = end;
        }
        return widest;
    }

    /// <summary>Always gives at least one line. What does not fit is replaced by an ellipsis.</summary>
    public void Break(ShapedText shaped, float width, bool wrap, int maxLines)
    {
        lines.Clear();
        Width = 0;
        IsTruncated = SplitsWord = false;
        width += Slack;
        var text = shaped.Text;
        for (int start = 0, paragraphEnd = -1; start <= text.Length;)
        {
            // A paragraph is looked for once, not again for each of its lines.
            if (paragraphEnd < start)
            {
                paragraphEnd = text.IndexOf('\n', start) is >= 0 and var feed ? feed : text.Length;
                Work += paragraphEnd - start + 1;
            }
            var end = wrap ? WrapPoint(shaped, start, paragraphEnd, width) : paragraphEnd;
            Work += end - start + 1;
            var isLast = lines.Count + 1 >= maxLines;
            var lineWidth = shaped.Width(start, TrimEnd(text, start, end));
            var overflows = (!wrap && lineWidth > width) || (isLast && !text.AsSpan(end).IsWhiteSpace());
            lines.Add(overflows ? Ellipsised(shaped, start, paragraphEnd, width) : new(start, end, lineWidth, false));
            IsTruncated |= overflows;
            Width = Math.Max(Width, lines[^1].Width);
            if (isLast)
                return;
            start = end == paragraphEnd ? end + 1 : end;
        }
    }

    /// <summary>The line on which a caret before this character stands.</summary>
    public int LineOf(int index)
    {
        int low = 0, high = lines.Count - 1;
        while (low < high)
        {
            Work++;
            var middle = (low + high + 1) / 2;
            if (lines[middle].Start > index)
                high = middle - 1;
            else
                low = middle;
        }
        return low;
    }

    int WrapPoint(ShapedText shaped, int start, int limit, float width)
    {
        var text = shaped.Text;
        var lastBreak = start;
        for (int at = start, next; at < limit; at = next)
        {
            next = shaped.Next(at);
            if (IsSpace(text[at]))
                continue;
            if (at > start && CanBreakBefore(text, at))
                lastBreak = at;
            if (at > start && shaped.Width(start, next) > width)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : at;
            }
        }
        return limit;
    }

    static TextLine Ellipsised(ShapedText shaped, int start, int limit, float width)
    {
        var ellipsis = shaped.Ellipsis.Advance;
        var end = start;
        while (end < limit && shaped.Width(start, shaped.Next(end)) + ellipsis <= width)
            end = Math.Min(shaped.Next(end), limit);
        end = TrimEnd(shaped.Text, start, end);
        return new(start, end, shaped.Width(start, end) + ellipsis, true);
    }

    static int TrimEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
            end--;
        return end;
    }

    // After a slash or dash inside a word only: one that begins a word, as the root of a path does, stays with it.
    static bool CanBreakBefore(string text, int index) =>
        IsSpace(text[index - 1])
        || IsIdeograph(text[index])
        || (text[index - 1] is '-' or '/' or '–' or '—' && char.IsLetter(text[index]) && index >= 2 && !IsSpace(text[index - 2]));

    static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\u200B' or '\u3000';

    static bool IsIdeograph(char character) => character is >= '\u3040' and <= '\u9FFF';
}
