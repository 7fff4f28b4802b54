namespace Corvane.Client.UI;

/// <summary>
/// Gives its control a tooltip. It takes the control's clicks and drags and hands them on to every ancestor, so it
/// belongs on the same node as the control's button.
/// </summary>
public abstract class TooltipComponent : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IDragHandler
{
    static readonly AppLocal<int> draggingCounter = new();

    public bool tooltipEnabled = true;

    bool dragging;

    public void SetTooltipEnable(bool enabled) => tooltipEnabled = enabled;

    public abstract TooltipData? GetTooltipData();

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (tooltipEnabled && draggingCounter.Value <= 0)
            TooltipManager.ShowTooltip(GetTooltipData(), pointer.Position);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (tooltipEnabled)
            TooltipManager.DelayedHideTooltip();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!tooltipEnabled)
            return;

        Input.SendUpwards<IPointerClickHandler>(Node.Parent, handler => handler.OnPointerClick(pointer));
        TooltipManager.HideTooltip();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        TooltipManager.DelayedHideTooltip();
        SetDragging(true);
        Input.SendUpwards<IDragHandler>(Node.Parent, handler => handler.OnBeginDrag(pointer));
    }

    public virtual void OnDrag(PointerEvent pointer) =>
        Input.SendUpwards<IDragHandler>(Node.Parent, handler => handler.OnDrag(pointer));

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        SetDragging(false);
        Input.SendUpwards<IDragHandler>(Node.Parent, handler => handler.OnEndDrag(pointer));
    }

    /// <summary>A tooltip with one line for each line of a bundle's text.</summary>
    protected TooltipData FromBundle(GameConstants.TextBundle bundle, string key, float delay) =>
        new(Node.BottomCentre(), StringManager.GetString(bundle, key).Split('\n').ToList(), delay: delay);

    protected override void OnDestroyed()
    {
        SetDragging(false);
        TooltipManager.HideTooltip();
    }

    // A drag forwarded through nested tooltips can begin here twice and end elsewhere, so each counts once.
    void SetDragging(bool value)
    {
        if (dragging != value)
            draggingCounter.Value += value ? 1 : -1;
        dragging = value;
    }

    protected override void OnDeactivated() => SetDragging(false);
}
