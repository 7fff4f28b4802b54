/*
 * Holds one tab's colours and the callback that its bar supplies. A click runs SelectTab, which
 * hands back the tab itself and not an index, so the bar can look up its present place after
 * others were added or removed. Until Initialize has run, a click does nothing.
 */
namespace Corvane.Client.UI;

/// <summary>One tab of a <see cref="TabBar"/>.</summary>
public sealed class TabComponent : Component
{
    public Color selectedColor;
    public Color deselectedColor;
    public Color selectedTextColor;
    public Color deselectedTextColor;

    Action<TabComponent>? selectCallback;

    Image image => field ??= Node.Get<Image>()!;

    Label textComponent => field ??= Node.GetInChildren<Label>()!;

    public void Initialize(string text, Action<TabComponent> onSelect) => (textComponent.Text, selectCallback) = (text, onSelect);

    public void SelectTab() => selectCallback?.Invoke(this);

    public void SetSelected(bool selected) =>
        (image.Color, textComponent.Color) =
            selected ? (selectedColor, selectedTextColor) : (deselectedColor, deselectedTextColor);

    public bool TextEquals(string text) => textComponent.Text == text;
}
