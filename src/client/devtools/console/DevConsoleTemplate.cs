/*
 * Builds the console's node tree and gives its components the parts they work with. The DevConsole
 * is made first, because out parameters fill its fields and its methods become handlers while the
 * tree is put together. RoutineTest does the same for a FakeRoutine and returns a hidden row,
 * which the Routine button shows and hides.
 */
namespace Corvane.Client.DevTools;

static class DevConsoleTemplate
{
    /// <summary>The console and its commands, on a canvas of their own that outlives scenes.</summary>
    public static Node Build()
    {
        var console = new DevConsole();
        var routineTest = RoutineTest(new FakeRoutine { color1 = Palette.Danger, color2 = Palette.Success });
        // Only the inner column is hidden. The components sit on the outer node, which stays
        // active, so that DevConsole can watch for the key.
        return new Node("DevConsole").With(new Canvas()).With(new MobileCanvasScaler()).With(new OverlayLayout())
            .With(new DontDestroyComponent()).With(console).With(new TestConsoleCommands())
            .Holding(Column.Of(
                    Scrolls.Vertical(Column.Of(Texts.Caption(out console.output))).Bind(out console.scroll),
                    routineTest,
                    Row.Of(
                        Fields.Text(out console.input, Phrase.Raw("Command")).FlexWidth()
                            .OnChange(console.DropBackquotes).OnSubmit(console.Submit),
                        Buttons.Plain(Phrase.Raw("Commands")).OnClick(console.ListCommands),
                        Buttons.Plain(Phrase.Raw("Routine")).OnClick(() => routineTest.SetActive(!routineTest.ActiveSelf))))
                .Pad(Metrics.PanelPadding).Height(480).FlexWidth().AlignSelf(Alignment.UpperCenter)
                .Background(Palette.Bar).Solid().Hidden().Bind(out console.panel));
    }

    static Node RoutineTest(FakeRoutine test)
    {
        // The runner has to exist by now, since its node is read during the build and kept for
        // ToggleRoutine.
        test.routineRunnerObject = RoutineRunner.Instance.Node;
        return Flow.Of(
                Space.Of(Metrics.ControlHeight).Background(test.color1, Metrics.ControlRadius).Bind(out test.testImage),
                Texts.Body(out test.textDisplay).Width(120),
                Buttons.Plain(Phrase.None).OnClick(test.ToggleRoutine).Bind(out test.toggleButton).Bind(out test.buttonText),
                Buttons.Plain(Phrase.Raw("Restart")).OnClick(test.RestartTest),
                Buttons.Plain(Phrase.Raw("End")).OnClick(test.ManualStop))
            .Hidden().With(test);
    }
}
