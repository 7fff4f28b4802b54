namespace Corvane.Client.UI;

/// <summary>Shows a player's whole status, exactly as typed.</summary>
public sealed class ViewProfileStatusTooltip : TooltipComponent
{
    public string status = "";

    public void SetStatus(string? text) => status = text ?? "";

    public override TooltipData GetTooltipData() => new(Node.BottomCentre(), Markup.Escape(status));
}
