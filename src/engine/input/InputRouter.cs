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
    readonly App app;
    int? pointerFinger;

    // The modal roots before and after this frame's input was delivered. Input that came while a root was set was meant
    // for it alone, though the root has gone since: a key that closed it, or the release of a click that did.
    Node? rootBefore, rootAfter;

    internal InputRouter(App app) => (this.app, Pointer) = (app, new PointerRouter(app));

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

    /// <summary>
    /// While set, only this node's tree, and what is drawn over it, hears keys, the wheel, touches and the text input's
    /// focus; what lies under it hears none of them, also of a press or focus begun before it was set, which it takes
    /// away. A component reading <see cref="Input"/> in its frame callbacks is answered for its node, so it needs no
    /// check of its own.
    /// </summary>
    public Node? ModalRoot
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value is null)
                return;

            if (Focus is Component focused && !Hears(focused.Node))
                Focus = null;
            CancelPress();
        }
    }

    internal PointerRouter Pointer { get; }

    internal IReadOnlyList<Touch> Touches => HearsListener ? touches : [];

    internal float Zoom => HearsListener ? zoom : 0;

    /// <summary>
    /// Whether the component in its frame callback hears this frame's input. A caller outside the frame callbacks, whose
    /// place is not known, hears it only while no modal root is set.
    /// </summary>
    bool HearsListener => app.Callbacks.Running is { } listener
        ? Hears(listener.Node)
        : ModalRoot is null && rootBefore is null && rootAfter is null;

    float zoom;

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
            zoom += notches.Y;
        else
            Pointer.Wheel(notches);
    });

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => Enqueue(() =>
    {
        var focus = HeardFocus;
        bool typing = focus is not null;
        bool used = focus?.OnKey(key, modifiers) ?? false;
        if (key == Key.Return || !(used || (typing && key is Key.Left or Key.Right)))
            keys.Add(key);
    }, endsFrame: true);

    public void Text(string text) => Enqueue(() => HeardFocus?.OnText(text));

    public void Compose(string text) => Enqueue(() => HeardFocus?.OnCompose(text));

    IKeyboardTarget? HeardFocus => Focus is Component focused && !Hears(focused.Node) ? null : Focus;

    internal bool WentDown(Key key) => keys.Contains(key) && HearsListener;

    /// <summary>Whether a node may hear input now: there is no modal root, or it lies within the root or over it.</summary>
    internal bool Hears(Node node) => Reaches(ModalRoot, node) && Reaches(rootBefore, node) && Reaches(rootAfter, node);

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

        rootAfter = ModalRoot;
        Pointer.RefreshHover();
    }

    /// <summary>
    /// Whether a node lies within a modal root or is drawn after it, as what shows over every scene is. A root that has
    /// left the stage lets nothing through, for the rest of the frame whose input it took.
    /// </summary>
    static bool Reaches(Node? root, Node node)
    {
        if (root is null)
            return true;

        var (nodes, roots) = (Lineage(node), Lineage(root));
        if (nodes[0] != roots[0])
            return false;

        int depth = 1;
        while (depth < nodes.Count && depth < roots.Count && nodes[depth] == roots[depth])
            depth++;
        if (depth == roots.Count)
            return true;
        if (depth == nodes.Count)
            return false;

        // Siblings are drawn in order: the first of the two met is under the other.
        foreach (var sibling in nodes[depth - 1].Children)
        {
            if (sibling == roots[depth])
                return true;
            if (sibling == nodes[depth])
                return false;
        }

        return false;
    }

    static List<Node> Lineage(Node node)
    {
        List<Node> lineage = [];
        for (Node? at = node; at is not null; at = at.Parent)
            lineage.Add(at);
        lineage.Reverse();
        return lineage;
    }

    void BeginFrame()
    {
        (rootBefore, rootAfter) = (ModalRoot, null);
        keys.Clear();
        zoom = 0;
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
