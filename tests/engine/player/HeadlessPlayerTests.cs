/*
 * Drives small screens through HeadlessPlayer, which clicks controls by text or by node, and looks
 * over a screen at each of its window shapes. Each test builds its screen from boxes, texts and
 * controls, then calls the player. A click or look that fails throws a HarnessException, whose
 * message the tests compare, since it is what tells the reader of a failed run what went wrong.
 * ShotsFolder is null except in the test that reads the saved pictures back.
 */
using SkiaSharp;
using static Corvane.Engine.Tests.Controls;
using static Corvane.Engine.Tests.Nodes;

namespace Corvane.Engine.Tests;

public sealed class HeadlessPlayerTests : IDisposable
{
    readonly HeadlessPlayer player = new() { Patience = 1, ShotsFolder = null };

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_click_scrolls_to_its_target_and_prefers_a_control_to_a_heading()
    {
        // A plain text with the same words as one of the rows, so a search by text alone would
        // find two matches.
        Text(Box(null, 0, 400, 200, 40), "Row 17");
        var list = List(rows: 30);
        List<int> clicked = [];
        player.FindAll<Button>().ForEach(button => button.Clicked += () => clicked.Add(button.Node.SiblingIndex));

        // "Row 1" is also how "Row 10" to "Row 19" begin, yet it must click row 1 only.
        player.Click("Row 17").Click("Row 1").Click(list.Content.Children[29]);
        Assert.Equal([17, 1, 29], clicked);
    }

    [Fact]
    public void A_click_waits_for_a_control_that_is_sliding_in()
    {
        var toggle = Control<Toggle>(Box(null, -300, 100, 60, 40), "Sound");
        // The toggle starts wholly off the left edge, so a click made at once would find nothing
        // to hit.
        Tween.MoveAnchored(toggle.Node, new(900, 100), 0.4f);
        player.Click("Sound");
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData("Sell", "\"Sell\" is not on screen")]
    [InlineData("Buy", "\"Buy\" is covered by scrim")]
    [InlineData("Bid", "\"Bid\" is switched off")]
    public void A_click_that_cannot_be_made_says_why_and_what_is_on_screen(string text, string reason)
    {
        Control<Button>(Box(null, 0, 0, 100, 40), "Buy");
        Box(null, 0, 0, 500, 500, "scrim").Add<HitArea>();
        // Bid is made after the scrim and lies within its area, yet the reason given is that it is
        // switched off. Covered and switched off controls are both still listed as on screen.
        Control<Button>(Box(null, 0, 100, 100, 40), "Bid").Interactable = false;

        var failure = Assert.Throws<HarnessException>(() => player.Click(text));
        Assert.Equal($"{reason}.\nOn screen: \"Buy\", \"Bid\"", failure.Message);
    }

    [Theory]
    [InlineData("Pay [some-key] now", 0, 300, "1536x864: a text is missing")]
    [InlineData("StringTable missing", 0, 300, "1536x864: a text is missing")]
    [InlineData("Far too long for its place", 0, 100, "is cut off in 100 x 30")]
    [InlineData("Across the edge", 560, 300, "608x1080: \"Across the edge\" (box) is cut off by the window")]
    [InlineData("", 700, 100, "608x1080: the control box is outside the window")]
    [InlineData("Crowded", 290, 100, "overlaps \"Neighbour\"")]
    [InlineData("Past 800", 700, 200, "800x600: the control box is outside the window")]
    [InlineData("Guest1001", 0, 40, "\"Guest1001\" (box) is cut off in 40 x 30", true)]
    public void A_look_finds_what_is_wrong(string text, int x, int width, string problem, bool ellipsis = false)
    {
        // Spans 330 to 480, so "Crowded", from 290 to 390, runs into it. "Across the edge" runs
        // from 560 to 860 and crosses the side of the window that is 608 wide.
        Text(Box(null, 330, 0, 150, 30), "Neighbour");
        // Allowing an ellipsis does not excuse every cut: "Guest1001" in a width of 40 is reported
        // with it on.
        Control<Button>(Box(null, x, 0, width, 30), text).Node.Get<Label>()!.AllowEllipsis = ellipsis;
        // One message can hold problems from several shapes, a line for each, so only the expected
        // one is looked for.
        Assert.Contains(problem, Assert.Throws<HarnessException>(() => player.Look($"bad-{text}")).Message);
    }

    [Fact]
    public void A_look_measures_text_at_the_canvas_height_and_fails_it_under_the_least_size_there_only()
    {
        Text(Box(null, 0, 0, 200, 30), "Small print").FontSize = 14;

        var problems = Assert.Throws<HarnessException>(() => player.Look("small")).Message.Split('\n');
        var tall = HeadlessPlayer.Shapes.Where(shape => shape.Height >= 1080).ToList();
        // Comparing the whole list, in the order of Shapes, also shows that shapes less than 1080
        // high report nothing for the same text.
        Assert.Equal(tall.Select(shape => $"small-{shape.Width}x{shape.Height}: \"Small print\" (box) is drawn at 14.0 px"), problems);
        Assert.Equal(3, tall.Count);
    }

    [Fact]
    public void A_look_accepts_scrolled_layered_and_ellipsised_text_saves_a_picture_of_each_shape_and_restores_the_window()
    {
        List(rows: 60);
        // Made after the list and laid over part of it, so that rows lie under a picture without
        // being reported.
        Box(null, 0, 0, 400, 400).Add<Image>().Texture = Texture.White;
        // Without Literal the square brackets would count as a missing text, as in "Pay [some-key]
        // now".
        var name = Text(Box(null, 100, 260, 120, 30), "A [player] with a long name");
        (name.Literal, name.AllowEllipsis) = (true, true);
        using var folder = new TempFolder();
        player.ShotsFolder = folder.Path;

        player.Resize(900, 700).Look("good");
        // The look goes through every shape, so it has to put back the size that was set before
        // it.
        Assert.Equal(new Vector2(900, 700), Screen.Size);
        foreach (var (width, height) in HeadlessPlayer.Shapes)
        {
            var saved = SKBitmap.DecodeBounds(Path.Combine(folder.Path, $"good-{width}x{height}.png"));
            Assert.Equal((width, height), (saved.Width, saved.Height));
        }
    }

    // A look saves "name-1536x864" and one picture for each other shape; a shot of the same file would replace one unseen.
    [Fact]
    public void A_picture_name_taken_by_a_look_or_a_shot_fails_the_next_one()
    {
        // ShotsFolder is null here, so the names must be remembered by the player and not looked
        // up among saved files.
        player.Look("taken").Shoot("shot-once");

        Assert.Contains("\"taken-900x1000.png\"", Assert.Throws<HarnessException>(() => player.Shoot("taken-900x1000")).Message);
        Assert.Throws<HarnessException>(() => player.Look("taken"));
        Assert.Throws<HarnessException>(() => player.Shoot("shot-once"));
    }
}
