namespace Corvane.Client.Dialogs;

/// <summary>The row of one pending trade. Its buttons only raise events: the dialog that shows it sends the answer.</summary>
public sealed class PendingTradeItem : CVComponent
{
    internal const string TemplatePath = "Prefabs/ListItem/PendingTradeItem";

    const float PictureWidth = 84;
    const float TextHeight = 76;
    const float Spacing = 8;
    const float ButtonsWidth = 2 * Metrics.ControlHeight + 32;

    public Label text = null!;
    public Node imageSurround = null!;
    public Image contentImage = null!;
    public Button entryButton = null!;
    public Button acceptButton = null!;
    public Button declineButton = null!;
    public Button cancelButton = null!;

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
        SetInteractable(true);

        var picture = trade.GetImage();
        spriteRequest?.Cancel();
        contentImage.Texture = null;
        spriteRequest = SpriteRequest.CreateAndSendRequest(picture.image, contentImage, picture.imageURL);
    }

    public override Vector2 GetDimensions(object? data, Vector2 containerSize)
    {
        float width = containerSize.X - PictureWidth;
        return new(width, Math.Max(TextHeight, text.GetPreferredSize(((Trade)data!).GetText(), width).Y) + Spacing);
    }

    public void SetInteractable(bool interactable) =>
        entryButton.Interactable = acceptButton.Interactable = declineButton.Interactable = cancelButton.Interactable = interactable;

    public uint GetTradeID() => trade.id;

    public void OpenDetails()
    {
        // PENDING: DialogManager.Builder.BuildTradeResolutionDialog(trade).Show();
    }

    public void OnAccept() => EventManager.DispatchEvent(GameEvents.TRADE_ACCEPT, trade);

    public void OnDecline() => EventManager.DispatchEvent(GameEvents.TRADE_DECLINE, trade);

    public void OnCancel() => EventManager.DispatchEvent(GameEvents.TRADE_CANCEL, trade);

    protected override void OnDestroyed()
    {
        spriteRequest?.Cancel();
        spriteRequest = null;
    }

    // The buttons lie over the entry, in the margin of its text: inside it, a press on one would open the details too.
    [Template(TemplatePath)]
    static Node Build()
    {
        var row = new PendingTradeItem();
        return Layers.Of(
                Row.Of(
                        Row.Centered(Pictures.Slot(out row.contentImage, 64, 64)).Width(PictureWidth).Bind(out row.imageSurround),
                        Texts.Body(out row.text).FontSize(17).MinHeight(TextHeight).FlexWidth()
                            .Set<Label>(label => label.Margins = new(0, ButtonsWidth, 10, 10)))
                    .Named("Entry").Gap(0).Background(Textures.Well)
                    .Clickable(Metrics.ControlRadius).Bind(out row.entryButton).OnClick(row.OpenDetails),
                Row.Of(
                        Buttons.Icon(Glyph.Close, "trade-row-decline").Bind(out row.declineButton).OnClick(row.OnDecline),
                        Buttons.Icon(Glyph.Check, "trade-row-accept", ButtonSkin.Primary).Bind(out row.acceptButton).OnClick(row.OnAccept),
                        Buttons.Icon(Glyph.Undo, "trade-row-cancel").Bind(out row.cancelButton).OnClick(row.OnCancel))
                    .Gap(8).Pin(Alignment.MiddleRight, -12))
            .Named(nameof(PendingTradeItem)).Pad(0, Spacing / 2).With(row);
    }
}

sealed class PendingTradeItemPool() : ObjectPool<PendingTradeItem>(PendingTradeItem.TemplatePath, dataType: typeof(Trade));
