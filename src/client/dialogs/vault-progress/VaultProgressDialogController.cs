/*
 * Shows the player's progress in the collections of the cards just vaulted. Show derives the
 * distinct collections, subscribes to the load event and requests each of them. The handler counts
 * the answers, and when the count equals the number of collections the view gets one grid per
 * collection. A failed preparation shows the failure notice instead.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Follows a vaulting: how far the player has come in each collection that the cards belong to.</summary>
public sealed class VaultProgressDialogController(List<Item> itemList) : DialogController<VaultProgressDialogView>
{
    public const string Template = "Prefabs/Dialogs/VaultProgressDialog";

    List<Collection> collections = [];
    int collectionsLoaded;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.title.Text = UIText.Of("vault-dialog-title", itemList.Count);
        // Each collection is kept once: three cards from two collections give two requests, and
        // the grids wait for two load events.
        collections = [.. GameData.ToProtoList(itemList).Select(card => card.collection).Distinct()];
        OpenEvents.Add(GameEvents.VAULT_COLLECTION_LOADED, OnVaultCollectionLoaded);
        // Without collections there is no answer to wait for, so the view is called at once with
        // empty lists, which takes the spinner away.
        if (collections.Count > 0)
            LoadCollectionsFromVault();
        else
            ShowCollections();
    }

    void LoadCollectionsFromVault()
    {
        VaultManager.PrepareVault(Player.Instance, OnLoadFailed);
        collections.ForEach(VaultManager.RequestCollectionLoad);
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_NPC, Player.Instance.UserID);
        // The collection with the latest publish date becomes the current one.
        EventManager.DispatchEvent(GameEvents.VAULT_SET_CURRENT_COLLECTION, collections.MaxBy(each => each.PublishDate));
    }

    void OnLoadFailed()
    {
        if (IsOpen)
            dialogView.ShowLoadFailure();
    }

    void OnVaultCollectionLoaded(object? payload)
    {
        // Testing for equality builds the grids at the moment the count is reached, and not again
        // for later events.
        if (IsOpen && ++collectionsLoaded == collections.Count)
            ShowCollections();
    }

    void ShowCollections() => dialogView.CreateComponents(collections, collections.ToDictionary(
        each => each.ID, each => VaultManager.GetVaultDisplayPackForCollection(each, VaultCardFilter.Default)));
}

public static class VaultProgressDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildVaultProgressDialog(this DialogBuilder builder, List<Item> itemList) =>
        new(new VaultProgressDialogController(itemList));
}
