/*
 * Turns pointer positions into a value from 0 to 1 on each axis, and values back into knob
 * positions. Pointer events and SetKnobPositionNormalized both end in SetKnobPosition, where Place
 * limits each axis, the knob moves, the value is stored and listeners are told. A resize goes the
 * other way, placing the knob from the stored value without telling anyone.
 */
namespace Corvane.Client.UI;

/// <summary>A knob that the player puts anywhere in a rectangle, whose pivot must be its centre.</summary>
public sealed class SliderPanel : Component, IDragHandler, IPointerClickHandler, IPointerDownHandler, IBlocksSwipes
{
    public readonly record struct RVector2(float x, float y) : IFormattable
    {
        public Vector2 ToVector() => new(x, y);

        public override string ToString() => ToString(null, null);

        public string ToString(string? format, IFormatProvider? formatProvider = null) =>
            $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";
    }

    public Node? sliderKnob;
    /// <summary>
    /// A locked axis ignores the pointer and stays at its lock position, a fraction of the panel
    /// measured from the bottom or left edge.
    /// </summary>
    public bool lockVertical;
    public float verticalLockPosition = 0.5f;
    public bool lockHorizontal;
    public float horizontalLockPosition = 0.5f;

    Action<Vector2>? onValueChangeEvent;
    Action<float>? onXValueChangeEvent;
    Action<float>? onYValueChangeEvent;

    public Node RectTransform => Node;

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public RVector2 currentValue { get; private set; }

    /// <summary>Tells every listener, also when the value stays the same.</summary>
    public void SetKnobPosition(Vector2 localPosition)
    {
        var (x, valueX) = Place(Axis.Horizontal, localPosition.X, lockHorizontal ? horizontalLockPosition : null);
        var (y, valueY) = Place(Axis.Vertical, localPosition.Y, lockVertical ? verticalLockPosition : null);
        sliderKnob?.LocalPosition = new(x, y, 0);
        // Stored before the events, so a listener that reads currentValue sees the new one.
        currentValue = new(valueX, valueY);
        onValueChangeEvent?.Invoke(currentValue.ToVector());
        onXValueChangeEvent?.Invoke(currentValue.x);
        onYValueChangeEvent?.Invoke(currentValue.y);
    }

    public void SetKnobPositionNormalized(Vector2 value)
    {
        // The position is worked out from the node's size, so the layout has to be current; at
        // size zero, Place would turn any value into 0.
        Layout.Rebuild(Node);
        SetKnobPosition(LocalPositionOf(Vector2.Clamp(value, Vector2.Zero, Vector2.One)));
    }

    public void SetDirty() => SetKnobPositionNormalized(currentValue.ToVector());

    public void RegisterOnValueChangeEventListner(Action<Vector2> listener) => onValueChangeEvent += listener;

    public void UnregisterOnValueChangeEventListner(Action<Vector2> listener) => onValueChangeEvent -= listener;

    public void RegisterOnXValueChangeEventListner(Action<float> listener) => onXValueChangeEvent += listener;

    public void UnregisterOnXValueChangeEventListner(Action<float> listener) => onXValueChangeEvent -= listener;

    public void RegisterOnYValueChangeEventListner(Action<float> listener) => onYValueChangeEvent += listener;

    public void UnregisterOnYValueChangeEventListner(Action<float> listener) => onYValueChangeEvent -= listener;

    public void OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnEndDrag(PointerEvent pointer) => Follow(pointer);

    public void OnPointerClick(PointerEvent pointer) => Follow(pointer);

    public void OnPointerDown(PointerEvent pointer) => Follow(pointer);

    /// <summary>
    /// Leaves currentValue alone, so a panel that shrinks to nothing and grows again gets its knob
    /// back where it was.
    /// </summary>
    protected override void OnRectResized() => sliderKnob?.LocalPosition = new(LocalPositionOf(new(
        lockHorizontal ? horizontalLockPosition : currentValue.x, lockVertical ? verticalLockPosition : currentValue.y)), 0);

    void Follow(PointerEvent pointer) => SetKnobPosition(Node.WorldToLocal(pointer.Position));

    /// <summary>
    /// With width 200 and pivot 0.5, a value of 0.75 gives 150 - 100 = 50, and Place turns 50 back
    /// into 0.75.
    /// </summary>
    Vector2 LocalPositionOf(Vector2 value) => value * Node.Size - Node.Size * Node.Pivot;

    (float Position, float Value) Place(Axis axis, float wanted, float? lockedAt)
    {
        // A negative size counts as zero, which keeps the lower bound of the clamp below from
        // passing the upper one.
        float size = Math.Max(Node.Size.On(axis), 0), reach = size * Node.Pivot.On(axis);
        // Without a lock the left side of ?? is null, so the wanted position is used, held within
        // the edges: 130 on a width of 200 becomes 100, value 1. NaN would pass through Clamp, so
        // it goes to the centre instead.
        float position = size * lockedAt - reach ?? (float.IsNaN(wanted) ? 0 : Math.Clamp(wanted, -reach, reach));
        return (position, size > 0 ? Math.Clamp((position + reach) / size, 0, 1) : 0);
    }
}
