namespace Corvane.Engine;

/// <summary>
/// The track of a scroll view's bar, active only while there is something to scroll. Its handle can be dragged, and a
/// press beside the handle brings it there.
/// </summary>
public sealed class ScrollBar : Selectable, IDragHandler
{
    const float LeastHandleLength = 36;

    ScrollView? view;
    Axis axis;
    float grip;

    /// <summary>Its anchors along the bar are set here; give it no size of its own in that direction.</summary>
    public required Node Handle { get; init; }

    public override Cursor Cursor => Cursor.Arrow;

    Node Track => Handle.Parent ?? Node;

    float HandleShare => (Handle.AnchorMax - Handle.AnchorMin).On(axis);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = ShareAt(pointer) - (view?.Progress(axis) ?? 0) * (1 - HandleShare);
        if (grip >= 0 && grip <= HandleShare)
            return;
        grip = HandleShare / 2;
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && HandleShare < 1)
            view?.SetProgress(axis, (ShareAt(pointer) - grip) / (1 - HandleShare));
    }

    public void OnEndDrag(PointerEvent pointer) { }

    internal void Show(ScrollView owner, Axis along)
    {
        (view, axis) = (owner, along);
        float overflow = view.Overflow.On(axis), visible = view.Viewport.Size.On(axis);
        Node.SetActive(overflow >= 1);
        if (!Node.ActiveSelf)
            return;

        var share = Math.Min(1, Math.Max(visible / (visible + overflow), LeastHandleLength / Math.Max(1, Track.Size.On(axis))));
        var progress = view.Progress(axis);
        var start = (axis == Axis.Vertical ? 1 - progress : progress) * (1 - share);
        Handle.SetAnchors(Handle.AnchorMin.With(axis, start), Handle.AnchorMax.With(axis, start + share));
    }

    /// <summary>0 at the left or top of the track, 1 at its other end.</summary>
    float ShareAt(PointerEvent pointer)
    {
        var share = (Track.WorldToLocal(pointer.Position) - Track.Rect.Min).On(axis) / Math.Max(1, Track.Size.On(axis));
        return axis == Axis.Vertical ? 1 - share : share;
    }
}
