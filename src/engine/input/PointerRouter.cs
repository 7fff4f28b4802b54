/*
 * Tracks what lies under the pointer and which nodes the current press belongs to, and calls their
 * handlers as either changes. InputRouter feeds it moves, presses and releases while it empties
 * its queue. A move runs a hit test and sends exits and enters; Press picks its targets from
 * Hovered, so the pointer has to be moved there first. Later moves may turn the press into a drag,
 * and EndPress closes both.
 */
namespace Corvane.Engine;

/// <summary>Turns the one pointer's movements into hover, press, click and drag events.</summary>
sealed class PointerRouter(App app)
{
    const float DragThreshold = 10;

    readonly List<Component> entered = [];
    /// <summary>
    /// Components still owed an OnEndDrag. Each leaves the list before that call, so it is ended
    /// only once.
    /// </summary>
    readonly List<Component> dragHandlers = [];
    Node? pressed, clickable, draggable;
    Vector2 pressPosition, delta;
    KeyModifiers pressModifiers;
    int clickCount;
    bool inside;
    long hoverRevision = -1;

    public Vector2 Position { get; private set; }

    public bool IsPressed { get; private set; }

    public Node? Hovered { get; private set; }

    public Node? Dragged { get; private set; }

    PointerEvent Event => new(Position, pressPosition, delta, Hovered, clickCount) { Modifiers = pressModifiers };

    public static Node? HitTest(Node node, Vector2 pointInParent)
    {
        if (!node.ActiveSelf || node.IgnoresPointer)
            return null;

        // Checked in the parent's space, which spares a long grid's cells the inverting of their matrices.
        if (node.SubtreeReach is { } reach && !node.Rect.Inflate(reach).Transform(node.LocalMatrix).Contains(pointInParent))
            return null;

        if (!Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);

        bool within = node.Rect.Contains(point);
        // Children may stick out of a node that does not clip them, so a miss on its own rectangle
        // does not end the search.
        if (within || !node.ClipsChildren)
        {
            // Later siblings are drawn over earlier ones and children over their parent, so the
            // last child is asked first and the node's own graphics last.
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (HitTest(node.Children[i], point) is { } hit)
                    return hit;
            }
        }

        for (int i = 0; within && i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, AcceptsHits: true })
                return node;
        }

        return null;
    }

    public void BeginFrame()
    {
        if (!IsPressed)
            Dragged = null;
    }

    public void Move(Vector2 position)
    {
        (delta, Position, inside) = (position - Position, position, true);
        UpdateHover();
        if (!IsPressed || delta == Vector2.Zero)
            return;

        // Pressed at (100, 100), a move to (106, 108) covers exactly 10 and begins the drag. The
        // handlers then hear OnBeginDrag and OnDrag for that same move.
        if (draggable is not null && Vector2.Distance(position, pressPosition) >= DragThreshold)
            BeginDrag();
        SendDrag(static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press(int count, KeyModifiers modifiers)
    {
        // A press still open is closed first, without a click, so its handlers hear their release
        // before the targets are replaced.
        EndPress(click: false, canceled: false);
        (IsPressed, pressPosition, clickCount, pressModifiers) = (true, Position, count, modifiers);
        pressed = Input.FindHandler<IPointerDownHandler>(Hovered);
        clickable = Input.FindHandler<IPointerClickHandler>(Hovered);
        draggable = Input.FindHandler<IDragHandler>(Hovered);
        var pointer = Event;
        Input.Send<IPointerDownHandler>(pressed, handler => handler.OnPointerDown(pointer));
    }

    public void Release(Vector2 position)
    {
        Move(position);
        // Clicks only if the nearest click handler under the release is the one from the press.
        // After a drag clickable is null, and Send ignores a null node.
        EndPress(click: clickable == Input.FindHandler<IPointerClickHandler>(Hovered), canceled: false);
    }

    public void Cancel() => EndPress(click: false, canceled: true);

    public void Leave()
    {
        inside = false;
        UpdateHover();
    }

    public void Wheel(Vector2 notches)
    {
        bool used = false;
        // All active handlers on a node hear the notches; a true answer only stops the climb to
        // its parent.
        for (var node = Hovered; node is not null && !used && app.Input.Hears(node); node = node.Parent)
            Input.Send<IWheelHandler>(node, handler => used |= handler.OnWheel(notches));
    }

    /// <summary>The scene can move under a pointer that does not.</summary>
    public void RefreshHover()
    {
        if (hoverRevision != app.Revision)
            UpdateHover();
    }

    public void Forget(Component component)
    {
        if (dragHandlers.Remove(component))
            App.Guard(() => ((IDragHandler)component).OnEndDrag(Event));
        Exit(component);

        // A pooled node can be back, showing something else, before the press ends.
        if (!component.Node.ActiveInScene && component.Node == clickable)
            clickable = null;
    }

    void BeginDrag()
    {
        (Dragged, draggable, clickable) = (draggable, null, null);
        dragHandlers.AddRange(Dragged!.Components.Where(component => component is IDragHandler && component.IsActiveAndEnabled));
        SendDrag(static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    void SendDrag(Action<IDragHandler, PointerEvent> call)
    {
        foreach (var handler in dragHandlers.ToArray())
        {
            // A handler called earlier in this loop may have deactivated this one, and Forget has
            // then already sent its OnEndDrag.
            if (dragHandlers.Contains(handler))
                App.Guard(() => call((IDragHandler)handler, Event));
        }
    }

    void EndPress(bool click, bool canceled)
    {
        if (!IsPressed)
            return;

        IsPressed = false;
        var pointer = Event with { Canceled = canceled };
        Input.Send<IPointerUpHandler>(pressed ?? clickable, handler => handler.OnPointerUp(pointer));
        if (click)
            Input.Send<IPointerClickHandler>(clickable, handler => handler.OnPointerClick(pointer));
        pressed = clickable = draggable = null;
        // The list is read anew each round, because OnEndDrag may deactivate further handlers and
        // so remove them.
        while (dragHandlers is [var first, ..])
        {
            dragHandlers.RemoveAt(0);
            App.Guard(() => ((IDragHandler)first).OnEndDrag(pointer));
        }
    }

    void UpdateHover()
    {
        // Noted before any handler runs, so a new revision that they cause makes RefreshHover test
        // again.
        hoverRevision = app.Revision;
        var hit = Hovered = inside ? HitTest(app.Stage, Position) : null;
        for (int i = entered.Count - 1; i >= 0; i--)
        {
            // An exit handler can shorten the list through Forget, which may leave i past its end.
            if (i < entered.Count && hit?.IsWithin(entered[i].Node) != true)
                Exit(entered[i]);
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
                Enter(node.Components[i]);
        }
    }

    void Enter(Component component)
    {
        // Components that handle only exits are entered too, or Exit would not find them.
        if (component is not (IPointerEnterHandler or IPointerExitHandler) || !component.IsLive || entered.Contains(component))
            return;

        entered.Add(component);
        if (component is IPointerEnterHandler handler)
            App.Guard((handler, Event), static call => call.handler.OnPointerEnter(call.Event));
    }

    void Exit(Component component)
    {
        if (entered.Remove(component) && component is IPointerExitHandler handler)
            App.Guard((handler, Event), static call => call.handler.OnPointerExit(call.Event));
    }
}
