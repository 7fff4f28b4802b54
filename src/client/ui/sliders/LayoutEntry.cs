namespace Corvane.Client.UI;

/// <summary>A titled row made by a <see cref="LayoutPopulator"/>.</summary>
public class LayoutEntry : Component
{
    public Label titleText = null!;

    public Node RectTransform => Node;

    public virtual void SetTitle(string text) => titleText.Text = text;
}

/// <summary>A titled row with a slider panel.</summary>
public sealed class LayoutEntrySlider : LayoutEntry
{
    public SliderPanel sliderPanel = null!;

    public void SetSlider(Vector2 value) => sliderPanel.SetKnobPositionNormalized(value);

    public void SetSliderListener(Action<Vector2> listener) => sliderPanel.RegisterOnValueChangeEventListner(listener);
}

/// <summary>A titled row with a toggle.</summary>
public sealed class LayoutEntryToggle : LayoutEntry
{
    public Toggle toggle = null!;

    public void SetToggle(bool flag) => toggle.IsOn = flag;

    public void SetToggleListener(Action<bool> listener) => toggle.ValueChanged += listener;
}
