namespace Corvane.Engine;

/// <summary>A value between two bounds, set by pressing or dragging along a horizontal track.</summary>
public class Slider : Selectable, IDragHandler
{
    float current;

    /// <summary>Raised when the value changes, by the player or by code; a change of bounds raises nothing.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public Node? Fill { get; set => Configure(ref field, value); }

    /// <summary>Anchored at the value along its parent, which is also the track that the pointer is measured on.</summary>
    public Node? Handle { get; set => Configure(ref field, value); }

    public float MinValue { get; set => Configure(ref field, value); }

    public float MaxValue { get; set => Configure(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Configure(ref field, value); }

    /// <summary>Clamped when it is read, so the value and its bounds can be set in any order.</summary>
    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(current) : current, MinValue, Math.Max(MinValue, MaxValue));
        set
        {
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>0 at the lower bound, 1 at the upper.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, Math.Clamp(value, 0, 1));
    }

    public void SetValueWithoutNotify(float value) => Configure(ref current, value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Fill?.Parent ?? Node;
        if (IsUsable && track.Width > 0)
            NormalizedValue = (track.WorldToLocal(pointer.Position).X - track.Rect.XMin) / track.Width;
    }

    public void OnEndDrag(PointerEvent pointer) { }

    void Configure<T>(ref T field, T value)
    {
        field = value;
        var share = NormalizedValue;
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = share });
        Handle?.SetAnchors(Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }
}
