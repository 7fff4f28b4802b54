namespace Corvane.Client.UI;

/// <summary>A component that knows what the tooltip of its node says.</summary>
public interface ITooltipSupplyer
{
    TooltipData? GetTooltipData();
}

/// <summary>Asks the <see cref="ITooltipSupplyer"/> on its node each time.</summary>
public sealed class DynamicTooltipComponent : TooltipComponent
{
    ITooltipSupplyer supplyer = null!;

    public override TooltipData? GetTooltipData() => supplyer.GetTooltipData();

    protected override void OnCreated() =>
        supplyer = Node.Get<ITooltipSupplyer>() ?? throw new InvalidOperationException($"Nothing on {Node} supplies a tooltip.");
}
