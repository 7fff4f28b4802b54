/*
 * Flattens the trades into one list of headers, rows and lines for empty sections, and locks or
 * frees the rows' buttons. The lock is kept as a flag, since it can be applied only to rows that
 * exist at the moment.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Lists the trades that the player proposed, and then those proposed to the player.</summary>
public sealed class PendingTradesAdapter : VerticalListAdapter
{
    /// <summary>Holds also for rows that scroll into view later.</summary>
    public bool RowsInteractable
    {
        get;
        set
        {
            field = value;
            // Applied at once, and for unlocking this is the only pass: the one in OnLateFrame
            // runs only while the rows are locked.
            UpdateRows();
        }
    } = true;

    public void ShowTrades(List<Trade> trades) => ShowList((object[])
    [
        .. Section("trades-outgoing", "trade-outgoing-none", trades.FindAll(trade => trade.outgoing)),
        .. Section("trades-incoming", "trade-incoming-none", trades.FindAll(trade => !trade.outgoing)),
    ]);

    protected override void OnLateFrame()
    {
        // The base goes first, so that a row it fills, which SetTrade has made pressable, is
        // locked again in the same frame.
        base.OnLateFrame();
        if (!RowsInteractable)
            UpdateRows();
    }

    /// <summary>
    /// The header stands even over an empty section. Two outgoing trades and no incoming ones make
    /// five entries: header, two trades, header and the line that says there are none.
    /// </summary>
    static object[] Section(string titleKey, string emptyKey, List<Trade> trades)
    {
        var header = new ProtoHeader(UIText.Of(titleKey), "");
        return trades.Count > 0
            ? [header, .. trades]
            : [header, new ProtoGenericListItem(UIText.Of(emptyKey))];
    }

    void UpdateRows()
    {
        // Headers and plain lines fail the cast and are passed over.
        foreach (var row in currentObjects.Values)
            (row.GetComponent() as PendingTradeItem)?.SetInteractable(RowsInteractable);
    }
}
