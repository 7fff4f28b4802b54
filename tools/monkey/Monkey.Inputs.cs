namespace Corvane.Tools;

sealed partial class Monkey
{
    static readonly string[] Words =
    [
        "Moss", "cleo", "101", "0", "7", "2500", "999999999999", "-5", "", " ", "..", "!!!", "<b>bold</b>", "{0}", "a/b?c#d",
        "Ünï 🂡 漢", "Juniper", new('w', 600),
    ];

    static readonly (int Width, int Height)[] Windows = [(1536, 864), (1536, 864), (608, 1080), (1000, 1000), (1300, 1000), (1920, 800)];

    readonly Dictionary<string, int> presses = [];

    InputRouter Feed => player.App.Input;

    void Act()
    {
        if (Feed.Focus is not null && random.Next(4) > 0)
        {
            TypeSomething();
            return;
        }

        Action act = random.Next(100) switch
        {
            < 80 => () => PressSomething(Curiosity),
            < 84 => () => Click(Anywhere(), "anywhere"),
            < 91 => DragSomething,
            < 95 => TurnWheel,
            < 99 => PressKey,
            _ => ResizeWindow,
        };
        act();
    }

    static string NameOf(Node control) => control.Get<BaseCard>() is not null || control.Get<CVComponent>() is not null
        ? $"{control}"
        : $"{control} {control.GetInChildren<Label>()?.PlainText}".TrimEnd();

    /// <summary>Prefers what it has pressed least, and lingers in dialogs and actions rather than leave them at once.</summary>
    double Curiosity(Node control)
    {
        double weight = 1.0 / (1 + Math.Sqrt(presses.GetValueOrDefault(NameOf(control))));
        return control.Get<BaseCard>() is not null ? 3 * weight : IsWayOut(control) ? weight / 3 : weight;
    }

    void PressSomething(Func<Node, double> weight)
    {
        var controls = (player.TopDialog?.Node ?? player.App.Stage).GetAllInChildren<IPointerClickHandler>()
            .Where(handler => handler is not TooltipComponent)
            .Select(handler => ((Component)handler).Node).Distinct();
        foreach (var control in random.Weighted(controls, weight))
        {
            if (player.Reach(control) is not { } point)
                continue;

            string name = NameOf(control);
            presses[name] = presses.GetValueOrDefault(name) + 1;
            for (int clicks = random.Next(12) == 0 ? 2 : 1; clicks > 0; clicks--)
                Click(point, name);
            return;
        }

        Note("finds nothing to press");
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
        if (random.Next(2) == 0)
            Feed.KeyDown(Key.A, KeyModifiers.Control);
        Feed.Text(word);
        Feed.KeyDown(random.Pick([Key.Return, Key.Tab, Key.Backspace, Key.Escape]));
    }

    void DragSomething()
    {
        var (from, to) = (Anywhere(), Anywhere());
        Note($"drags {Input.HitTest(from)} from {from} to {to}");
        Feed.PointerDown(from);
        for (int step = 1; step <= 4; step++)
        {
            Run(0.05f);
            Feed.PointerMove(Vector2.Lerp(from, to, step / 4f));
        }

        Feed.PointerUp(to);
    }

    void TurnWheel()
    {
        var modifiers = random.Next(5) == 0 ? KeyModifiers.Control : KeyModifiers.None;
        Note($"turns the wheel with {modifiers}");
        Feed.PointerMove(Anywhere());
        Feed.Wheel(new(0, random.Next(-6, 7)), modifiers);
    }

    void PressKey()
    {
        var key = random.Pick([Key.Left, Key.Right, Key.Escape, Key.Return]);
        Note($"presses {key}");
        Feed.KeyDown(key);
    }

    void ResizeWindow()
    {
        var (width, height) = random.Pick(Windows);
        Note($"resizes to {width} x {height}");
        player.App.Resize(width, height);
    }

    Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
