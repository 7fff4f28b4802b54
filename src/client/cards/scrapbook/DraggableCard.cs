namespace Corvane.Client.Cards;

/// <summary>
/// Carries one card of the scrapbook. In a slot any drag lifts it; in the hand only an upward one does, and the others
/// scroll the hand.
/// </summary>
public sealed class DraggableCard : Component, IDragHandler, IBlocksSwipes
{
    public enum DraggableState { UNDETERMINED, CARD_BASED, SCROLLVIEW_BASED }

    /// <summary>In the hand, not in a slot.</summary>
    public bool isAvailable = true;

    /// <summary>The pixels sideways that scroll the hand, and upwards that lift the card.</summary>
    public Vector2 threshold = new(1, 10);

    Canvas rootCanvas = null!;
    ScrollView handRect = null!;
    ScrollView scrapbookRect = null!;
    bool isInit;
    bool isReadOnly;
    Vector2 startPosition;
    PointerEvent? gesture;
    (Node Parent, int Index) liftedFrom;

    public event Action<DraggableCard>? OnSuccessfulDragStarted;

    public event Action<DraggableCard>? OnDropAttempted;

    /// <summary>Whether the drag that ended last was cut off, as by a dialog coming over it, rather than let go.</summary>
    public bool WasCanceled { get; private set; }

    public DraggableState CurrentState { get; private set; }

    /// <summary>Null while the card is away or still flying in.</summary>
    public CorvaneCard? Card => Node.Children is [var first, ..] ? first.Get<CorvaneCard>() : null;

    public void Init(Action<DraggableCard> dragStarted, Action<DraggableCard> dropAttempted,
        Canvas canvas, ScrollView hand, ScrollView page, bool readOnly)
    {
        // A container made while the scrapbook was inactive is set up again when that is activated.
        Deinit(dragStarted, dropAttempted);
        (rootCanvas, handRect, scrapbookRect, isReadOnly, isInit) = (canvas, hand, page, readOnly, true);
        OnSuccessfulDragStarted += dragStarted;
        OnDropAttempted += dropAttempted;
    }

    public void Deinit(Action<DraggableCard> dragStarted, Action<DraggableCard> dropAttempted)
    {
        CancelDrag();
        OnSuccessfulDragStarted -= dragStarted;
        OnDropAttempted -= dropAttempted;
        isInit = false;
    }

    /// <summary>Sizes the container and its card alike.</summary>
    public void SetScale(float scale)
    {
        Node.SizeDelta = Metrics.Card * scale;
        Card?.Node.LocalScale = new(scale);
        Card?.FitTextTo(scale);
    }

    public void CenterIn(Node parent)
    {
        Node.SetParent(parent);
        AnchorModifier.SetAnchors(AnchorModifier.AnchorDirection.Center, Node);

        // A slot has no area before its first layout, and then the anchors were left alone.
        Node.SetAnchors(new(0.5f), new(0.5f));
        (Node.AnchoredPosition, Node.LocalScale) = (Vector2.Zero, Vector3.One);
    }

    /// <summary>Ends a drag without a drop: a lifted container goes back to where it was.</summary>
    public void CancelDrag()
    {
        if (gesture is null)
            return;

        handRect.OnEndDrag(gesture);
        scrapbookRect.OnEndDrag(gesture);
        PutBack();
        Rest();
    }

    /// <summary>A lifted container goes back to where it was.</summary>
    public void PutBack()
    {
        if (CurrentState != DraggableState.CARD_BASED)
            return;
        CenterIn(liftedFrom.Parent);
        Node.SiblingIndex = liftedFrom.Index;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!isInit)
            return;

        // The direction is judged from the press: the first pixels of a mouse drag are too few to tell it.
        (gesture, startPosition) = (pointer, pointer.PressPosition);
        if (isAvailable)
            handRect.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (gesture is null)
            return;

        if (CurrentState == DraggableState.CARD_BASED)
            Node.Position = new(pointer.Position, 0);
        else if (isReadOnly || isAvailable)
            handRect.OnDrag(pointer);

        if (!isReadOnly && CurrentState == DraggableState.UNDETERMINED)
            Decide(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (gesture is null)
            return;

        if (isAvailable)
            handRect.OnEndDrag(pointer);

        // Whoever hears of the drop may rebuild the scrapbook, which must not find a drag to cancel.
        (gesture, WasCanceled) = (null, pointer.Canceled);
        if (!isReadOnly)
            OnDropAttempted?.Invoke(this);
        Rest();
    }

    void Decide(PointerEvent pointer)
    {
        float sideways = Math.Abs(pointer.Position.X - startPosition.X), up = pointer.Position.Y - startPosition.Y;
        if (!isAvailable || (sideways <= up && up >= threshold.Y))
            Lift(pointer);
        else if (sideways > up && sideways >= threshold.X)
            CurrentState = DraggableState.SCROLLVIEW_BASED;
    }

    void Lift(PointerEvent pointer)
    {
        CurrentState = DraggableState.CARD_BASED;
        liftedFrom = (Node.Parent!, Node.SiblingIndex);
        Node.SetParent(rootCanvas.Node, keepWorld: true);
        Node.IgnoresPointer = true;
        OnSuccessfulDragStarted?.Invoke(this);
        scrapbookRect.OnEndDrag(pointer);
    }

    void Rest() => (gesture, CurrentState, Node.IgnoresPointer) = (null, DraggableState.UNDETERMINED, false);
}
