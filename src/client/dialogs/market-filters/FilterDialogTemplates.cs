namespace Corvane.Client.Dialogs;

static class FilterDialogTemplates
{
    [Template(AuctionFilterDialogController.Template)]
    static Node Auctions()
    {
        var view = new AuctionFilterDialogView();
        return Dialog.Frame(view, "auction-filter-title", 720,
            Pair(
                Choice("market-filter-family", out view.familyDropdown, view.OnFamilyChanged),
                Choice("auction-filter-status", out view.activeDropdown, view.OnActiveChanged)),
            Pair(
                Choice("auction-filter-collection", out view.collectionDropdown, view.OnCollectionChanged),
                Choice("auction-filter-card", out view.cardDropdown, view.OnCardChanged)),
            Pair(
                Choice("auction-filter-seller", out view.offerDropdown, view.OnOfferChanged),
                Choice("auction-filter-sort", out view.sortDropdown, view.OnSortChanged)),
            Find(view.OnFind));
    }

    [Template(MarketFilterDialogController.Template)]
    static Node Market()
    {
        var view = new MarketFilterDialogView();
        return Dialog.Frame(view, "market-filter-title", 520,
            Choice("market-filter-year", out view.yearDropdown, view.OnYearChanged),
            Choice("market-filter-family", out view.familyDropdown, view.OnFamilyChanged).Bind(out view.familyGroup),
            Find(view.OnFindPressed));
    }

    static Node Choice(string caption, out MobileDropdown dropdown, Action<int> onPick) =>
        Fields.Labelled(caption, Dropdowns.Of(out dropdown).OnPick(onPick));

    static Node Pair(Node first, Node second) => Responsive.Stack(Half(first), Half(second)).Gap(16);

    static Node Half(Node field) => field.Width(240).FlexWidth();

    static Node Find(Action find) => Dialog.Actions(Buttons.Primary("market-filter-find", Glyph.Magnify).OnClick(find));
}
