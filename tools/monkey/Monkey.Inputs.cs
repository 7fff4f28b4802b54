/*
 * Makes the monkey's random inputs and feeds them to the running app. Act makes one move per call:
 * it favours typing while a control has focus, then the errand under way, and otherwise draws an
 * action by weight. Presses go through PressOneOf, which the errands and the way home use too, and
 * reach the app through Click. Each action writes its note before it sends the input, so the notes
 * already name an input that throws.
 */
namespace Corvane.Tools;

sealed partial class Monkey
{
    static readonly string[] Words =
    [
        "Moss", "cleo", "101", "0", "7", "2500", "999999999999", "-5", "", " ", "..", "!!!", "<b>bold</b>", "{0}", "a/b?c#d",
        "Ünï 🂡 漢", "Juniper", new('w', 600),
    ];

    /// <summary>
    /// The first size is listed twice, so it is drawn 2 times in 6.
    /// </summary>
    static readonly (int Width, int Height)[] Windows =
        [(1536, 864), (1536, 864), (608, 1080), (1000, 1000), (1300, 1000), (1920, 800)];

    readonly Curiosity curiosity = new();

    InputRouter Feed => player.App.Input;

    void Act()
    {
        // Comes before any input, while Place still names the screen that the input will act on.
        curiosity.Visit(Place);
        // Three times in four; otherwise the monkey moves on even though a control has focus.
        if (Feed.Focus is not null && random.Next(4) > 0)
        {
            TypeSomething();
            return;
        }

        // A step that finds nothing to press returns false, and the turn falls through to a random
        // action.
        if (errand.Count > 0 && random.Next(10) > 0 && TakeErrandStep())
            return;

        // The bounds are cumulative: 76 in 100 explore, 1 plans an errand, 8 drag (83 to 90) and 2
        // resize (98 and 99). Planning only fills the queue; its presses come in later turns.
        Action act = random.Next(100) switch
        {
            < 76 => Explore,
            < 77 => PlanErrand,
            < 80 => () => Click(Anywhere(), "anywhere"),
            < 83 => Hover,
            < 91 => DragSomething,
            < 94 => TurnWheel,
            < 97 => PressKey,
            < 98 => SwitchWindows,
            _ => ResizeWindow,
        };
        act();
    }

    /// <summary>The dialog in front, or else the screen and whether an action is under way on it.</summary>
    string Place => player.TopDialog?.GetType().Name
        ?? $"{Scenes.Current} {mode} {player.FindAll<ActionConfirmationView>().FirstOrDefault()?.buttonText.Text}";

    /// <summary>
    /// A dialog in front hides the stage's controls from the search. Distinct is needed because one
    /// node may carry several handlers.
    /// </summary>
    IEnumerable<Node> InFront<THandler>() where THandler : class =>
        (player.TopDialog?.Node ?? player.App.Stage).GetAllInChildren<THandler>()
            .Where(handler => handler is not TooltipComponent).OfType<Component>().Select(handler => handler.Node).Distinct();

    void Explore()
    {
        List<Node> controls = [.. InFront<IPointerClickHandler>()];
        if (PressOneOf(controls, curiosity.Weigh(controls)) is { } pressed)
            curiosity.Pressed(pressed);
        else
            Note("finds nothing to press");
    }

    /// <summary>Returns the name that the control had before the press.</summary>
    string? PressOneOf(IEnumerable<Node> controls, Func<Node, double> weight)
    {
        // Goes through the controls in weighted order and presses the first that can be reached;
        // null means that none could.
        foreach (var control in random.Weighted(controls, weight))
        {
            if (player.Reach(control) is not { } point)
                continue;

            // Read before the click, which may rename or remove the control. One press in 12 is
            // doubled, and its second click lands on the same point whatever the first one opened.
            string name = Curiosity.NameOf(control);
            for (int clicks = random.Next(12) == 0 ? 2 : 1; clicks > 0; clicks--)
                Click(point, name);
            return name;
        }

        return null;
    }

    void Click(Vector2 point, string what)
    {
        Note($"clicks {what}");
        Feed.PointerDown(point);
        Feed.PointerUp(point);
    }

    void TypeSomething()
    {
        string word = random.Pick(Words);
        Note($"types \"{word[..Math.Min(word.Length, 20)]}\"");
        // Half the time Ctrl+A comes first, so that the word replaces what a text field holds
        // instead of adding to it.
        if (random.Next(2) == 0)
            Feed.KeyDown(Key.A, KeyModifiers.Control);
        Feed.Text(word);
        Feed.KeyDown(random.Pick([Key.Return, Key.Tab, Key.Backspace, Key.Escape]));
    }

    void DragSomething()
    {
        // One drag in four takes no grip and starts anywhere, as does one whose grips all have
        // their centres off the screen. Scroll views weigh a quarter of other grips.
        var grip = random.Weighted(InFront<IDragHandler>(), node => node.Get<ScrollView>() is null ? 4 : 1)
            .Select(node => node.WorldRect.Center).Where(Screen.Bounds.Contains).Take(random.Next(4) > 0 ? 1 : 0);
        var (from, to) = (grip.FirstOrDefault(Anywhere()), Anywhere());
        Note($"drags {Input.HitTest(from)} from {from} to {to}");
        Feed.PointerDown(from);
        // Moves by quarters of the way, 0.05 s apart. Each step has a 1 in 20 chance of a key, a
        // resize, a window switch or a 3 s wait while the pointer is still down.
        for (int step = 1; step <= 4; step++)
        {
            Run(0.05f);
            Feed.PointerMove(Vector2.Lerp(from, to, step / 4f));
            if (random.Next(20) == 0)
                random.Pick<Action>([PressKey, ResizeWindow, SwitchWindows, () => Run(3)])();
        }

        Feed.PointerUp(to);
    }

    void Hover()
    {
        var point = Anywhere();
        Note($"rests on {Input.HitTest(point)}");
        Feed.PointerMove(point);
        // Time must pass with the pointer still for anything that waits on a resting pointer to
        // appear.
        Run(0.8f);
    }

    void SwitchWindows()
    {
        Note("switches to another window and back");
        Feed.PointerLeave();
        player.App.SetFocus(false);
        Run(random.Pick([0.05f, 2, 20]));
        player.App.SetFocus(true);
    }

    void TurnWheel()
    {
        var modifiers = random.Next(5) == 0 ? KeyModifiers.Control : KeyModifiers.None;
        Note($"turns the wheel with {modifiers}");
        Feed.PointerMove(Anywhere());
        // The upper bound is exclusive, so the wheel turns by -6 to 6, and 0 is possible.
        Feed.Wheel(new(0, random.Next(-6, 7)), modifiers);
    }

    void PressKey()
    {
        var key = random.Pick(random.Next(3) == 0 ? Enum.GetValues<Key>() : [Key.Left, Key.Right, Key.Escape, Key.Return]);
        Note($"presses {key}");
        Feed.KeyDown(key);
    }

    void ResizeWindow()
    {
        var (width, height) = random.Pick(Windows);
        Note($"resizes to {width} x {height}");
        player.App.Resize(width, height);
    }

    /// <summary>
    /// Next excludes its bound, so the point lies within the screen at its current size.
    /// </summary>
    Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
