namespace Corvane.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum SelectableTransition
{
    None,
    ColorTint,
}

/// <summary>The tint of a control in each state, and the seconds a change takes.</summary>
public sealed record ColorBlock
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = Color.White;
    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f, 1);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(1, 1, 1, 0.4f);
    public float FadeDuration { get; init; } = 0.1f;

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control that follows the pointer through hover and press, and that can be switched off. It needs a graphic that
/// accepts hits on or below its node.
/// </summary>
public class Selectable
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ICursorSource
{
    bool isHovered;
    bool isPressed;
    Tween? fade;

    /// <summary>Raised on every change of state, and each time the control becomes active.</summary>
    public event Action<SelectionState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public SelectionState State { get; private set; }
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = new();

    /// <summary>Takes the colour of each state. Leave it unset when other code colours that graphic.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the player can use the control right now.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled;

    public virtual Cursor Cursor => Interactable ? Cursor.Hand : Cursor.Arrow;

    protected virtual bool HasKeyboard => false;

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(hovered: true, isPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(hovered: false, isPressed);

    public virtual void OnPointerDown(PointerEvent pointer) => Track(isHovered, pressed: true);

    public virtual void OnPointerUp(PointerEvent pointer) => Track(isHovered, pressed: false);

    protected override void OnActivated() => EnterState(instant: true);

    protected override void OnDeactivated() => Track(hovered: false, pressed: false);

    /// <summary>Shows a new state. By default it fades the target graphic to the state's colour.</summary>
    protected virtual void OnStateChanged(SelectionState state, bool instant)
    {
        if (Transition != SelectableTransition.ColorTint || TargetGraphic is not { } graphic)
            return;
        fade?.Cancel();
        if (instant)
            graphic.Color = Colors.For(state);
        else
            fade = Tween.Value(Node, graphic.Color, Colors.For(state), Colors.FadeDuration, color => graphic.Color = color);
    }

    protected void RefreshState()
    {
        if (Node is not null && State != CurrentState())
            EnterState(instant: !Node.ActiveInScene);
    }

    void Track(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        RefreshState();
    }

    void EnterState(bool instant)
    {
        State = CurrentState();
        OnStateChanged(State, instant);
        StateChanged?.Invoke(State);
    }

    SelectionState CurrentState() =>
        !Interactable ? SelectionState.Disabled
        : HasKeyboard ? SelectionState.Selected
        : !isHovered ? SelectionState.Normal
        : isPressed ? SelectionState.Pressed
        : SelectionState.Highlighted;
}
