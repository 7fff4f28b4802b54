namespace Corvane.Engine;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;

    /// <summary>Raised when the value changes, by the player or by code.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>For the toggle's look: raised on silent changes too, and each time the toggle becomes active.</summary>
    public event Action<bool>? ValueShown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? Checkmark { get; set; }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Show();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Show();
    }

    void Show()
    {
        Checkmark?.SetActive(isOn);
        ValueShown?.Invoke(isOn);
    }
}
