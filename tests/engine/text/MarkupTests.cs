/*
 * Checks how Markup strips, parses and escapes tags, by comparing the exact text and span styles
 * that come out.
 */
namespace Corvane.Engine.Tests;

public class MarkupTests
{
    /// <summary>
    /// A tag that is unknown, unfinished or has an unreadable colour stays as text, while a stray
    /// closing tag of a known kind still vanishes.
    /// </summary>
    [Theory]
    [InlineData("<B>Moss</b> won", "Moss won")]
    [InlineData("<link=\"\">a</link><LINK>b</LINK>", "ab")]
    [InlineData("1 < 2 <i>x</i> <> <b", "1 < 2 <i>x</i> <> <b")]
    [InlineData("<<b>x", "<x")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("</b></color></link>x", "x")]
    public void Known_tags_vanish_and_all_else_stays(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    [Fact]
    public void Nested_tags_restore_the_outer_style()
    {
        var styles = Markup.Parse("<color=#102030>a<link><color=blue><b>b</b></color></link>c</color>d").Spans
            .Select(span => span.Style).ToList();

        Assert.Equal(new SpanStyle(Color: new(0x10, 0x20, 0x30)), styles[0]);
        Assert.True(styles[1] is { Bold: true, Link: true } && styles[1].Color != styles[0].Color);
        // These are the spans of c and d: closing blue brings back #102030, and closing that
        // leaves the default style.
        Assert.Equal([styles[0], default], styles[2..]);
    }

    [Fact]
    public void Escaped_text_stays_literal_through_formatting_upper_casing_and_escaping_again()
    {
        // Escaping twice must show the same text as escaping once, and the closing tag in the name
        // must not end the bold around it.
        var name = Markup.Escape(Markup.Escape("</b><link>{0}"));
        var styled = Markup.Parse(string.Format("<b>{0}</b>", name).ToUpperInvariant());

        Assert.Equal("</B><LINK>{0}", styled.Text);
        Assert.Equal(new SpanStyle(Bold: true), Assert.Single(styled.Spans).Style);
    }
}
