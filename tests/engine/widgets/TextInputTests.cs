/*
 * Types, pastes, clicks and composes into one text input and checks its text, selection, events,
 * caret and drawing. The player and the input are made anew for each test, the player first, and
 * disposed with it. Keys go to whichever input is being edited, so a test first clicks, focuses or
 * types into the field. The caret is checked through its area, through the pixels of a snapshot
 * and through the app's revision, which shows whether a step changed the scene.
 */
namespace Corvane.Engine.Tests;

public sealed class TextInputTests : IDisposable
{
    const KeyModifiers Control = KeyModifiers.Control;

    readonly HeadlessPlayer player = new();
    readonly TextInput input = Controls.Field(Nodes.Box(null, 100, 100, 200, 60));

    public void Dispose() => player.Dispose();

    /// <summary>
    /// A limit of 0 means none. A line break of two characters becomes one space, or one newline in
    /// a multiline input. Digits are filtered before the limit counts, and only 0 to 9 pass. The
    /// emoji takes two UTF-16 units and would pass the limit of 3, so it is dropped whole, and the
    /// c after it does not take its place.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "a\r\nb\u0007<b>", "a b<b>")]
    [InlineData(0, false, true, "a\r\nb", "a\nb")]
    [InlineData(3, true, false, "-1,2x٣34", "123")]
    [InlineData(3, false, false, "ab😀c", "ab")]
    public void Pasted_text_is_filtered_limited_and_literal(int limit, bool digits, bool multiline, string pasted, string kept)
    {
        (input.CharacterLimit, input.DigitsOnly, input.Multiline) = (limit, digits, multiline);
        Input.Clipboard = pasted;
        player.Click(input).Press(Key.V, Control);
        Assert.Equal((kept, kept), (input.Text, input.Label.PlainText));
    }

    [Fact]
    public void Keys_move_select_cut_and_undo_by_whole_characters_and_words()
    {
        // Backspace takes both halves of the emoji, then Left and Delete treat the e and its
        // combining accent as one character.
        player.Type(input, "one two e\u0301😀").Press(Key.Backspace).Press(Key.Left).Press(Key.Delete);
        Assert.Equal("one two ", input.Text);

        player.Press(Key.Left, Control | KeyModifiers.Shift).Press(Key.X, Control).Press(Key.Home).Press(Key.V, Control);
        Assert.Equal("two one ", input.Text);
        // One undo takes back the paste alone and leaves the cut in force, so "one " remains.
        player.Press(Key.Z, Control).Press(Key.End).Type("!");
        Assert.Equal("one !", input.Text);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_and_read_only_text_is_only_copied()
    {
        (input.Text, input.ReadOnly) = ("alpha beta", true);
        player.ClickAt(new(175, 130), clickCount: 2);
        Assert.Equal("beta", input.SelectedText);

        // The drag selects all the text; cutting then only copies it, and typing and Backspace
        // change nothing.
        player.Drag(new Vector2(101, 130), new(290, 130)).Press(Key.X, Control).Type("x").Press(Key.Backspace);
        Assert.Equal(("alpha beta", "alpha beta"), (Input.Clipboard, input.Text));
    }

    [Fact]
    public void Events_tell_of_editing_and_a_listener_may_rewrite_the_text()
    {
        List<string> heard = [];
        input.Selected += _ => heard.Add("selected");
        input.EditEnded += text => heard.Add($"ended {text}");
        input.Submitted += _ => heard.Add("submitted");
        input.ValueChanged += text =>
        {
            heard.Add(text);
            // Setting the text inside the listener raises no further event, or this would go on
            // without end.
            input.Text = text + "!";
        };

        input.Text = "a";
        input.Focus();
        player.Type("b").Press(Key.Return);
        // Return ends the editing, yet the game can still see the key as pressed in that frame.
        Assert.True(Input.KeyDown(Key.Return) && !input.IsEditing);
        player.Click(input).ClickAt(Vector2.Zero);
        // Focusing selects the old "a!", so the typed b replaces it. Clicking elsewhere ends the
        // editing without submitting.
        Assert.Equal(["a", "selected", "b", "ended b!", "submitted", "selected", "ended b!"], heard);
    }

    [Fact]
    public void A_composition_shows_in_place_of_the_placeholder_but_is_no_text_until_committed()
    {
        input.Placeholder = Controls.Text(input.Node, "Name");
        input.Focus();
        player.App.Input.Compose("ni");
        // While a composition is open, Return neither submits nor ends the editing.
        player.Press(Key.Return);
        Assert.Equal(["ni"], player.VisibleTexts);
        Assert.Equal(("", true), (input.Text, input.IsEditing));

        player.Type("に");
        Assert.Equal(["に"], player.VisibleTexts);
        player.Press(Key.Backspace);
        Assert.Equal(["Name"], player.VisibleTexts);
    }

    [Fact]
    public void The_caret_blinks_for_a_while_after_each_edit_or_move_then_stays_lit_and_draws_nothing_more()
    {
        player.Type(input, "a");
        var lit = Pixels();
        // The caret turns on or off about twice a second, and each turn is one redraw.
        Assert.InRange(Redraws(TextInput.CaretBlinkingSeconds), 15, 20);
        Assert.Equal(0, Redraws(20));
        // The caret must come to rest lit, so the picture has to match the one taken right after
        // typing.
        Assert.Equal(lit, Pixels());

        player.Press(Key.Left);
        Assert.InRange(Redraws(5), 8, 10);
        Assert.NotEqual(lit, Pixels());
        player.Type("b");
        Assert.InRange(Redraws(2), 3, 4);

        // A window that goes hides the caret once; one that comes back blinks it again.
        Redraws(TextInput.CaretBlinkingSeconds);
        player.App.SetFocus(false);
        // The single redraw is the caret going out.
        Assert.Equal(1, Redraws(5));
        player.App.SetFocus(true);
        Assert.InRange(Redraws(5), 8, 10);

        // Text selected hides the caret, and its blinking draws nothing.
        player.Press(Key.A, Control);
        Assert.Equal(0, Redraws(5));
    }

    static byte[] Pixels()
    {
        using var picture = Screen.Snapshot();
        using var bitmap = SkiaSharp.SKBitmap.FromImage(picture);
        return bitmap.Bytes;
    }

    /// <summary>The steps of some seconds after which the scene had changed.</summary>
    int Redraws(float seconds)
    {
        int redraws = 0;
        for (float waited = 0; waited < seconds; waited += TestApp.FrameSeconds)
        {
            long before = player.App.Revision;
            player.Step();
            // A step counts once, however many changes it made to the scene.
            redraws += player.App.Revision != before ? 1 : 0;
        }

        return redraws;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_text_scrolls_to_keep_the_caret_in_view(bool multiline)
    {
        input.Multiline = multiline;
        var room = input.Node.WorldRect;
        player.Type(input, string.Concat(Enumerable.Repeat("many words ", 20)) + "end");
        // The caret may stand right on the edge of the field, hence the margin of 1.
        Assert.True(room.Inflate(1).Contains(input.CaretArea.Center));
        player.Press(Key.Home, Control);
        Assert.True(room.Inflate(1).Contains(input.CaretArea.Center));
        // Back at the start of the text, the caret stands at the field's left edge, so the
        // scrolling has been undone in full.
        Assert.Equal(100, input.CaretArea.Center.X, 0.1);
    }

    [Fact]
    public void Return_and_arrows_work_by_line_and_tab_goes_to_the_next_input()
    {
        input.Multiline = true;
        var next = Controls.Field(Nodes.Box(null, 100, 300, 200, 60));
        // Up keeps the column, so the caret lands between a and b of the first line. Tab leaves no
        // character behind, and the c goes to the other input.
        player.Type(input, "ab").Press(Key.Return).Type("a").Press(Key.Up).Type("-").Press(Key.Tab).Type("c");
        Assert.Equal(("a-b\na", "c", false), (input.Text, next.Text, input.IsEditing));
    }
}
