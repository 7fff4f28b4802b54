/*
 * Loads one collection of the player's vault and keeps the view in step. Show subscribes, sets the
 * retry callback and calls Load, which prepares the vault and requests the collection. The loaded
 * event fills the view from VaultManager, whereas a failure shows a notice whose retry runs Load
 * again. Touching a card opens its detail on top.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>One collection of the player's vault as small cards, each of which opens its detail.</summary>
public sealed class VaultPreviewDialogController(Collection collection) : DialogController<VaultPreviewDialogView>
{
    public const string Template = "Prefabs/Dialogs/VaultPreviewDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        OpenEvents.Add<CorvaneCard>(GameEvents.CARD_TOUCHED, OnCardTouched);
        OpenEvents.Add(GameEvents.VAULT_COLLECTION_LOADED, OnVaultCollectionLoaded);
        dialogView.onRetry = Load;
        // Runs after the subscription above, so a load that answers during the call is not missed.
        Load();
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_COLLECTION, collection);
    }

    void Load()
    {
        VaultManager.PrepareVault(Player.Instance, OnLoadFailed);
        VaultManager.RequestCollectionLoad(collection);
    }

    void OnLoadFailed()
    {
        // A failure may arrive after the dialog has closed, when the view should no longer be
        // touched.
        if (IsOpen)
            dialogView.ShowLoadFailure();
    }

    void OnVaultCollectionLoaded() => dialogView.PopulateComponent(
        collection, VaultManager.GetVaultDisplayPackForCollection(collection, VaultCardFilter.Default));

    static void OnCardTouched(CorvaneCard card)
    {
        // Cards of an unpublished kind ignore the touch.
        if (!card.kind.Published)
            return;

        DialogManager.Builder.BuildCardDetailDialog(
            card.GetProto(), GameMode.vault, VaultManager.GetItemsForKind(card.kind.ID), Player.Instance,
            previewButtons: false, canInteractWithRecipeCards: false).Show();
    }
}

public static class VaultPreviewDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildVaultPreviewDialog(this DialogBuilder builder, Collection collection) =>
        new(new VaultPreviewDialogController(collection));
}
