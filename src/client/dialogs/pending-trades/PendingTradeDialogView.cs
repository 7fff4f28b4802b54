/*
 * Switches the dialog between its spinner and its list of trades, and empties the list on closing.
 */
namespace Corvane.Client.Dialogs;

public sealed class PendingTradeDialogView : DialogView
{
    public PendingTradesAdapter adapter = null!;
    public Node loadingObject = null!;

    public void ShowTrades(List<Trade> trades)
    {
        loadingObject.SetActive(false);
        // Hiding the spinner can change the layout, so it is brought up to date before the adapter
        // lays out its rows.
        Layout.Rebuild(Node);
        adapter.ShowTrades(trades);
    }

    public void ClearList()
    {
        adapter.Clear();
        loadingObject.SetActive(true);
    }

    public void SetTradesInteractable(bool interactable) => adapter.RowsInteractable = interactable;

    public override void Close() => adapter.Clear();
}
