/*
 * Colours its background by state and reports a touch without selecting itself: Select only
 * dispatches the row's data, the list that holds that object makes the selection, and SetSelected
 * is where the row learns its state.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>A row of a carousel: lit when selected or under the pointer.</summary>
public abstract class SelectionListItemComponent<T> : SelectableCVComponent, IPointerEnterHandler, IPointerExitHandler
    where T : class
{
    public Image backgroundHightlight = null!;

    public bool selected { get; private set; }

    public T data { get; protected set; } = null!;

    public override void Populate(object? data) => this.data = (T)data!;

    public override void SetSelected(bool selected)
    {
        this.selected = selected;
        ShowRestingColor();
    }

    /// <summary>
    /// SelectionListComponent finds the item by reference, so data must be the very object in its
    /// list.
    /// </summary>
    public void Select()
    {
        if (!selected)
            EventManager.DispatchEvent(GameEvents.CAROUSEL_ITEM_SELECTED, data);
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => backgroundHightlight.Color = HIGHLIGHT_MOUSEOVER_COLOR;

    public virtual void OnPointerExit(PointerEvent pointer) => ShowRestingColor();

    void ShowRestingColor() => backgroundHightlight.Color = selected ? HIGHLIGHT_SELECTED_COLOR : HIGHLIGHT_TRANSPARENT_COLOR;
}
