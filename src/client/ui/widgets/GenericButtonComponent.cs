/*
 * Forwards clicks to OnButtonClicked, a plain field, so assigning it replaces the earlier action.
 * A DynamicTooltipComponent on the same node asks it for the tooltip each time, and a null text
 * means that none appears.
 */
namespace Corvane.Client.UI;

/// <summary>A text button whose words, tooltip and action are given at run time.</summary>
public sealed class GenericButtonComponent : Component, ITooltipSupplyer
{
    public Label textfield = null!;
    public Image icon = null!;
    public Button button = null!;
    public string? tooltipText;
    public Action? OnButtonClicked;

    public Node rectTransform => Node;

    public void SetText(string text) => textfield.Text = text;

    public void SetIcon(Glyph glyph)
    {
        icon.Texture = Textures.Icon(glyph);
        // Widgets builds the icon hidden, so a picture alone would not show.
        icon.Node.SetActive(true);
    }

    public void SetTooltipText(string? text) => tooltipText = text;

    public void OnClick() => OnButtonClicked?.Invoke();

    public TooltipData? GetTooltipData() => tooltipText is null ? null : new(Node.BottomCentre(), tooltipText, delay: 0.5f);
}
