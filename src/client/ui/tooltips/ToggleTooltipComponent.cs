/*
 * Picks one of two text keys by isSelected whenever the tooltip is asked for, and builds the data
 * afresh through FromBundle. A changed flag therefore counts from the next request on; a tooltip
 * already showing keeps its text.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Shows one of two texts, by a state that the owning screen sets.</summary>
public sealed class ToggleTooltipComponent : TooltipComponent
{
    public TextBundle textBundle = TextBundle.Tooltips;
    public string deselectedStateTranslationKey = "";
    public string selectedStateTranslationKey = "";
    public float delay = 0.5f;
    public bool isSelected;

    TooltipData deselectedData => FromBundle(textBundle, deselectedStateTranslationKey, delay);

    TooltipData selectedData => FromBundle(textBundle, selectedStateTranslationKey, delay);

    public override TooltipData GetTooltipData() => isSelected ? selectedData : deselectedData;
}
