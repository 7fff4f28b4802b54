namespace Corvane.Client.Services;

/// <summary>The orders in which cards are laid out. A negative result puts the first card first.</summary>
public static class PackSortHelper
{
    /// <summary>Pack pets, oldest first; then the market order, with the copies of a kind by issue number.</summary>
    public static int PackSort(ProtoCard card1, ProtoCard card2) => (card1.item.IsPackPet, card2.item.IsPackPet) switch
    {
        (true, true) => ScrapbookSort(card1, card2),
        (true, false) => -1,
        (false, true) => 1,
        _ => ThenBy(MarketSort(card1, card2), card1.item.IssueNumber.CompareTo(card2.item.IssueNumber)),
    };

    public static int ScrapbookSort(ProtoCard card1, ProtoCard card2) => card1.item.UpdatedAt.CompareTo(card2.item.UpdatedAt);

    /// <summary>By family, then newer collections first, then by points.</summary>
    public static int MarketSort(ProtoCard card1, ProtoCard card2)
    {
        var byFamily = ((int)card1.collection.Family).CompareTo((int)card2.collection.Family);
        var byCollection = card2.kind.CollectionID.CompareTo(card1.kind.CollectionID);
        return ThenBy(byFamily, ThenBy(byCollection, SortByPoints(card1, card2)));
    }

    /// <summary>Most points first, then the lower kind identifier.</summary>
    public static int SortByPoints(ProtoCard card1, ProtoCard card2) =>
        ThenBy(card2.kind.Points.CompareTo(card1.kind.Points), card1.kind.ID.CompareTo(card2.kind.ID));

    static int ThenBy(int order, int tieBreak) => order != 0 ? order : tieBreak;
}
