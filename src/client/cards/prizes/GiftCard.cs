/*
 * Names the draw label as the text that the payout floats, and fits the caption to the card's
 * scale.
 */
namespace Corvane.Client.Cards;

/// <summary>A prize of one draw.</summary>
public sealed class GiftCard : PayoutCard
{
    public Label drawDisplay = null!;
    public Label caption = null!;

    protected override Label FloatingText => drawDisplay;

    protected override void FitText(float scale) => caption.FontSize = CardParts.BandSize(TextStyle.Strong.Size, scale);
}

sealed class GiftCardPool() : ObjectPool<GiftCard>(CardTemplates.GiftPath);
