/*
 * Build lays out the row once, and DisplayPrice then fills it for each price, switching suffix,
 * icon and colour together by currency.
 */
namespace Corvane.Client.Cards;

/// <summary>A price beside its currency's icon, with the struck-out price it had before a sale.</summary>
public sealed class CardDetailPriceComponent : Component
{
    public Image currencyImage = null!;
    public Label priceText = null!;
    public Label originalPriceText = null!;
    public Texture creditsSprite = Textures.Icon(Glyph.StarCircle);
    public Texture ticketsSprite = Textures.Icon(Glyph.Ticket);

    public static Node Build(out CardDetailPriceComponent price) =>
        Row.Of(
            Pictures.Credits(32).Bind(out (price = new()).currencyImage),
            Texts.Heading(out price.priceText).OneLine(),
            Texts.Dim(out price.originalPriceText).OneLine().Holding(Strike())).Gap(8).Named("Price").With(price);

    public void DisplayPrice(uint price, uint originalPrice, uint currency)
    {
        // Any currency other than credits is shown as tickets, so 250 reads "250 Cr" or "250 Tx".
        var credits = currency == GameConstants.CURRENCY_CREDITS;
        var suffix = credits ? " Cr" : " Tx";
        Node.SetActive(true);
        priceText.Text = price + suffix;
        originalPriceText.Text = originalPrice + suffix;
        // An original price of 0 means no sale. Hiding the label hides the strike line too, which
        // is its child.
        originalPriceText.Node.SetActive(originalPrice != 0);
        currencyImage.Texture = credits ? creditsSprite : ticketsSprite;
        currencyImage.Color = priceText.Color = credits ? Palette.Gold : Palette.Tickets;
    }

    static Node Strike()
    {
        var line = new Node("Strike") { IgnoreLayout = true }.Background(Palette.DangerText);
        line.SetAnchors(new(0, 0.5f), new(1, 0.5f));
        // The anchors span the label's width at mid-height, so the line is 4 wider than the label
        // and 2 high, however long the price.
        line.SizeDelta = new(4, 2);
        return line;
    }
}
