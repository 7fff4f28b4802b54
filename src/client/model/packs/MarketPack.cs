namespace Corvane.Client.Model;

/// <summary>The offers of a market or an auction search.</summary>
public sealed class MarketPack : BasePack
{
    public override void SetItems(List<Item> newItems) => items = newItems;
}
