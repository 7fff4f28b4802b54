/*
 * Checks how a Label measures, wraps, cuts, shrinks, hits links and draws, and what long text
 * costs. Box, Text, Field and List come from the static helpers and build nodes in the current
 * app, so a TestApp must exist first. Sizes set directly on a node can be checked at once, while a
 * StackLayout needs a step and drawing needs Screen.Snapshot. Cost is read from the label's own
 * Work counter, which does not depend on the speed of the machine.
 */
using CsCheck;
using SkiaSharp;
using static Corvane.Engine.Tests.Controls;
using static Corvane.Engine.Tests.Nodes;

namespace Corvane.Engine.Tests;

public class LabelTests
{
    const string Sentence = "Other players will be able to steal it, and the lock is used up.";

    [Fact]
    public void Any_text_fits_the_size_that_it_asks_for_and_can_be_drawn()
    {
        // Mixes what is hard to lay out: unclosed tags, a combining accent, a surrogate pair and
        // half of one, and text that runs from right to left.
        string[] parts = ["word", " ", "\n", "\r\n", "\t", "-", "<b>", "</b>", "<link>", "e\u0301", "😀", "\uD83D", "漢", "שלום"];
        var piece = Gen.Int[0, parts.Length - 1].Select(index => parts[index]);
        Gen.Select(piece.Array[0, 30], Gen.Int[30, 400]).Sample((pieces, width) =>
        {
            using var app = new TestApp(platform => platform with { ScreenWidth = 64, ScreenHeight = 64 });
            var label = Text(Box(null, 0, 0, 1, 1), string.Concat(pieces));
            // The label gets exactly the size it asked for at this width, so any disagreement
            // between measuring and laying out shows up as a cut.
            label.Node.SizeDelta = label.GetPreferredSize(label.Text, width);
            // The picture itself is not looked at; drawing it must simply not fail.
            Screen.Snapshot().Dispose();
            Assert.False(label.IsCutOff);
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void A_layout_gives_wrapped_text_its_height_and_follows_changes()
    {
        using var app = new TestApp();
        var column = Box(null, 0, 0, 300, 0);
        column.Add(new StackLayout { Direction = Axis.Vertical, Stretch = true });
        // The column has no height of its own and takes it from the label's text and margins: 83
        // with three lines, 35 with one.
        column.Vertical.FitContent = true;
        var label = Text(Box(column, 0, 0, 0, 0), Sentence);
        label.Margins = new(10, 5);
        app.Step();
        Assert.Equal((3, 83f, false), (label.LineCount, column.Height, label.IsCutOff));

        label.Text = "Short";
        app.Step();
        Assert.Equal(35, column.Height);
    }

    /// <summary>
    /// The rows are cut by different causes: the line limit, the height, which has room for two
    /// lines, and a single line without wrapping. A limit of 0 means none.
    /// </summary>
    [Theory]
    [InlineData(300, 200, true, 2, 2)]
    [InlineData(200, 50, true, 0, 2)]
    [InlineData(300, 200, false, 0, 1)]
    public void What_does_not_fit_is_cut_off_inside_the_rectangle(int width, int height, bool wrap, int maxLines, int lines)
    {
        using var app = new TestApp();
        var label = Text(Box(null, 0, 0, width, height), Sentence + " " + Sentence);
        (label.Wrap, label.MaxLines) = (wrap, maxLines);

        Assert.Equal((true, lines), (label.IsCutOff, label.LineCount));
        // The cut must neither waste much of the width nor stick out of it; the half unit allows
        // for rounding.
        Assert.InRange(label.TextBounds.XMax, width * 0.8f, width + 0.5f);
    }

    [Fact]
    public void Text_shrinks_only_as_far_as_needed_and_allowed()
    {
        using var app = new TestApp();
        var label = Text(Box(null, 0, 0, 100, 60), "Short");
        label.MinFontSize = 12;
        // A short word fits at the full size, so permission to shrink changes nothing.
        Assert.Equal(20, label.ShownFontSize);

        // One word too wide for the box has to shrink, not break over two lines.
        label.Text = "Marshmallows";
        Assert.Equal((1, false), (label.LineCount, label.IsCutOff));
        Assert.InRange(label.ShownFontSize, 13, 17);

        label.Text = Sentence + Sentence;
        // Even the smallest allowed size is too large for this text, so shrinking stops there and
        // the rest is cut.
        Assert.Equal((12f, true), (label.ShownFontSize, label.IsCutOff));
    }

    /// <summary>A slash or a dash breaks a line only inside a word: one that begins a word, as a path's first, stays with it.</summary>
    [Theory]
    [InlineData("a /homestead", "/homestead")]
    [InlineData("a -homestead", "-homestead")]
    [InlineData("a /homestead/bo", "/homestead/")]
    public void A_word_is_broken_after_a_slash_or_dash_inside_it_only(string text, string widestPiece)
    {
        using var app = new TestApp();
        var label = Controls.Text(new Node(), text);
        label.Wrap = true;
        // The smallest width of a wrapping label is that of its widest unbreakable piece.
        // "/homestead/bo" may break after its second slash, which leaves "/homestead/" as the
        // widest.
        Assert.Equal(label.GetPreferredSize(widestPiece).X, label.Measure(Axis.Horizontal).Min, tolerance: 1);
    }

    [Fact]
    public void A_long_word_is_as_wide_at_the_end_of_a_long_text_as_alone()
    {
        using var app = new TestApp();
        var label = Controls.Text(new Node(), "");
        // The filler is 6000 lines of 17 characters, so the word starts at 102000, where an error
        // that grows with the position in the text would show.
        string word = new('A', 2000), filler = string.Concat(Enumerable.Repeat("many short lines\n", 6000));

        Assert.Equal(label.GetPreferredSize(word).X, label.GetPreferredSize(filler + word).X, tolerance: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_text_costs_in_proportion_to_its_length_to_lay_out_and_to_draw(bool typed)
    {
        var (quarter, whole) = (LongTextCost(1 << 18, typed), LongTextCost(1 << 20, typed));

        // Four times the text may cost five times the work at most, where quadratic work would
        // cost sixteen. The other bounds are 1 and 16 units of work per character.
        Assert.InRange(whole.Layout, 1 << 20, Math.Min(5 * quarter.Layout, 16L << 20));
        // A redraw shows the same small part of either text, so its cost must not grow fourfold
        // with the length.
        Assert.InRange(whole.Redraw, 1, 2 * quarter.Redraw);
    }

    [Fact]
    public void Text_from_outside_is_cut_in_a_literal_label_when_escaped_and_when_read_only_but_an_input_keeps_it_whole()
    {
        using var app = new TestApp();
        var note = "a" + string.Concat(Enumerable.Repeat("😀 <b>", 1 << 17));
        var literal = Text(new Node(), note);
        literal.Literal = true;
        var escaped = Text(new Node(), $"<b>Moss</b>: {Markup.Escape(note)}");
        var status = Field(new Node());
        // Set before the text, since a read-only field cuts what it is given and an editable one
        // does not.
        status.ReadOnly = true;
        status.Text = note;
        var input = Field(new Node());
        input.Text = note;
        // The ellipsis counts towards the limit, so one character less of the note is kept.
        var shown = note[..(Markup.LongestShown - 1)] + "…";

        // The escaped note is cut to the same length by itself, without counting the name before
        // it, and its tags appear as plain characters.
        Assert.Equal([shown, "Moss: " + shown, shown], [literal.PlainText, escaped.PlainText, status.Text]);
        Assert.Equal(note, input.Text);
        Assert.Equal(note.Length, input.Node.Get<Label>()!.PlainText.Length);
    }

    [Fact]
    public void Links_are_hit_where_they_are_drawn_and_not_in_literal_text()
    {
        using var app = new TestApp();
        var label = Text(Box(null, 100, 100, 200, 60), "Read\nthe <link>terms</link>");
        label.Alignment = Alignment.LowerRight;
        label.Node.LocalScale = new(2);
        // Scaled by 2, the label covers 100 to 500 by 100 to 220. The first point is on the link
        // at the lower right, the second lies left of it on the same line, and the third is on the
        // line above.
        Vector2[] points = [new(480, 120), new(350, 120), new(480, 170)];
        Assert.Equal([true, false, false], points.Select(label.IsOnLink));

        label.Literal = true;
        Assert.Equal(label.Text, label.PlainText);
        Assert.Empty(label.LinkBounds);
    }

    [Fact]
    public void Text_is_drawn_in_its_colours_within_its_bounds()
    {
        using var app = new TestApp(platform => platform with { ScreenWidth = 200, ScreenHeight = 100 });
        var label = Text(Box(null, 0, 0, 200, 100), "HH\n<color=#00FF00>HH</color>");
        (label.Color, label.Alignment) = (new Color(1, 0, 0), Alignment.MiddleCenter);
        using var picture = Screen.Snapshot();
        using var bitmap = SKBitmap.FromImage(picture);

        // The bitmap counts rows from the top and the label from the bottom, so pixel 0 becomes
        // (0, 99).
        var lit = bitmap.Pixels.Select((color, i) => (Color: color, At: new Vector2(i % 200, 99 - i / 200)))
            .Where(pixel => pixel.Color != SKColors.Black).ToList();
        Assert.All(lit, pixel => Assert.True(label.TextBounds.Inflate(1).Contains(pixel.At)));
        // The two centred lines meet at half height: the upper one has the label's colour, the
        // lower one that of its tag.
        Assert.Contains(lit, pixel => pixel.Color == SKColors.Red && pixel.At.Y > 50);
        Assert.Contains(lit, pixel => pixel.Color == SKColors.Lime && pixel.At.Y < 50);
    }

    /// <summary>
    /// A note shown whole, in a label as tall as its lines, of which the screen shows the top and then the middle; or typed
    /// into a field of one line, which shows its start.
    /// </summary>
    static (long Layout, long Redraw) LongTextCost(int length, bool typed)
    {
        string[] words = ["Guitar", "for", "your", "Snail,", "and", "some", "credits", "besides", "-", "deal?"];
        // A word and its space average 5.6 characters, so length / 4 words give about 1.4 times
        // the length, enough for the slice. Steps of 7 through 10 words reach each of them.
        var note = string.Join(' ', Enumerable.Range(0, length / 4).Select(i => words[i * 7 % words.Length]))[..length];
        using var app = new TestApp(platform => platform with { ScreenWidth = 800, ScreenHeight = 400 });
        var label = typed ? Field(Box(null, 0, 0, 800, 40)).Node.Get<Label>()! : Text(Box(null, 0, 0, 800, 0), note);
        if (typed)
        {
            label.Node.Get<TextInput>()!.Text = note;
        }
        else
        {
            label.Node.SizeDelta = label.GetPreferredSize(note, 800);
            // Puts the top of the label at 400, the top of the screen, however tall it is.
            label.Node.AnchoredPosition = new(0, 400 - label.Node.Height);
        }
        Screen.Snapshot().Dispose();
        // Work is a running total, so this holds the layout and first drawing, and the redraw is
        // the difference to it.
        var layout = label.Work;

        label.Node.AnchoredPosition += new Vector2(0, typed ? 100 : label.Node.Height / 2);
        Screen.Snapshot().Dispose();
        // The whole text must have been laid out, or the low cost would prove nothing.
        Assert.False(label.IsCutOff);
        return (layout, label.Work - layout);
    }

    [Fact]
    public void Still_text_and_controls_neither_redraw_nor_allocate()
    {
        using var app = new TestApp();
        var label = Text(Box(null, 0, 0, 300, 100), Sentence);
        List(rows: 20).VerticalNormalizedPosition = 0.37f;
        Field(Box(null, 400, 0, 200, 40)).Text = "typed";
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        // Lets layout settle, and the first drawing after it gets one-time work out of the way
        // before the count begins.
        app.Run(0.2f);
        app.App.Draw(surface.Canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Setting an equal text must not count as a change.
        label.Text = Sentence;
        app.App.Step(TestApp.FrameSeconds);
        // Read before drawing, which could clear it.
        var needsRedraw = app.App.NeedsRedraw;
        app.App.Draw(surface.Canvas);
        Assert.Equal((0, false), (GC.GetAllocatedBytesForCurrentThread() - before, needsRedraw));
    }
}
