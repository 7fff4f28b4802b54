/*
 * Runs one pack action at a time, held in currentAction. BeginAction cancels whatever is running
 * and prepares the view; touches then change the selection, from which the enabled cards and the
 * validity of submitting are worked out, or pick the gadget's target. OnSubmitAction freezes
 * touches and starts a make dialog, a vault request or a gadget request. EndAction is the common
 * way out, for success, failure and cancelling alike. Making lasts longer: madeCard and
 * isBusyMakingCard stay set after EndAction until FinishMake reloads the pack.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

// Making, vaulting and applying a gadget: each is begun, collects cards by touch, is submitted, and ends with its result.
public sealed partial class PackController
{
    const float VaultDialogDelay = 2;

    /// <summary>
    /// Cards are matched by ID here, as a reload replaces the item objects.
    /// </summary>
    readonly List<Item> selectedItems = [];
    Actions currentAction;
    ProtoCard? selectedGadget;
    Item? madeCard;

    /// <summary>False from submitting an action until it ends.</summary>
    bool canTouchCard = true;

    /// <summary>Outlives the action: it holds until the made card is in the pack.</summary>
    bool isBusyMakingCard;

    /// <param name="item">The card to start the selection with, or the gadget to apply.</param>
    public void BeginAction(Actions action, Item? item)
    {
        if (Pack is null)
            return;

        // Ends any running action first, so its selection and markings do not leak into the new
        // one.
        OnCancelAction();
        canTouchCard = true;
        switch (action)
        {
            case Actions.ACTION_MAKE:
                BeginMakeAction(item);
                break;
            case Actions.ACTION_VAULT:
                BeginVaultAction(item);
                break;
            // Needs an item that ToProtoCard can resolve; with null, as OnActionSelected passes,
            // it ends in the error below and no ACTION_BEGUN is sent.
            case Actions.ACTION_GADGET when item is not null && GameData.ToProtoCard(item) is { } gadget:
                BeginGadgetAction(gadget);
                break;
            default:
                LogManager.LogError(LogChannel.Pack, "Action not found");
                return;
        }

        EventManager.DispatchEvent(GameEvents.ACTION_BEGUN, action);
    }

    void OnActionSelected(Actions action) => BeginAction(action, null);

    void BeginMakeAction(Item? item)
    {
        currentAction = Actions.ACTION_MAKE;
        packView.BeginMakeAction();
        packView.ShowMakeConfirmation();
        SelectMakeCard(item);
    }

    void BeginVaultAction(Item? item)
    {
        currentAction = Actions.ACTION_VAULT;
        packView.BeginVaultAction();
        packView.ShowVaultConfirmation();
        SelectVaultCard(item);
    }

    void BeginGadgetAction(ProtoCard gadget)
    {
        (currentAction, selectedGadget) = (Actions.ACTION_GADGET, gadget);
        packView.ShowGadgetConfirmation();
        packView.BeginGadgetAction();
        packView.SetEnabledCards(PackFilterHelper.FilterGadgetCards(Pack!, gadget.kind.Type));
        // Stays invalid until SelectGadgetActionCard has a target.
        packView.SetActionValid(false);
    }

    void SelectMakeCard(Item? item)
    {
        // Null changes nothing in the selection, so the calls below then only refresh the enabled
        // cards and the validity.
        ToggleSelectItem(item);
        packView.SetEnabledCards(PackFilterHelper.FilterMakeCards(Pack!, selectedItems));
        packView.SetActionValid(
            selectedItems.Count == PlayerPack.RecipeSize && Pack!.IsRecipe([.. selectedItems.Select(card => card.KindID)]));
    }

    void SelectVaultCard(Item? item)
    {
        ToggleSelectItem(item);
        packView.SetEnabledCards(PackFilterHelper.FilterVaultCards(Pack!, selectedItems));
        // Cards with no known family share one null key: three cards of one family and one unknown
        // count as 2, so the action stays invalid.
        int families = selectedItems.DistinctBy(card => GameData.ToProtoCard(card)?.collection.Family).Count();
        packView.SetActionValid(selectedItems.Count >= PlayerPack.VaultSize && families == 1);
    }

    void SelectGadgetActionCard(Item target)
    {
        if (selectedGadget is null)
            return;

        packView.SetConfirmationPreviewCard(target.ID, selectedGadget.kind);
        packView.SetActionValid(true);
    }

    void ToggleSelectItem(Item? item)
    {
        if (item is null)
            return;

        // Removing nothing means the card was not selected, so it is added; touching the same card
        // twice restores the selection.
        if (selectedItems.RemoveAll(selected => selected.ID == item.ID) == 0)
            selectedItems.Add(item);
        packView.SetSelectedCards(selectedItems);
    }

    void ClearSelectedItems()
    {
        selectedItems.Clear();
        packView.SetSelectedCards(selectedItems);
    }

    /// <summary>The cards that are in the make dialog, in the bar or on their way to the vault.</summary>
    IEnumerable<ulong> CardsShownElsewhere()
    {
        if (madeCard is not null)
            yield return madeCard.ID;
        if (packView.gadgetPreview != 0)
            yield return packView.gadgetPreview;
        // Until submission the selected cards are only marked and still lie in the pack.
        if (canTouchCard)
            yield break;

        foreach (var item in selectedItems)
            yield return item.ID;
    }

    /// <summary>Marks a fresh display as the running action had marked the last one.</summary>
    void ResumeAction(PlayerPack pack)
    {
        // After submission the selection belongs to the request or dialog and must stay as it was
        // sent.
        if (currentAction == Actions.ACTION_NONE || !canTouchCard)
            return;

        selectedItems.RemoveAll(item => pack.FindItem(item.ID) is null);
        packView.SetSelectedCards(selectedItems);
        if (selectedGadget is not null)
            packView.SetEnabledCards(PackFilterHelper.FilterGadgetCards(pack, selectedGadget.kind.Type));
        else if (currentAction == Actions.ACTION_MAKE)
            SelectMakeCard(null);
        else
            SelectVaultCard(null);
    }

    void OnSubmitAction()
    {
        if (currentAction == Actions.ACTION_NONE)
            return;

        canTouchCard = false;
        packView.SetActionValid(false);
        if (currentAction == Actions.ACTION_MAKE)
            SubmitMakeAction();
        else if (currentAction == Actions.ACTION_VAULT)
            SubmitVaultAction();
        else
            SubmitGadgetAction();
    }

    void SubmitMakeAction()
    {
        // Copied, since EndAction clears selectedItems while the dialog may still be using the
        // ingredients.
        List<Item> ingredients = [.. selectedItems];
        if (Pack?.CanMake(ingredients) is not { productID: not 0 } product)
        {
            EndAction();
            return;
        }

        // Set before the dialog is queued, because OnItemMade ignores a made card without it.
        isBusyMakingCard = true;
        packView.SelectAllCards(false);
        DialogManager.Builder.BuildMakeDialog(ingredients, product).OnDropped(OnMakeCardDialogClose).Queue();
    }

    void SubmitVaultAction()
    {
        // A copy, so OnVaultFailed can later compare it with the selection of that moment.
        List<Item> items = [.. selectedItems];
        packView.VaultAnimation(items);
        PlayerPackManager.VaultCards(items, onFailed: () => OnVaultFailed(items));
    }

    void SubmitGadgetAction()
    {
        // Both items are looked up in the current pack; if either is gone, the action is cancelled
        // instead of sent.
        if (TouchedItem is { } receiving && selectedGadget is not null && Pack!.FindItem(selectedGadget.item.ID) is { } gadget)
            PlayerPackManager.ApplyGadget(gadget, receiving);
        else
            CancelGadgetAction();
    }

    void OnCancelAction()
    {
        if (currentAction == Actions.ACTION_MAKE)
            CancelMakeAction();
        else if (currentAction == Actions.ACTION_VAULT)
            CancelVaultAction();
        else if (currentAction == Actions.ACTION_GADGET)
            CancelGadgetAction();
    }

    void CancelMakeAction() => EndAction();

    void CancelVaultAction() => EndAction();

    void CancelGadgetAction()
    {
        // Takes the target out of the preview, with 0 for no card, while selectedGadget is still
        // set; EndAction clears it.
        if (selectedGadget is not null)
            packView.SetConfirmationPreviewCard(0, selectedGadget.kind);
        EndAction();
    }

    void EndAction()
    {
        ClearSelectedItems();
        packView.HideConfirmation();
        packView.EnableAllCards(true);
        EventManager.DispatchEvent(GameEvents.END_ACTION);
        (currentAction, selectedGadget, canTouchCard) = (Actions.ACTION_NONE, null, true);
    }

    void OnItemMade(Item item)
    {
        // With its dialog gone, nothing would ever bring the card to the place kept for it.
        if (!isBusyMakingCard)
            return;

        // Ends the action while the make dialog is still open; its closing finds madeCard and
        // moves the card to the pack.
        madeCard = item;
        EndAction();
    }

    void OnMakeCardDialogClose()
    {
        // The dialog closed with nothing made, so the action may still be open and is ended here.
        if (madeCard is null)
        {
            EndAction();
            FinishMake();
        }
        else if (madeCard.IsFoil || madeCard.IsDecal)
        {
            packView.SetAnimateNewCards(false);
            packView.SilentlyMoveCardToPack(madeCard.ID);
            // FinishMake is passed twice, as the dialog's callback and for its drop, so it has to
            // bear running more than once.
            DialogManager.Builder.BuildFoilEffectDialog(madeCard, FinishMake).OnDropped(FinishMake).Queue();
        }
        else
        {
            packView.FlyCardToPack(madeCard.ID);
            madeCardLandsAt = Time.Now + CardAnimatorService.EaseTime;
            FinishMake();
        }
    }

    void FinishMake()
    {
        // A foil's dialog can outlast the screen, and the session.
        if (IsDestroyed || !IsShown || Pack is not { } pack)
            return;

        pack.SetItemsNew(false);
        // Forgotten before the reload, since CardsShownElsewhere lists the made card as long as
        // madeCard is set.
        ForgetMadeCard();
        ReloadPack(currentPack);
    }

    void ForgetMadeCard()
    {
        (madeCard, isBusyMakingCard) = (null, false);
        packView.SetAnimateNewCards(true);
    }

    void OnVaultFailed(List<Item> items)
    {
        if (IsDestroyed || !IsShown)
            return;

        // The player may have cancelled while waiting, and be in another action by now.
        if (!canTouchCard && selectedItems.SequenceEqual(items))
            EndAction();
        OnPackLoaded(currentPack);
    }

    void OnCardsVaulted(VaultResults results)
    {
        EndAction();
        RoutineRunner.Instance.StartRoutine(ShowVaultActionDialogs(results));
    }

    static IEnumerator<Wait> ShowVaultActionDialogs(VaultResults results)
    {
        yield return Wait.Seconds(VaultDialogDelay);
        if (Pack is null)
            yield break;

        DialogManager.Builder.BuildVaultProgressDialog(results.vaultedItems).Queue();
        // Two passes put every feat dialog before the first award: feats A and B give A, B, award
        // A, award B.
        results.feats.ForEach(feat => DialogManager.Builder.BuildFeatDialog(feat).Queue());
        results.feats.ForEach(feat => DialogManager.Builder.BuildFeatAwardDialog(feat).Queue());
    }

    void OnGadgetApplied(Item item)
    {
        // None when the player cancelled while the request ran; the pack update that follows shows the card.
        if (selectedGadget is null)
            return;

        // Comes before EndAction, which clears selectedGadget.
        packView.ApplyConfirmationPreview(item, selectedGadget.kind);
        EndAction();
    }
}
