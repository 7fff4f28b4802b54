namespace Corvane.Client.Cards;

/// <summary>A prize of one draw.</summary>
public sealed class GiftCard : PayoutCard
{
    public Label drawDisplay = null!;

    protected override Label FloatingText => drawDisplay;
}

sealed class GiftCardPool() : ObjectPool<GiftCard>(CardTemplates.GiftPath);
