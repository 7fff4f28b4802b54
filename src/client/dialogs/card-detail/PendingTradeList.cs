/*
 * Lists a card's pending trades by direction, outgoing ones first. ShowTrades empties the list and
 * builds it anew, with rows borrowed from MotherPool and headers instantiated from a template;
 * RemoveTrade later takes out a single row. The row list and the header map have to stay in step
 * with the child nodes, because lookups, button locking and header visibility read them and not
 * the hierarchy.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The few trades that one card is in, as a column of rows under two headers.</summary>
public sealed class PendingTradeList : Component
{
    internal const string tradeHeaderPath = "Prefabs/ListItem/TextHeader";

    readonly List<PooledObject<PendingTradeItem>> pooledTradeItems = [];
    readonly Dictionary<bool, Node> headersByOutgoing = [];

    Template tradeHeaderPrefab => field ??= Templates.Load(tradeHeaderPath)!;

    public void ShowTrades(List<Trade> trades)
    {
        Clear();
        AddSection("trades-outgoing", trades.FindAll(trade => trade.outgoing));
        AddSection("trades-incoming", trades.FindAll(trade => !trade.outgoing));
    }

    public bool Shows(uint tradeID) => RowOf(tradeID) is not null;

    public void SetTradesInteractable(bool interactable) =>
        pooledTradeItems.ForEach(row => row.GetComponent().SetInteractable(interactable));

    public void RemoveTrade(uint tradeID)
    {
        // An ID without a row is ignored.
        if (RowOf(tradeID) is not { } row)
            return;

        // The row leaves the list before the headers are checked, so it no longer counts: removing
        // the sole outgoing trade hides that header, while the incoming one stays.
        pooledTradeItems.Remove(row);
        row.Return();
        foreach (var (outgoing, header) in headersByOutgoing)
            header.SetActive(pooledTradeItems.Exists(left => left.GetComponent().trade.outgoing == outgoing));
    }

    public void Clear()
    {
        // Rows go back to their pool, while headers are not pooled and are destroyed.
        pooledTradeItems.ForEach(row => row.Return());
        pooledTradeItems.Clear();
        foreach (var header in headersByOutgoing.Values)
            header.Destroy();
        headersByOutgoing.Clear();
    }

    PooledObject<PendingTradeItem>? RowOf(uint tradeID) =>
        pooledTradeItems.Find(row => row.GetComponent().GetTradeID() == tradeID);

    void AddSection(string titleKey, List<Trade> trades)
    {
        // An empty section gets no header, and trades[0] below relies on this.
        if (trades.Count == 0)
            return;

        var header = tradeHeaderPrefab.Instantiate<Label>(Node);
        header.Text = UIText.Of(titleKey);
        headersByOutgoing[trades[0].outgoing] = header.Node;
        foreach (var trade in trades)
        {
            var row = MotherPool.Instance.GetObject<PendingTradeItem>();
            row.rect.SetParent(Node);
            row.GetComponent().SetTrade(trade);
            pooledTradeItems.Add(row);
        }
    }
}
