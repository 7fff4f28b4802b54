using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Shows one text of a bundle, looked up each time so that it follows the player's language.</summary>
public sealed class StaticTooltipComponent : TooltipComponent
{
    public TextBundle textBundle = TextBundle.Tooltips;
    public string stringKey = "";
    public float delay = 0.5f;

    /// <summary>For a control that has nothing to do but explain itself: a click shows the text at once.</summary>
    public bool showsOnClick;

    public override TooltipData GetTooltipData() => FromBundle(textBundle, stringKey, delay);

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        if (showsOnClick && tooltipEnabled)
            TooltipManager.ShowTooltip(FromBundle(textBundle, stringKey, delay: 0), pointer.Position);
    }
}
