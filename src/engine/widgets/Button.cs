namespace Corvane.Engine;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Raises <see cref="Clicked"/>, even when the button is switched off.</summary>
    public void Click() => Clicked?.Invoke();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click();
    }
}
