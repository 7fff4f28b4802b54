/*
 * Paints the image on enter and clears it on exit. Activation and deactivation clear it too, so a
 * node that was hidden under the pointer does not come back lit.
 */
namespace Corvane.Client.UI;

/// <summary>Lights its node's image while the pointer is over it.</summary>
public sealed class MouseHighlight : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Color highlightedColor;

    Image image => field ??= Node.Get<Image>()!;

    public void OnPointerEnter(PointerEvent pointer) => image.Color = highlightedColor;

    public void OnPointerExit(PointerEvent pointer) => image.Color = Color.Clear;

    protected override void OnActivated() => image.Color = Color.Clear;

    protected override void OnDeactivated() => image.Color = Color.Clear;
}
