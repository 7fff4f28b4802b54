/*
 * Shows both sides of an exchange: two card slots, the odds or the trade terms between them, and
 * two packs of which one is visible. It decides nothing itself: button presses go out through
 * callbacks that the controller sets, and the controller answers with what to show. A new exchange
 * needs SetMode, then SetPacks, then the cards, then SetActivePack and SetOdds. Cards are pooled
 * objects fetched by item id through CardContainerService, so a card is taken from there before a
 * slot or a pack display shows it.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The wanted card and the given card, with the odds or the credits between them, over one pack at a time.</summary>
public sealed class SplitScreenView : Component
{
    /// <summary>
    /// SplitScreenTemplate fills the fields marked null! while it builds the nodes, and the methods
    /// below rely on all of them.
    /// </summary>
    public SplitScreenPackDisplayComponent playerPackDisplay = null!;
    public SplitScreenPackDisplayComponent npcPackDisplay = null!;
    public Label packUserLabel = null!;
    public Button confirmationButton = null!;
    public Label confirmationButtonText = null!;
    public Image confirmationIcon = null!;
    public Button cancellationButton = null!;
    public Label cancelButtonText = null!;
    public CardSlotDisplayComponent leftCardSlot = null!;
    public CardSlotDisplayComponent rightCardSlot = null!;
    public Label leftCaption = null!;
    public Label rightCaption = null!;
    public Image packViewBackground = null!;
    public Texture homeBackground = null!;
    public Texture exploreBackground = null!;
    public Node stealUIContainer = null!;
    public Label oddsText = null!;
    public Image oddsArrow = null!;
    public Func<float, Color> oddsArrowColorGradient = null!;
    public Node spinner = null!;
    public Node tradeUIContainer = null!;
    public Button editTradeButton = null!;
    public Label reqCredText = null!;
    public Label offCredText = null!;
    public SFXComponent stealSuccessSFX = new() { sound = Sounds.StealWon };
    public SFXComponent stealFailSFX = new() { sound = Sounds.StealLost };
    public SFXComponent oddsRisingSFX = new() { sound = Sounds.OddsRising };
    /// <summary>
    /// The controller sets the three callbacks when it starts. Until then a press does nothing.
    /// </summary>
    public Action? onConfirmAction;
    public Action? onCancelAction;
    public Action? onClickEditTrade;

    float currentOdds;

    public void ConfirmAction() => onConfirmAction?.Invoke();

    public void CancelAction() => onCancelAction?.Invoke();

    public void OnEditTrade() => onClickEditTrade?.Invoke();

    /// <summary>
    /// The terms of a trade can be edited only when it could also be confirmed, that is, with both
    /// cards chosen and nothing sent.
    /// </summary>
    public void AllowConfirmation(bool allowed) => confirmationButton.Interactable = editTradeButton.Interactable = allowed;

    public void AllowCancellation(bool allowed) => cancellationButton.Interactable = allowed;

    /// <summary>A spinner takes the arrows' place while the server decides.</summary>
    public void ShowWaiting(bool waiting)
    {
        spinner.SetActive(waiting);
        oddsArrow.Node.SetActive(!waiting);
    }

    public void SetMode(Actions action)
    {
        cancelButtonText.Text = UIText.Of("cancel");
        // Any other action is logged and leaves the captions, icon and containers of the exchange
        // before. Only the cancel text has been set by then.
        if (action is not (Actions.ACTION_STEAL or Actions.ACTION_TRADE))
        {
            LogManager.LogError(LogChannel.Transactions, $"SET GAMEMODE TO UNSUPPORTED MODE: {action}");
            return;
        }
        bool steal = action == Actions.ACTION_STEAL;
        confirmationButtonText.Text = UIText.Of(steal ? "steal" : "trade");
        confirmationIcon.Texture = Textures.Icon(steal ? Glyph.HandBackRight : Glyph.SwapHorizontal);
        leftCaption.Text = UIText.Of(steal ? "steal-you-take" : "trade-you-get");
        rightCaption.Text = UIText.Of(steal ? "steal-you-leave" : "trade-you-give");
        // SetOdds reads whether this container is active to pick its colour, so it must run after
        // SetMode.
        stealUIContainer.SetActive(steal);
        tradeUIContainer.SetActive(!steal);
        // The view is reused, so the terms of the last trade are wiped here.
        SetTradeCredits(0, 0, 0, 0);
        ShowWaiting(false);
    }

    public void SetTradeCredits(int requestedCredits, int requestedTax, int offeredCredits, int offeredTax)
    {
        ShowCredits(reqCredText, requestedCredits, requestedTax);
        ShowCredits(offCredText, offeredCredits, offeredTax);
    }

    public void SetPacks(Actions action, BaseUser player, BaseUser otherUser)
    {
        // Empties slots and packs of the last exchange and deactivates both displays, so
        // SetActivePack must follow to make one visible.
        Clear();
        bool steal = action == Actions.ACTION_STEAL;
        // In a steal the sides differ: the player's pack offers what may be dropped, the other
        // pack what may be stolen. A trade filters both packs alike.
        Display(playerPackDisplay, player, steal ? PackFilterHelper.FilterDroppableCards : PackFilterHelper.FilterTradeableCards);
        Display(npcPackDisplay, otherUser, steal ? PackFilterHelper.FilterStealableCards : PackFilterHelper.FilterTradeableCards);
        leftCardSlot.Setup();
        rightCardSlot.Setup();
    }

    public void SetActivePack(BaseUser user)
    {
        bool own = IsPlayer(user);
        packUserLabel.Text = own ? UIText.Of("pack-yours") : UIText.Of("pack-users", user.DisplayName);
        packViewBackground.Texture = own ? homeBackground : exploreBackground;
        playerPackDisplay.Node.SetActive(own);
        npcPackDisplay.Node.SetActive(!own);
    }

    /// <summary>
    /// The method's name goes along so that the warning about a missing card tells which side asked
    /// for it.
    /// </summary>
    public void SetLeftCard(Item? item, bool animate) => Fill(leftCardSlot, item, animate, nameof(SetLeftCard));

    public void SetRightCard(Item? item, bool animate) => Fill(rightCardSlot, item, animate, nameof(SetRightCard));

    /// <summary>Only while the user's pack still holds the item; otherwise the card goes back to its pool.</summary>
    public void ReturnCardToPack(BaseUser user, ulong itemID)
    {
        if (CardContainerService.TakeCardBackTo(user.Pack, itemID) is not { } card)
            return;
        // Only an active display lays out the place that the card flies to.
        var display = IsPlayer(user) ? playerPackDisplay : npcPackDisplay;
        // The display's state is restored afterwards, so that a card returning to the hidden pack
        // does not bring that pack into view.
        bool wasActive = display.Node.ActiveSelf;
        display.Node.SetActive(true);
        display.ShowCard(card, animate: true);
        display.Node.SetActive(wasActive);
    }

    /// <summary>The card leaves to the left, whichever border is named.</summary>
    public void SendCardOffscreen(ulong itemID, CardAnimatorService.ScreenPosition borderPosition)
    {
        // The card goes back to its pool only in the callback, once the animation is done with it.
        if (Take(itemID, nameof(SendCardOffscreen)) is { } card)
            CardAnimatorService.Animate(card.GetRect(), CardAnimatorService.ScreenPosition.LEFT, _ => card.Return());
    }

    public void SetOdds(float odds)
    {
        // Sounds only on a rise over the odds last shown: 0 to 0.4 sounds, 0.4 to 0.3 does not.
        // Putting a card back sets the odds to 0, so the next complete pair can sound again.
        if (odds > 0 && odds > currentOdds)
            oddsRisingSFX.PlaySound();
        currentOdds = odds;
        oddsText.Text = StealOdds.Text(odds);
        // The odds mean nothing to a trade, where the arrows stay gold.
        oddsText.Color = oddsArrow.Color = stealUIContainer.ActiveSelf ? oddsArrowColorGradient(odds) : Palette.Gold;
    }

    public void CompleteSteal(bool success) => (success ? stealSuccessSFX : stealFailSFX).PlaySound();

    /// <summary>
    /// Runs before packs are filled, on quitting and again on leaving, so it must bear being called
    /// when all is empty already.
    /// </summary>
    public void Clear()
    {
        foreach (var display in (PackDisplayBase[])[playerPackDisplay, npcPackDisplay])
        {
            display.ClearPack();
            display.Node.SetActive(false);
        }
        leftCardSlot.Clear();
        rightCardSlot.Clear();
    }

    static bool IsPlayer(BaseUser user) => user == Player.Instance;

    // The label's parent holds its caption too.
    static void ShowCredits(Label label, int credits, int tax)
    {
        label.Text = TradeCredits.Describe(credits, tax);
        // Zero credits hide the whole box, whatever the tax.
        label.Node.Parent!.SetActive(credits > 0);
    }

    static void Display(PackDisplayBase display, BaseUser owner, Func<IEnumerable<Item>, List<Item>> filter)
    {
        // A user without a pack gets an empty display. The filter works on items, the sorting on
        // the cards made from them.
        var cards = GameData.ToProtoList(filter(owner.Pack?.Items ?? []));
        display.DisplayPack([.. cards.Order(Comparer<ProtoCard>.Create(PackSortHelper.PackSort))]);
    }

    /// <summary>
    /// Null empties the slot, but an item whose card cannot be found leaves the slot as it was,
    /// with a warning from Take.
    /// </summary>
    static void Fill(CardSlotDisplayComponent slot, Item? item, bool animate, string caller)
    {
        if (item is null)
            slot.ShowCard(null, animate);
        else if (Take(item.ID, caller) is { } card)
            slot.ShowCard(card, animate);
    }

    /// <summary>
    /// Gives null, after logging the caller and the id, when the service has no such card, so
    /// callers must test the result.
    /// </summary>
    static IPooledObject? Take(ulong itemID, string caller)
    {
        var card = CardContainerService.TakeCard(itemID);
        if (card is null)
            LogManager.LogWarning(LogChannel.UI, $"{caller} - Couldn't find card with id: {itemID}");
        return card;
    }
}
