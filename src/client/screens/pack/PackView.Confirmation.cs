using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

// The view's side of an action: it asks for the confirmation bar, and lends it the card that a gadget will change.
public sealed partial class PackView
{
    /// <summary>The modifier of the bling gadget that takes a card's bling off.</summary>
    const uint NoModifier = 0;

    const float RoomUnderPreview = 16;

    public SFXComponent gadgetLockSFX = new() { sound = Sounds.GadgetLock };
    public SFXComponent gadgetPackpetSFX = new() { sound = Sounds.GadgetPackPet };
    public SFXComponent gadgetBlingSFX = new() { sound = Sounds.GadgetBling };
    public SFXComponent gadgetScrubberSFX = new() { sound = Sounds.GadgetScrubber };

    /// <summary>The item whose card is in the bar; 0 for none.</summary>
    public ulong gadgetPreview { get; private set; }

    public void ConfirmAction() => OnActionConfirm?.Invoke();

    public void CancelAction() => OnActionCancel?.Invoke();

    public void BeginMakeAction() => PrepareCards();

    public void BeginVaultAction() => PrepareCards();

    public void BeginGadgetAction() => PrepareCards();

    public void ShowMakeConfirmation() => ShowConfirmation("make-message", "make", cardPreview: false);

    public void ShowVaultConfirmation() => ShowConfirmation("vault-message", "vault", cardPreview: false);

    public void ShowGadgetConfirmation()
    {
        SetTopMargin(RoomUnderPreview);
        ShowConfirmation("gadget-select", "apply", cardPreview: true);
    }

    public void SetActionValid(bool valid) => EventManager.DispatchEvent(GameEvents.ACTION_CONFIRMATION_ALLOW_COMPLETION, valid);

    public void HideConfirmation()
    {
        TakePreviewBack();
        SetTopMargin(0);
        EventManager.DispatchEvent(GameEvents.HIDE_ACTION_CONFIRMATION);
    }

    /// <summary>Moves the item's card into the bar, looking as the gadget would make it. Item 0 only empties the bar.</summary>
    public void SetConfirmationPreviewCard(ulong itemID, Kind gadgetKind)
    {
        if (itemID == gadgetPreview)
            return;

        TakePreviewBack();
        var card = CardContainerService.TakeCard(itemID);
        (card?.GetComponent() as CorvaneCard)?.ApplyModifiers(gadgetKind.Modifiers);
        EventManager.DispatchEvent(GameEvents.ACTION_CONFIRMATION_SET_PREVIEW_CARD, card);
        gadgetPreview = itemID;
    }

    /// <summary>The card stays with the bar, which pools it; the pack update that follows shows the changed item.</summary>
    public void ApplyConfirmationPreview(Item item, Kind gadgetKind)
    {
        if (item.ID != gadgetPreview)
            LogManager.LogWarning(LogChannel.Pack, "Applied gadget item does not match item in preview!");
        EventManager.DispatchEvent(GameEvents.ACTION_CONFIRMATION_UPDATE_ITEM, item);
        gadgetPreview = 0;
        SoundOf(gadgetKind)?.PlaySound();
    }

    SFXComponent? SoundOf(Kind gadget) => gadget.Type switch
    {
        KindTypes.KIND_TYPE_PACKPET => gadgetPackpetSFX,
        KindTypes.KIND_TYPE_LOCK => gadgetLockSFX,
        KindTypes.KIND_TYPE_BLING => gadget.Modifiers.Contains(NoModifier) ? gadgetScrubberSFX : gadgetBlingSFX,
        _ => null,
    };

    void PrepareCards()
    {
        SelectAllCards(false);
        EnableAllCards(true);
        currentlyShowingDisplay?.SetSpecialCardsEnabled(false);
    }

    void ShowConfirmation(string messageKey, string buttonKey, bool cardPreview) => EventManager.DispatchEvent(
        GameEvents.SHOW_ACTION_CONFIRMATION,
        new ProtoActionConfirmation(
            UIText.Of(messageKey), UIText.Of(buttonKey), cardPreview,
            ConfirmAction, CancelAction));

    void TakePreviewBack()
    {
        // The card may have been stolen while it was in the bar.
        if (gadgetPreview != 0 && CardContainerService.TakeCardBackTo(Player.Instance.Pack, gadgetPreview) is { } card)
        {
            (card.GetComponent() as CorvaneCard)?.ApplyModifiers();
            currentlyShowingDisplay?.ShowCard(card, animate: true);
        }

        gadgetPreview = 0;
    }
}
