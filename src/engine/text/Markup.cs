using System.Text;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>How a stretch of text looks. Without a colour of its own it takes the label's.</summary>
public readonly record struct SpanStyle(bool Bold = false, SKColor? Color = null, bool Link = false);

/// <summary>The characters from <paramref name="Start"/> up to, but not including, <paramref name="End"/>.</summary>
public readonly record struct TextSpan(int Start, int End, SpanStyle Style);

/// <summary>Text as the player reads it, with spans that cover it from end to end.</summary>
public sealed record StyledText(string Text, IReadOnlyList<TextSpan> Spans);

/// <summary>
/// The tags a label understands: b, color=NAME, color=#RRGGBB and link, in any case and nested at will.
/// Anything else between angle brackets is ordinary text.
/// </summary>
public static class Markup
{
    /// <summary>
    /// The most that is shown of a text from outside: more than any field lets a player write, and few enough characters
    /// to lay out in a moment, whatever another player or a server sends.
    /// </summary>
    public const int LongestShown = 2000;

    // A Unicode noncharacter: it has no case, means nothing to string.Format, and never occurs in real text.
    const char EscapedBracket = '\uFDD0';

    /// <summary>
    /// Makes text show literally in any label, also after it is formatted into, or joined with, text that has markup.
    /// Like a literal label, it shows no more than <see cref="LongestShown"/> characters. The result is for labels only:
    /// never send or store it.
    /// </summary>
    public static string Escape(string? text) => Shorten(text ?? "").Replace('<', EscapedBracket);

    /// <summary>Cuts a text from outside to <see cref="LongestShown"/> characters and an ellipsis.</summary>
    public static string Shorten(string text)
    {
        if (text.Length <= LongestShown)
            return text;
        var cut = char.IsHighSurrogate(text[LongestShown - 1]) ? LongestShown - 1 : LongestShown;
        return string.Concat(text.AsSpan(0, cut), "…");
    }

    /// <summary>The text as a label shows it, without its tags.</summary>
    public static string Strip(string text) => Parse(text).Text;

    public static StyledText Literal(string text) => new(Unescape(text), [new(0, text.Length, default)]);

    public static StyledText Parse(string text) => text.Contains('<') ? new Parser().Read(text) : Literal(text);

    static string Unescape(string text) => text.Replace(EscapedBracket, '<');

    // The named colours are light tones, so that they can be read on a dark ground.
    static SKColor? ParseColor(string value) => value switch
    {
        "blue" => new SKColor(0xFF7DB8FF),
        "cyan" => new SKColor(0xFF5FD8C8),
        "green" => new SKColor(0xFF8FD65A),
        "red" => new SKColor(0xFFFF7A8C),
        "yellow" => new SKColor(0xFFFFD166),
        "white" => SKColors.White,
        "black" => SKColors.Black,
        ['#', ..] when value.Length is 4 or 7 && SKColor.TryParse(value, out var color) => color,
        _ => null,
    };

    sealed class Parser
    {
        readonly StringBuilder plain = new();
        readonly List<TextSpan> spans = [];
        readonly Stack<SKColor> colors = new();
        int boldDepth;
        int linkDepth;

        public StyledText Read(string text)
        {
            for (var i = 0; i < text.Length; i++)
            {
                var length = text[i] == '<' ? text.AsSpan(i + 1).IndexOfAny('<', '>') : -1;
                if (length > 0 && text[i + 1 + length] == '>' && Apply(text.Substring(i + 1, length).ToLowerInvariant()))
                    i += length + 1;
                else
                    Append(text[i]);
            }
            return new(Unescape(plain.ToString()), spans);
        }

        void Append(char character)
        {
            var style = new SpanStyle(boldDepth > 0, colors.Count > 0 ? colors.Peek() : null, linkDepth > 0);
            plain.Append(character);
            if (spans.Count > 0 && spans[^1].Style == style)
                spans[^1] = spans[^1] with { End = plain.Length };
            else
                spans.Add(new(plain.Length - 1, plain.Length, style));
        }

        bool Apply(string tag)
        {
            switch (tag.Split('=', 2))
            {
                case ["b"]:
                    boldDepth++;
                    return true;
                case ["/b"]:
                    boldDepth = Math.Max(0, boldDepth - 1);
                    return true;
                case ["link", ..]:
                    linkDepth++;
                    return true;
                case ["/link"]:
                    linkDepth = Math.Max(0, linkDepth - 1);
                    return true;
                case ["color", var value] when ParseColor(value.Trim('"')) is { } color:
                    colors.Push(color);
                    return true;
                case ["/color"]:
                    colors.TryPop(out _);
                    return true;
                default:
                    return false;
            }
        }
    }
}
