/*
 * Switches the image on its own node to the credit or ticket texture by the market's currency, and
 * throws for any other currency instead of keeping the old picture.
 */
namespace Corvane.Client.Screens;

/// <summary>Shows the currency that a market sells for.</summary>
public sealed class MarketCurrencyTypeIcon : Component
{
    public Texture creditSprite = Textures.Credits;
    public Texture ticketSprite = Textures.Tickets;

    Image image => Node.Get<Image>()!;

    public void SetMarket(Market market) => image.Texture = market.Currency switch
    {
        GameConstants.CURRENCY_CREDITS => creditSprite,
        GameConstants.CURRENCY_TICKETS => ticketSprite,
        _ => throw new ArgumentException("Unsupported market currency type"),
    };
}
