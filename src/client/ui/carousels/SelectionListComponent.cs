namespace Corvane.Client.UI;

/// <summary>A carousel with at most one selected item, stepped by its arrows, the arrow keys or a swipe.</summary>
public abstract class SelectionListComponent<T> : Component where T : class
{
    public HorizontalListAdapter adapter = null!;

    /// <summary>Its target graphic is the image that shows the arrow; so is the right button's.</summary>
    public Button leftArrowButton = null!;

    public Button rightArrowButton = null!;
    public Texture? disabledArrowSprite;
    public Texture? enabledArrowSprite;
    public Node ignoreSwipeRegion = null!;
    public bool allowWrapping = true;

    /// <summary>Hears the player's choices, not those of <see cref="SetSelected(int)"/>.</summary>
    public Action<T>? onSelect;

    SwipeGestureListener listener = null!;

    /// <summary>The owner's own list, not a copy.</summary>
    public List<T> list { get; private set; } = [];

    public int currentlySelected { get; private set; } = -1;

    public bool interactable { get; private set; } = true;

    bool HasSelection => currentlySelected >= 0 && currentlySelected < list.Count;

    bool CanStepBack => interactable && HasSelection && (allowWrapping || currentlySelected > 0);

    bool CanStepOn => interactable && HasSelection && (allowWrapping || currentlySelected < list.Count - 1);

    static bool KeysAreTaken => Input.Focus is not null;

    public void SetList(List<T> items)
    {
        Clear();
        list = items;
        adapter.ShowList(items);
    }

    /// <summary>Shows and selects nothing; <see cref="list"/> keeps its items.</summary>
    public void Clear()
    {
        adapter.Clear();
        adapter.ScrollToIndex(0);
        SetSelected(-1);
    }

    public void Select(int index)
    {
        if (!interactable)
            return;

        SetSelected(index);
        if (HasSelection)
            onSelect?.Invoke(list[index]);
    }

    /// <summary>Moves the selection without scrolling and without telling the owner.</summary>
    public void SetSelected(int index)
    {
        currentlySelected = index;
        UpdateArrows();
        adapter.SetSelectedIndex(index);
    }

    public void SetSelected(T item) => SetSelected(list.IndexOf(item));

    public void SelectNext()
    {
        if (CanStepOn)
            Step(1);
    }

    public void SelectPrevious()
    {
        if (CanStepBack)
            Step(-1);
    }

    public void SetInteractable(bool flag)
    {
        interactable = flag;
        UpdateArrows();
    }

    protected override void OnCreated()
    {
        rightArrowButton.Clicked += SelectNext;
        leftArrowButton.Clicked += SelectPrevious;
        UpdateArrows();
    }

    protected override void OnActivated()
    {
        GestureService.AddSwipeGestureListener(listener = new(OnSwipe, ignoreSwipeRegion));
        EventManager.AddEventListener(GameEvents.CAROUSEL_ITEM_SELECTED, OnItemTouched);
    }

    protected override void OnDeactivated()
    {
        GestureService.RemoveSwipeGestureListener(listener);
        EventManager.RemoveEventListener(GameEvents.CAROUSEL_ITEM_SELECTED, OnItemTouched);
    }

    protected override void OnFrame()
    {
        if (KeysAreTaken)
            return;

        if (Input.KeyDown(Key.Right))
            rightArrowButton.Click();
        else if (Input.KeyDown(Key.Left))
            leftArrowButton.Click();
    }

    void Step(int by)
    {
        Select((currentlySelected + list.Count + by) % list.Count);
        adapter.ScrollToIndex(currentlySelected);
    }

    void OnSwipe(Vector2 distance)
    {
        if (Math.Abs(distance.X) > Math.Abs(distance.Y) && Input.Touches.Count <= 1)
            (distance.X < 0 ? rightArrowButton : leftArrowButton).Click();
    }

    // An item of another type was touched in another carousel.
    void OnItemTouched(object? payload)
    {
        if (payload is T)
            Select(list.FindIndex(item => ReferenceEquals(item, payload)));
    }

    void UpdateArrows()
    {
        ShowArrow(leftArrowButton, CanStepBack);
        ShowArrow(rightArrowButton, CanStepOn);
    }

    void ShowArrow(Button arrow, bool enabled)
    {
        arrow.Interactable = enabled;
        (arrow.TargetGraphic as Image)?.Texture = enabled ? enabledArrowSprite : disabledArrowSprite;
    }
}
