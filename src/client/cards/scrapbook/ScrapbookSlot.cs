namespace Corvane.Client.Cards;

/// <summary>A place for one card. Its own content is one child, so a second child means that it is taken.</summary>
public sealed class ScrapbookSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image slotPanelImage = null!;
    public Color okayColor;
    public Color badColor;

    Color originalColor;
    bool hovered;
    bool dragging;

    public event Action<ScrapbookSlot>? OnCardSlotSelected;

    public event Action<ScrapbookSlot>? OnCardSlotDeselected;

    public bool IsFree => Node.Children.Count <= 1;

    public void Init(Action<ScrapbookSlot> selected, Action<ScrapbookSlot> deselected)
    {
        OnCardSlotSelected += selected;
        OnCardSlotDeselected += deselected;
    }

    public void Deinit(Action<ScrapbookSlot> selected, Action<ScrapbookSlot> deselected)
    {
        OnCardSlotSelected -= selected;
        OnCardSlotDeselected -= deselected;
    }

    /// <summary>A slot is tinted only while a card is lifted. Lifting also frees the slot under the pointer.</summary>
    public void SetDragging(bool value)
    {
        dragging = value;
        if (hovered)
            Report();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        hovered = true;
        Report();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        hovered = false;
        slotPanelImage.Color = originalColor;
        OnCardSlotDeselected?.Invoke(this);
    }

    protected override void OnCreated() => originalColor = slotPanelImage.Color;

    void Report()
    {
        slotPanelImage.Color = !dragging ? originalColor : IsFree ? okayColor : badColor;
        if (IsFree)
            OnCardSlotSelected?.Invoke(this);
    }
}
