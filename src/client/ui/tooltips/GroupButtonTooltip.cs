/*
 * Builds the text key from the group number at each request, so group 2 reads friend-groups-2 and
 * a later SetFriendGroup counts from the next tooltip on.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Names the friend group that its button stands for.</summary>
public sealed class GroupButtonTooltip : TooltipComponent
{
    public int friendGroup;

    public void SetFriendGroup(int group) => friendGroup = group;

    public override TooltipData GetTooltipData() => new(
        new Vector3(0, -Node.Height / 2, 0),
        StringManager.GetString(TextBundle.Tooltips, $"friend-groups-{friendGroup}"),
        delay: 0.5f);
}
