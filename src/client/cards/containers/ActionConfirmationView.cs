namespace Corvane.Client.Cards;

/// <summary>The bar that says what to do during an action, with its two buttons and the card that a gadget will change.</summary>
public sealed class ActionConfirmationView : SingleCardContainer
{
    public Node parentTransform = null!;
    public Label mainText = null!;
    public Button button = null!;
    public Label buttonText = null!;
    public Action? onAccept;
    public Action? onCancel;

    public Node cardContainer => content;

    public IPooledObject? previewCard => card;

    public IPooledObject? previewCardPlaceholder => blankCard;

    public void ShowActionConfirmation(ProtoActionConfirmation proto)
    {
        CleanUp();
        mainText.Text = proto.MainText;
        buttonText.Text = proto.ButtonText;
        button.Node.SetActive(proto.OnAccept is not null);
        cardContainer.SetActive(proto.CardPreview);
        if (proto.CardPreview)
            AddBlank();

        SetButtonActive(true);
        Node.SetActive(true);
        Layout.Rebuild(parentTransform);
    }

    public void SetButtonActive(bool active) => button.Interactable = active;

    public void Hide()
    {
        CleanUp();
        Node.SetActive(false);
    }

    public void CleanUp() => ReturnCards();

    /// <summary>Shows the preview card as a gadget has changed it.</summary>
    public void UpdateCardItem(Item item)
    {
        if (previewCard?.GetComponent() is not CorvaneCard preview)
            return;

        if (preview.item?.ID != item.ID)
            LogManager.LogWarning(GameConstants.LogChannel.UI, "ERROR: updated item with incorrect itemID");
        preview.Initialize(preview.kind, preview.collection, item);
    }

    public override void ShowCard(IPooledObject? card, bool animate)
    {
        if (card is not null)
            base.ShowCard(card, animate);
    }

    /// <summary>Gives up the preview card, whatever card is named.</summary>
    public override IPooledObject? TakeCard(IPooledObject? card) => GiveUpCard();

    public void OnPressConfirm() => onAccept?.Invoke();

    public void OnPressCancel() => onCancel?.Invoke();
}
