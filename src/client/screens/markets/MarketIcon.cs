/*
 * Draws one market in the carousel from the data it is populated with. Populate sets the name,
 * picture and marks, and SetSelected lifts the icon and swaps its picture. Both go through
 * ShowPicture, which cancels the previous request before it sends a new one.
 */
namespace Corvane.Client.Screens;

/// <summary>One market in the carousel, marked with its currency and with whether it auctions or is locked.</summary>
public sealed class MarketIcon : SelectionListItemComponent<Market>
{
    public const float LIFT_DISTANCE = 20;

    public Node container = null!;
    public Image marketImage = null!;
    public Label nameText = null!;
    public Node creditIcon = null!;
    public Node tixIcon = null!;
    public Node auctionIcon = null!;
    public Node lockIcon = null!;
    public Button button = null!;

    SpriteRequest? spriteRequest;

    public override void Populate(object? data)
    {
        // Must come first: the typed data read on the next line is set by the base.
        base.Populate(data);
        SetMarket(this.data);
    }

    public void SetMarket(Market market)
    {
        // Emptied so that a reused icon does not show its last market while the new picture loads.
        marketImage.Texture = null;
        ShowPicture(market.Icon, market.IconURL);
        nameText.Text = market.Name ?? "";
        creditIcon.SetActive(!market.Premium);
        tixIcon.SetActive(market.Premium);
        auctionIcon.SetActive(market.PropAuction);
        lockIcon.SetActive(!market.Admits(Player.Instance.Level));
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        container.LocalPosition = new(0, selected ? LIFT_DISTANCE : 0, 0);
        ShowPicture(selected ? data.SelectedIcon : data.Icon, selected ? data.SelectedIconURL : data.IconURL);
    }

    public override void OnPointerEnter(PointerEvent pointer) { }

    public override void OnPointerExit(PointerEvent pointer) { }

    void ShowPicture(string? key, string url)
    {
        // A late answer to the old request could otherwise overwrite the new picture.
        spriteRequest?.Cancel();
        spriteRequest = SpriteRequest.CreateAndSendRequest(key, marketImage, url);
    }
}

/// <summary>
/// The path must be the one that MarketTemplate.Icon is registered under.
/// </summary>
sealed class MarketListItemPool() : ObjectPool<MarketIcon>(MarketTemplate.IconPath, dataType: typeof(Market));
