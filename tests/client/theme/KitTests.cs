/*
 * Tests the interface kit without the rest of the game: layout in wide and narrow windows,
 * dialogs, labels that follow the language, and buttons. Each test puts its content on a fresh
 * canvas through Show, which waits briefly for it to settle, and then acts through the headless
 * player. The test framework makes a new instance for each test, so no window or player is shared
 * between them.
 */
namespace Corvane.Client.Tests;

public sealed class KitTests : IDisposable
{
    readonly HeadlessPlayer player = new();

    public KitTests()
    {
        // Sounds must be loaded, because a test below counts the audio sources that a click
        // creates.
        AudioManager.LoadAudioFilesFromResources();
        player.Resize(1536, 864);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_whole_kit_fits_wide_and_narrow_windows_and_draws()
    {
        Show(KitSheet.Build());
        player.Find<TextInput>(input => input.Text == "Focused").Focus();
        player.Look("kit");
        // The picture itself is not examined; this only makes sure that the page can be drawn.
        Screen.Snapshot().Dispose();
    }

    [Fact]
    public void The_kit_at_rest_asks_for_no_frame()
    {
        // The spinner moves all the time and would keep asking for frames, so it is switched off.
        // The first second lets the rest settle, and the next must leave the revision unchanged.
        Show(KitSheet.Build()).Part("Spinner").SetActive(false);
        long settled = player.Wait(1).App.Revision;
        Assert.Equal(settled, player.Wait(1).App.Revision);
    }

    [Fact]
    public void A_tall_dialog_scrolls_its_body_and_keeps_its_actions_in_the_window()
    {
        bool accepted = false;
        var dialog = Show(Dialog.Frame(new View(), () => { }, Phrase.Raw("Terms"), 800,
            Texts.Dim(Phrase.Raw(string.Concat(Enumerable.Repeat("Other players will be able to steal it. ", 120)))),
            Dialog.Actions(Buttons.Primary(Phrase.Raw("Accept")).Bind(out Node accept).OnClick(() => accepted = true))));

        player.Look("tall-dialog");

        Assert.True(player.Find<ScrollView>().Overflow.Y > 0);
        // Cutting a rectangle to the window leaves it unchanged only if it lies wholly inside.
        Assert.Equal(accept.WorldRect, accept.WorldRect.Intersect(Screen.Bounds));
        Assert.Equal(800, dialog.Part("DialogPanel").Width);
        player.Resize(608, 1080).Click("Accept");
        // The panel gives up its 800 when the window is too narrow, keeping 32 less than the
        // window: 608 - 32 = 576.
        Assert.Equal(576, dialog.Part("DialogPanel").Width);
        Assert.True(accepted);
    }

    [Fact]
    public void A_list_frame_shrinks_its_list_to_a_low_window()
    {
        Show(Dialog.ListFrame(new View(), () => { }, Phrase.Raw("Friends"), 640,
            Scrolls.List(out var list).Height(900).MinHeight(160), Dialog.Actions(Buttons.Plain(Phrase.Raw("More")))));
        player.Look("kit-list-frame");
        // The list asks for 900 in a window 864 high, so it has to shrink, though it stays well
        // above its minimum of 160.
        Assert.InRange(list.Node.Height, 500, 700);
    }

    [Fact]
    public void Only_a_close_control_that_shows_can_be_pressed()
    {
        int closes = 0;
        var dialog = Show(Dialog.Frame(new View(), () => closes++, Phrase.None, 500));
        Assert.True(CloseControl.Press(dialog));
        dialog.Part("Close").SetActive(false);
        Assert.False(CloseControl.Press(dialog));
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Keyed_labels_follow_the_language_until_a_view_writes_on_them()
    {
        LoadUiText("Send");
        // The three labels cover the cases: one is visible when the language changes, one is
        // hidden and catches up when shown, and one has been written on and keeps its text.
        Show(Column.Of(
            Texts.Body("send").Bind(out Label shown),
            Texts.Body("send").Bind(out Label hidden).Hidden(),
            Texts.Body("send").Bind(out Label overwritten)));
        overwritten.Text = "Sending";

        LoadUiText("Enviar");
        hidden.Node.SetActive(true);

        Assert.Equal(["Enviar", "Enviar", "Sending"], new[] { shown.Text, hidden.Text, overwritten.Text });
    }

    [Fact]
    public void A_button_that_switches_itself_off_sounds_once_and_comes_back_as_it_was()
    {
        Show(Column.Centered(Buttons.Primary(Phrase.Raw("Buy")).Bind(out Button button).Bind(out Label label)).Fill());
        // The button is disabled inside its own click, which must not cut off the click's sound.
        button.Clicked += () => button.Interactable = false;
        var place = label.Node.WorldRect;

        player.Click("Buy");
        Assert.Single(player.FindAll<AudioSource>());
        // The second's wait lets the first sound finish, so that a source found afterwards could
        // only come from the click on the disabled button.
        player.Wait(1).ClickAt(place.Center);
        Assert.Empty(player.FindAll<AudioSource>());
        Assert.Equal(Metrics.DisabledAlpha, button.Node.Alpha);

        button.Interactable = true;
        player.Step();
        // Alpha, label colour and position must all return, so nothing of the disabled look may be
        // left.
        Assert.Equal((1, Palette.TextOnGold, place), (button.Node.Alpha, label.Color, label.Node.WorldRect));
    }

    [Fact]
    public void Responsive_nodes_follow_the_window_both_ways()
    {
        Node wide = Texts.Body(Phrase.Raw("wide")).WhenWide(), narrow = Texts.Body(Phrase.Raw("narrow")).WhenNarrow();
        Show(Responsive.Stack(wide, narrow).Fill()).Bind(out StackLayout stack);

        // The window starts wide, so this order tests the change to narrow and then the change
        // back.
        foreach (var (width, text, direction) in new[] { (608, "narrow", Axis.Vertical), (1536, "wide", Axis.Horizontal) })
        {
            Assert.Equal([text], player.Resize(width, 1080).VisibleTexts);
            Assert.Equal(direction, stack.Direction);
        }
    }

    static void LoadUiText(string send)
    {
        // The whole bundle is replaced, and keyed labels learn of it only through the event, so
        // both steps are needed.
        StringManager.Instance.strings[GameConstants.TextBundle.UI] = new() { ["send"] = send };
        EventManager.DispatchEvent(GameEvents.STRINGS_LOADED);
    }

    Node Show(Node content)
    {
        new Node("Canvas").With(new Canvas()).Holding(content).SetParent(null);
        player.Wait(0.2f);
        return content;
    }

    /// <summary>
    /// An empty component, there because the dialog frames need one as their owner.
    /// </summary>
    sealed class View : Component;
}
