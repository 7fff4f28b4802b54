namespace Corvane.Engine;

/// <summary>
/// Where the host reports input. Reports are queued and reach the scene in the next frames, at most one press or
/// release a frame. Positions are screen pixels from the bottom-left corner.
/// </summary>
public sealed class InputRouter
{
    readonly Queue<(Action Deliver, bool EndsFrame)> queue = new();
    readonly List<Touch> touches = [];
    readonly HashSet<Key> keys = [];
    int? pointerFinger;

    internal InputRouter(App app) => Pointer = new PointerRouter(app);

    public bool HasPendingInput => queue.Count > 0;

    public Cursor Cursor => Input.FindHandler<ICursorSource>(Pointer.Hovered)?.Get<ICursorSource>()?.Cursor ?? Cursor.Arrow;

    public IKeyboardTarget? Focus
    {
        get;
        set
        {
            var old = field;
            field = value;
            if (old is not null && old != value)
                App.Guard(old.OnFocusLost);
        }
    }

    internal PointerRouter Pointer { get; }

    internal IReadOnlyList<Touch> Touches => touches;

    internal float Zoom { get; private set; }

    public void PointerMove(Vector2 position) => Enqueue(() =>
    {
        if (Pointer.IsPressed && position != Pointer.Position)
            Record(new(0, position, TouchPhase.Moved));
        Pointer.Move(position);
    });

    public void PointerDown(Vector2 position, int clickCount = 1, KeyModifiers modifiers = KeyModifiers.None) => Enqueue(() =>
    {
        Record(new(0, position, TouchPhase.Began));
        Press(position, clickCount, modifiers);
    }, endsFrame: true);

    public void PointerUp(Vector2 position) => Enqueue(() =>
    {
        if (Pointer.IsPressed)
            Record(new(0, position, TouchPhase.Ended));
        Pointer.Release(position);
    }, endsFrame: true);

    public void PointerLeave() => Enqueue(Pointer.Leave);

    /// <summary>The first finger down also acts as the pointer.</summary>
    public void Touch(int fingerId, TouchPhase phase, Vector2 position) => Enqueue(() =>
    {
        // Finger 0 is the mouse's.
        Record(new(fingerId + 1, position, phase));
        if (phase == TouchPhase.Began)
            pointerFinger ??= fingerId;
        if (pointerFinger == fingerId)
            FollowFinger(phase, position);
    }, endsFrame: phase is not (TouchPhase.Moved or TouchPhase.Stationary));

    public void Wheel(Vector2 notches, KeyModifiers modifiers = KeyModifiers.None) => Enqueue(() =>
    {
        if (modifiers.HasFlag(KeyModifiers.Control))
            Zoom += notches.Y;
        else
            Pointer.Wheel(notches);
    });

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => Enqueue(() =>
    {
        bool typing = Focus is not null;
        bool used = Focus?.OnKey(key, modifiers) ?? false;
        if (key == Key.Return || !(used || (typing && key is Key.Left or Key.Right)))
            keys.Add(key);
    }, endsFrame: true);

    public void Text(string text) => Enqueue(() => Focus?.OnText(text));

    public void Compose(string text) => Enqueue(() => Focus?.OnCompose(text));

    internal bool WentDown(Key key) => keys.Contains(key);

    internal void CancelPress() => Enqueue(() =>
    {
        if (Pointer.IsPressed && pointerFinger is null)
            Record(new(0, Pointer.Position, TouchPhase.Canceled));
        Pointer.Cancel();
    });

    /// <summary>Lets go of a component that is being deactivated.</summary>
    internal void Forget(Component component)
    {
        Pointer.Forget(component);
        if (ReferenceEquals(Focus, component))
            Focus = null;
    }

    /// <summary>
    /// Drops the input that came since the last frame, delivering none of it. What the last frame delivered ends as at any
    /// frame, so that no pinch or touch phase goes on being read while the game winds down.
    /// </summary>
    internal void Discard()
    {
        BeginFrame();
        queue.Clear();
    }

    internal void Dispatch()
    {
        BeginFrame();
        while (queue.TryDequeue(out var report))
        {
            App.Guard(report.Deliver);
            if (report.EndsFrame)
                break;
        }

        Pointer.RefreshHover();
    }

    void BeginFrame()
    {
        keys.Clear();
        Zoom = 0;
        touches.RemoveAll(static touch => touch.FingerId == 0 || touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        Pointer.BeginFrame();
    }

    void Enqueue(Action deliver, bool endsFrame = false) => queue.Enqueue((deliver, endsFrame));

    void Record(Touch touch)
    {
        int index = touches.FindIndex(other => other.FingerId == touch.FingerId);
        if (index < 0)
            touches.Add(touch);
        else
            touches[index] = touch;
    }

    void Press(Vector2 position, int clickCount, KeyModifiers modifiers)
    {
        Pointer.Move(position);
        if (Focus is Component focused && Pointer.Hovered?.IsWithin(focused.Node) != true)
            Focus = null;
        Pointer.Press(clickCount, modifiers);
    }

    void FollowFinger(TouchPhase phase, Vector2 position)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                Press(position, 1, KeyModifiers.None);
                return;
            case TouchPhase.Ended:
                Pointer.Release(position);
                break;
            case TouchPhase.Canceled:
                Pointer.Cancel();
                break;
            default:
                Pointer.Move(position);
                return;
        }

        pointerFinger = null;
        Pointer.Leave();
    }
}
