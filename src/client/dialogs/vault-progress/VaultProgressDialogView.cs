/*
 * Holds one progress grid per collection inside the scroll view. CreateComponents replaces the
 * spinner with the grids, ShowLoadFailure replaces it with the notice, and Close clears the grids.
 */
namespace Corvane.Client.Dialogs;

public sealed class VaultProgressDialogView : DialogView
{
    public Label title = null!;
    public ScrollView scroll = null!;
    public Node spinner = null!;
    public Node failureNotice = null!;

    readonly Dictionary<uint, VaultProgressComponent> vaultProgressComponents = [];

    /// <param name="packs">The cards to show, by collection.</param>
    public void CreateComponents(List<Collection> collections, Dictionary<uint, BasePack> packs)
    {
        // Grids of an earlier call are cleared first, so calling again does not lose track of
        // them.
        ClearComponents();
        spinner.SetActive(false);
        foreach (var collection in collections)
        {
            var grid = vaultProgressComponents[collection.ID] = VaultProgressComponent.Create(scroll.Content);
            // The packs must have an entry for each collection's id, or this lookup throws.
            grid.Populate(collection, packs[collection.ID]);
        }
        Layout.Rebuild(scroll.Content);
    }

    public void ShowLoadFailure()
    {
        spinner.SetActive(false);
        failureNotice.SetActive(true);
    }

    public override void Close() => ClearComponents();

    void ClearComponents()
    {
        // Each grid is cleared before the dictionary drops its reference to it.
        foreach (var grid in vaultProgressComponents.Values)
            grid.Clear();
        vaultProgressComponents.Clear();
    }
}
