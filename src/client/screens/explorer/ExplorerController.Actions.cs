/*
 * Carries a steal or a trade from its start to the split screen. The action buttons call
 * BeginAction, which limits the pack to the cards allowed, and the next touch on a card ends the
 * action and opens the split screen. With no action running, a touch flips the card or shows its
 * details, whose buttons lead to the same split screen. Both ways rely on lastSelectedCard, which
 * OnCardTouched sets first.
 */
using static Corvane.Client.Core.GameConstants;
using ButtonType = Corvane.Client.Model.CardDetailButtonProto.DetailButtonType;

namespace Corvane.Client.Screens;

// Picking a card to steal or to trade for, from the buttons or from the card's details. The split screen takes over from there.
public sealed partial class ExplorerController
{
    Actions currentAction;

    /// <summary>What the touched card showed: the card itself goes back to its pool with the next pack.</summary>
    ProtoCard? lastSelectedCard;

    /// <summary>
    /// The lock is stored as the time left at updatedAt, so the time passed since is taken off: 90
    /// left at 100 gives 60 at 130. It is 0 without a pack and goes below 0 once the lock has run
    /// out.
    /// </summary>
    float StealLockLeft => currentNPC?.NPCPack is { } pack ? pack.lockTimeRemaining - (Time.Now - pack.updatedAt) : 0;

    bool canSteal => currentNPC is not null && StealLockLeft <= 0;

    void StartStealAction()
    {
        if (currentNPC is not { Pack: { } pack } npc)
            return;
        if (canSteal)
        {
            view.ShowStealConfirmation();
            BeginAction(Actions.ACTION_STEAL, PackFilterHelper.FilterStealableCards(pack.Items));
            return;
        }
        string message = UIText.Of(
            "recently-stolen", Markup.Escape(npc.DisplayName), $"{Time.LocalNow.AddSeconds(StealLockLeft):T}");
        DialogManager.Builder.BuildConfirmationDialog(message, null).Queue();
    }

    void StartTradeAction()
    {
        if (currentNPC is not { Pack: { } pack })
            return;
        view.ShowTradeConfirmation();
        BeginAction(Actions.ACTION_TRADE, PackFilterHelper.FilterTradeableCards(pack.Items));
    }

    void BeginAction(Actions action, List<Item> choices)
    {
        currentAction = action;
        view.SetEnabledCards(choices);
        EventManager.DispatchEvent(GameEvents.ACTION_BEGUN, action);
    }

    /// <summary>
    /// Also the view's cancel callback. The action is cleared before END_ACTION goes out, so a
    /// listener that leads back to EndRunningAction does not end it twice.
    /// </summary>
    void EndAction()
    {
        currentAction = Actions.ACTION_NONE;
        view.EnableAllCards(true);
        EventManager.DispatchEvent(GameEvents.END_ACTION);
        view.HideConfirmation();
    }

    void EndRunningAction()
    {
        if (currentAction != Actions.ACTION_NONE)
            EndAction();
    }

    void OnCardTouched(object? payload)
    {
        if (DialogManager.Instance?.IsShowingDialog() == true || payload is not CorvaneCard { item: not null } card)
            return;
        lastSelectedCard = card.GetProto();
        switch (currentAction)
        {
            // While the lock still runs no case matches, so the touch does nothing and the action
            // goes on.
            case Actions.ACTION_STEAL when canSteal:
                EndAction();
                OnDetailSelectSteal();
                break;
            case Actions.ACTION_TRADE:
                EndAction();
                OnDetailSelectTrade();
                break;
            case Actions.ACTION_NONE when gameTheme is not null:
                // Read before FlipForPrize, which sets the flag: the touch that earns the prize
                // only flips the card, and a later one opens the details.
                bool flippedBefore = card.metadata.flipped;
                FlipForPrize(card);
                if (flippedBefore)
                    ShowDetails(lastSelectedCard);
                break;
        }
    }

    void ShowDetails(ProtoCard card)
    {
        List<CardDetailButtonProto> buttons = [.. DetailButtons(card.item)];
        DialogManager.Builder.BuildCardDetailDialog(card, GameMode.explorer, buttons, previewButtons: true).Queue();
    }

    IEnumerable<CardDetailButtonProto> DetailButtons(Item item)
    {
        if (currentNPC is null || item.IsPackPet)
            yield break;
        // A locked pack or a safe item still gets the steal button, but one that can't be clicked.
        if (Player.Instance.CanStealFrom(currentNPC))
            yield return new(ButtonType.STEAL, OnDetailSelectSteal, clickable: canSteal && !item.IsSafe());
        if (currentNPC.CanTradeWith)
            yield return new(ButtonType.TRADE, OnDetailSelectTrade);
    }

    void OnDetailSelectSteal() => OpenSplitScreen(GameMode.steal, (card, owner) => new UserTransaction(card, owner));

    void OnDetailSelectTrade() => OpenSplitScreen(GameMode.proposeTrade, (card, owner) => new ProposedTrade(card, owner));

    void OpenSplitScreen(GameMode mode, Func<Item?, NPC, UserTransaction> begin)
    {
        if (currentNPC is not { Pack: { } pack } owner || lastSelectedCard is null)
            return;
        // The pack may have been reloaded under the card's details, and the split screen tells items apart by reference.
        EventManager.DispatchEvent(GameEvents.SET_SPLITSCREEN_PARAMS, begin(pack.FindItem(lastSelectedCard.item.ID), owner));
        // The change of mode comes last, so that the transaction has been handed over before the
        // split screen opens.
        GameModes.ChangeTo(mode);
    }
}
