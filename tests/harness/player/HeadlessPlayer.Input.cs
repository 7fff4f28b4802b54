namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    const int DragFrames = 12;
    const float MaxSecondsToComeToRest = 1;

    /// <summary>Clicks the first control within reach that shows exactly this text and is switched on.</summary>
    public HeadlessPlayer Click(string text, Node? within = null) =>
        ClickAt(Approach($"\"{text}\"", () => Labelled(text, within).Select(label => label.Node), toClick: true));

    public HeadlessPlayer Click(Node target) => ClickAt(Approach(target.ToString(), () => [target], toClick: true));

    public HeadlessPlayer Click(Component target) => Click(target.Node);

    /// <summary>Clicks by node name, for a control that has no text.</summary>
    public HeadlessPlayer ClickNamed(string name, Node? within = null) =>
        ClickAt(Approach($"A node named \"{name}\"", () => Named(name, within), toClick: true));

    public HeadlessPlayer ClickLink(Label label) => Hover(label.Node).ClickAt(label.LinkBounds.First().Center);

    /// <summary>Clicks whatever is at a screen point, with no checks: the way to try a control that should not answer.</summary>
    public HeadlessPlayer ClickAt(Vector2 point, int clickCount = 1)
    {
        App.Input.PointerDown(point, clickCount);
        return Release(point);
    }

    /// <summary>Where a click would reach a control now, if need be after scrolling it into view.</summary>
    public Vector2? Reach(Node control) => Aim.AtAny([control], toClick: true)?.Point;

    public HeadlessPlayer Hover(string text) =>
        MoveTo(Approach($"\"{text}\"", () => Labelled(text).Select(label => label.Node), toClick: false));

    public HeadlessPlayer Hover(Node target) => MoveTo(Approach(target.ToString(), () => [target], toClick: false));

    public HeadlessPlayer MoveTo(Vector2 point)
    {
        App.Input.PointerMove(point);
        return Deliver();
    }

    /// <summary>Types into the input that is being edited.</summary>
    public HeadlessPlayer Type(string text)
    {
        if (App.Input.Focus is null)
            throw Failure($"No input is being edited, so \"{text}\" cannot be typed.");
        foreach (var character in text.EnumerateRunes())
            App.Input.Text(character.ToString());
        return Deliver();
    }

    /// <summary>Clicks an input and replaces its text, leaving it in editing.</summary>
    public HeadlessPlayer Type(TextInput input, string text) =>
        Click(input).Press(Key.A, KeyModifiers.Control).Press(Key.Backspace).Type(text);

    public HeadlessPlayer Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        App.Input.KeyDown(key, modifiers);
        return Deliver();
    }

    public HeadlessPlayer Drag(Node source, Node destination) =>
        Hover(source).Drag(Input.PointerPosition, destination.WorldRect.Center);

    /// <summary>Drags by a number of pixels, y up.</summary>
    public HeadlessPlayer Drag(Node source, Vector2 by) => Hover(source).Drag(Input.PointerPosition, Input.PointerPosition + by);

    /// <summary>Drags in a straight line and lets go while moving; without <paramref name="release"/> it holds on.</summary>
    public HeadlessPlayer Drag(Vector2 from, Vector2 to, bool release = true)
    {
        App.Input.PointerDown(from);
        Deliver();
        for (var frame = 1f; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / DragFrames));
        return release ? Release(to) : this;
    }

    public HeadlessPlayer Release() => Release(Input.PointerPosition);

    /// <summary>Turns the wheel over a node, and waits for the scrolling to end. Negative notches scroll down.</summary>
    public HeadlessPlayer Wheel(Node over, float notches, KeyModifiers modifiers = KeyModifiers.None)
    {
        Hover(over);
        App.Input.Wheel(new(0, notches), modifiers);
        return Wait(0.5f);
    }

    HeadlessPlayer Release(Vector2 point)
    {
        App.Input.PointerUp(point);
        return Deliver().Wait(FrameSeconds);
    }

    HeadlessPlayer Deliver()
    {
        while (App.Input.HasPendingInput)
            Step();
        return this;
    }

    /// <summary>Moves the pointer onto the first candidate within reach, following it until it has come to rest.</summary>
    Vector2 Approach(string description, Func<IEnumerable<Node>> candidates, bool toClick)
    {
        for (float followed = 0; ; followed += FrameSeconds)
        {
            var point = Await(TakeAim, () => $"{description} {Aim.Obstacle(candidates(), toClick)}.").Point;
            MoveTo(point);
            if (TakeAim() is { } now && (Vector2.Distance(now.Point, point) < 0.5f || followed > MaxSecondsToComeToRest))
                return point;
        }

        Aim? TakeAim() => Aim.AtAny([.. candidates()], toClick);
    }
}
