using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Shows one text of a bundle, looked up each time so that it follows the player's language.</summary>
public sealed class StaticTooltipComponent : TooltipComponent
{
    public TextBundle textBundle = TextBundle.Tooltips;
    public string stringKey = "";
    public float delay = 0.5f;

    public override TooltipData GetTooltipData() => FromBundle(textBundle, stringKey, delay);
}
