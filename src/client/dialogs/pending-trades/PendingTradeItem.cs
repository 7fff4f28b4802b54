/*
 * Shows one trade and reports what is pressed on it. Populate can be called again with another
 * trade, so SetTrade sets anew whatever depends on the trade. Accept, decline and cancel go out as
 * events that carry the trade, while a press on the entry opens its details directly.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of one pending trade. Its buttons only raise events: the dialog that shows it sends the answer.</summary>
public sealed class PendingTradeItem : CVComponent
{
    internal const string TemplatePath = "Prefabs/ListItem/PendingTradeItem";
    internal const float PictureWidth = 84;
    internal const float TextHeight = 76;
    internal const float Spacing = 8;

    public Label text = null!;
    public Node imageSurround = null!;
    public Image contentImage = null!;
    public Button entryButton = null!;
    public Button acceptButton = null!;
    public Button declineButton = null!;
    public Button cancelButton = null!;

    /// <summary>
    /// Kept so that it can be cancelled when the row gets another trade or is destroyed.
    /// </summary>
    SpriteRequest? spriteRequest;

    public Trade trade { get; private set; } = null!;

    public override void Populate(object? data) => SetTrade((Trade)data!);

    public void SetTrade(Trade trade)
    {
        this.trade = trade;
        text.Text = trade.GetText();
        acceptButton.Node.SetActive(!trade.outgoing);
        declineButton.Node.SetActive(!trade.outgoing);
        cancelButton.Node.SetActive(trade.outgoing);
        // A newly filled row can be pressed. While an answer is awaited, the adapter locks it
        // again in its late-frame pass.
        SetInteractable(true);

        var picture = trade.GetImage();
        // The former trade's request is cancelled first, or its picture could arrive late and land
        // on this trade. Clearing the texture keeps the old picture from showing in the meantime.
        spriteRequest?.Cancel();
        contentImage.Texture = null;
        spriteRequest = SpriteRequest.CreateAndSendRequest(picture.image, contentImage, picture.imageURL);
    }

    /// <summary>
    /// Measures the trade in the data, which need not be the one this row shows. A text 120 high
    /// gives 128 with the spacing, and one 50 high gives 84, as the height never falls below 76
    /// plus 8. The template pads the row by half the spacing at top and bottom.
    /// </summary>
    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        float width = containerSize.X - PictureWidth;
        return new(width, Math.Max(TextHeight, text.GetPreferredSize(((Trade)data!).GetText(), width).Y) + Spacing);
    }

    public void SetInteractable(bool interactable) =>
        entryButton.Interactable = acceptButton.Interactable = declineButton.Interactable = cancelButton.Interactable =
            interactable;

    public uint GetTradeID() => trade.id;

    public void OpenDetails() => DialogManager.Builder.BuildTradeResolutionDialog(trade).Show();

    public void OnAccept() => EventManager.DispatchEvent(GameEvents.TRADE_ACCEPT, trade);

    public void OnDecline() => EventManager.DispatchEvent(GameEvents.TRADE_DECLINE, trade);

    public void OnCancel() => EventManager.DispatchEvent(GameEvents.TRADE_CANCEL, trade);

    protected override void OnDestroyed()
    {
        spriteRequest?.Cancel();
        spriteRequest = null;
    }
}

/// <summary>
/// Tied to Trade data, because the same list also holds headers and plain lines that are not
/// trades.
/// </summary>
sealed class PendingTradeItemPool() : ObjectPool<PendingTradeItem>(PendingTradeItem.TemplatePath, dataType: typeof(Trade));
