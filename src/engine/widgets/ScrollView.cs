namespace Corvane.Engine;

/// <summary>
/// Moves its content inside a clipping viewport by drag, fling, wheel and scroll bar. Code may write the content's
/// position and size; the view only pulls it back when it is out of range.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, ILayoutSource
{
    const float WheelStep = 96;
    const float WheelCatchUpRate = 22;
    const float VelocityKeptAfterASecond = 0.08f;
    const float VelocitySmoothingRate = 20;
    const float RestingSpeed = 8;
    const float LeastFittedHeight = 96;

    Vector2 velocity;
    Vector2 wheelRemaining;
    Vector2 dragStartPointer;
    Vector2 dragStartOffset;
    Vector2 lastOffset;

    // Where the view's own movement has the content, between whole pixels; the content is shown at the nearest whole one.
    Vector2 exact;

    /// <summary>The parent of the content.</summary>
    public required Node Viewport { get; init; }

    public required Node Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollBar? HorizontalBar { get; set; }

    public ScrollBar? VerticalBar { get; set; }

    /// <summary>Asks a layout for the content's height, and scrolls only when it is given less.</summary>
    public bool FitsContentHeight
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                FollowContent();
        }
    }

    public bool IsDragging { get; private set; }

    /// <summary>Of the content's position, in units a second. Setting it also ends a turn of the wheel.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => (velocity, wheelRemaining) = (value, Vector2.Zero);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - Progress(Axis.Vertical);
        set => SetProgress(Axis.Vertical, 1 - value);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Progress(Axis.Horizontal);
        set => SetProgress(Axis.Horizontal, value);
    }

    /// <summary>How much of the content lies beyond the viewport's left and top edges.</summary>
    public Vector2 Offset
    {
        get
        {
            // From the corner itself: by way of the content's centre, as the box around it is found, a long list's height
            // would cost the offset the fractions of a pixel that keep it on whole ones.
            var corner = Vector2.Transform(new(Content.Rect.XMin, Content.Rect.YMax), Content.LocalMatrix);
            return new(Viewport.Rect.XMin - corner.X, corner.Y - Viewport.Rect.YMax);
        }
        private set => Content.AnchoredPosition += FlipX(value - Offset);
    }

    /// <summary>How far the content can travel along each axis.</summary>
    public Vector2 Overflow => Vector2.Max(ContentRect.Size - Viewport.Size, Vector2.Zero) * Axes;

    Rect ContentRect => Content.Rect.Transform(Content.LocalMatrix);

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls just far enough to show a node of the content, or its start when it is too large.</summary>
    public void ScrollIntoView(Node target)
    {
        Layout.Rebuild(Content);
        StopMovement();
        var view = Viewport.Rect;
        var area = Rect.Between(Viewport.WorldToLocal(target.WorldRect.Min), Viewport.WorldToLocal(target.WorldRect.Max));
        var toStart = new Vector2(area.XMin - view.XMin, view.YMax - area.YMax);
        var toEnd = new Vector2(area.XMax - view.XMax, view.YMin - area.YMin);
        MoveTo(Offset + Vector2.Min(toStart, Vector2.Max(toEnd, Vector2.Zero)));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled)
            return;
        StopMovement();
        IsDragging = true;
        (dragStartPointer, dragStartOffset) = (Viewport.WorldToLocal(pointer.Position), Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
            MoveTo(dragStartOffset + FlipX(Viewport.WorldToLocal(pointer.Position) - dragStartPointer));
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public bool OnWheel(Vector2 notches)
    {
        var turn = (Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0)) * WheelStep;
        if (turn * Overflow == Vector2.Zero)
            return false;
        velocity = Vector2.Zero;
        wheelRemaining = Clamp(Exact + wheelRemaining + turn) - Exact;
        return true;
    }

    public Extent Measure(Axis axis)
    {
        if (axis == Axis.Horizontal || !FitsContentHeight)
            return default;
        var height = Content.Measure(axis).Preferred + (Viewport == Node ? 0 : -Viewport.SizeDelta.Y);
        return new(Vertical ? Math.Min(height, LeastFittedHeight) : height, height);
    }

    internal float Progress(Axis axis) => Overflow.On(axis) > 0 ? Math.Clamp(Offset.On(axis) / Overflow.On(axis), 0, 1) : 0;

    internal void SetProgress(Axis axis, float progress)
    {
        Layout.Rebuild(Content);
        StopMovement();
        MoveTo(Offset.With(axis, progress * Overflow.On(axis)));
    }

    protected override void OnCreated()
    {
        Viewport.KeepsDrawing = true;
        FollowContent();
    }

    protected override void OnDeactivated()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnFrame()
    {
        if (IsDragging)
        {
            MeasureDragVelocity();
            return;
        }

        if (wheelRemaining != Vector2.Zero)
            FollowWheel();
        if (velocity != Vector2.Zero)
            Coast();
    }

    protected override void OnLateFrame()
    {
        // The range depends on sizes that changed in this very frame.
        Layout.Settle(App.Current.Stage);
        MoveTo(Exact);
        HorizontalBar?.Show(this, Axis.Horizontal);
        VerticalBar?.Show(this, Axis.Vertical);
        lastOffset = Offset;
    }

    // Offsets grow rightwards and downwards through the content, which moves it left and up.
    static Vector2 FlipX(Vector2 vector) => vector with { X = -vector.X };

    void FollowContent()
    {
        Content.MeasuredBy = FitsContentHeight ? Node : null;
        Node.InvalidateLayout();
    }

    void MeasureDragVelocity()
    {
        if (Time.Delta > 0)
            velocity = Vector2.Lerp(velocity, FlipX(Offset - lastOffset) / Time.Delta, CatchUp(VelocitySmoothingRate));
    }

    void FollowWheel()
    {
        var step = wheelRemaining.Length() < 1 ? wheelRemaining : wheelRemaining * CatchUp(WheelCatchUpRate);
        wheelRemaining -= step;
        MoveTo(Exact + step);
    }

    void Coast()
    {
        var target = Exact + FlipX(velocity) * Axes * Time.Delta;
        MoveTo(target);
        velocity *= MathF.Pow(VelocityKeptAfterASecond, Time.Delta) * Axes;
        if (velocity.Length() < RestingSpeed || Clamp(target) != target)
            velocity = Vector2.Zero;
    }

    static float CatchUp(float rate) => 1 - MathF.Exp(-rate * Time.Delta);

    /// <summary>
    /// The content moves by whole pixels of the screen, so that the viewport moves what it drew rather than draw it again;
    /// only at the ends of its range may it rest between them.
    /// </summary>
    void MoveTo(Vector2 offset)
    {
        exact = Clamp(offset);
        var shown = Clamp(ToPixels(exact));

        // Rounding errors must not keep a resting view moving, and so redrawing.
        if (Vector2.Distance(shown, Offset) > 0.01f)
            Offset = shown;
    }

    /// <summary>The exact offset, unless something else has moved the content since the view last did.</summary>
    Vector2 Exact => Vector2.Distance(Clamp(ToPixels(exact)), Offset) <= 0.01f ? exact : Offset;

    Vector2 ToPixels(Vector2 offset)
    {
        var scale = Viewport.WorldScale;
        static float Round(float units, float scale) => scale > 0 ? MathF.Round(units * scale) / scale : units;
        return new(Horizontal ? Round(offset.X, scale.X) : offset.X, Vertical ? Round(offset.Y, scale.Y) : offset.Y);
    }

    /// <summary>Content smaller than the viewport rests where its pivot says; an axis that is off stays as it is.</summary>
    Vector2 Clamp(Vector2 offset)
    {
        var slack = Vector2.Max(Viewport.Size - ContentRect.Size, Vector2.Zero);
        var rest = -slack * new Vector2(Content.Pivot.X, 1 - Content.Pivot.Y);
        var clamped = Vector2.Clamp(offset, rest, rest + Overflow);
        return new(Horizontal ? clamped.X : Offset.X, Vertical ? clamped.Y : Offset.Y);
    }
}
