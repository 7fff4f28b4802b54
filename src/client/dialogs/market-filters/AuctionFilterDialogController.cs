using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Dialogs.AuctionFilterDialogView;

namespace Corvane.Client.Dialogs;

/// <summary>The search form of an auction market. Every pick changes the market's own filter at once.</summary>
public sealed class AuctionFilterDialogController(AuctionFilter currentFilter) : DialogController<AuctionFilterDialogView>
{
    public const string Template = "Prefabs/Dialogs/AuctionFilterDialog";

    static readonly Choice any = new(0, ANY);

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        SelectCollections();
        SelectCards();
        SelectOffer();
        dialogView.SetFamilyDropdown((CardFamily)currentFilter.familyID);
        dialogView.SetSort(currentFilter.sort);
        dialogView.SetActiveValue(currentFilter.status);

        // Connected last, so that a value which its list cannot show stays in the filter.
        dialogView.onFamilyChanged = OnFamilyChanged;
        dialogView.onCollectionChanged = OnCollectionChanged;
        dialogView.onCardChanged = OnCardChanged;
        dialogView.onOfferChanged = OnOfferChanged;
        dialogView.onSortChanged = OnSortChanged;
        dialogView.onActiveChanged = OnActiveChanged;
        dialogView.onSubmitPressed = OnSubmit;
    }

    static IEnumerable<Choice> ByName(IEnumerable<Choice> choices) =>
        choices.OrderBy(choice => choice.Name, StringComparer.CurrentCulture);

    static int IndexOf(List<Choice> choices, uint id) => Math.Max(0, choices.FindIndex(choice => choice.ID == id));

    void SelectCollections()
    {
        var family = (CardFamily)currentFilter.familyID;
        var collections =
            GameData.Collections.Values.Where(collection => family == CardFamily.FAMILY_ANY || collection.Family == family);
        List<Choice> choices = [any, .. ByName(collections.Select(collection => new Choice(collection.ID, collection.Name)))];
        if (!choices.Exists(choice => choice.ID == currentFilter.collectionID))
            OnCollectionChanged(any.ID);
        dialogView.SetCollections(choices, IndexOf(choices, currentFilter.collectionID));
    }

    void SelectCards()
    {
        List<Choice> choices = [any];
        if (GameData.Collections.TryGetValue(currentFilter.collectionID, out var collection))
            choices.AddRange(
                collection.Kinds.Values.Where(kind => kind.Published).Select(kind => new Choice(kind.ID, kind.Name)));
        dialogView.SetCards(choices, IndexOf(choices, currentFilter.kindID));
    }

    void SelectOffer()
    {
        var friends = (NPCManager.Friends?.Values ?? [])
            .Where(friend => friend.IsFollowed)
            .Select(friend => new Choice(friend.UserID, friend.DisplayName));
        List<Choice> choices = [any, new(Player.Instance.UserID, ME), .. ByName(friends)];
        dialogView.SetOffers(choices, IndexOf(choices, currentFilter.seller));
    }

    void OnFamilyChanged(CardFamily family)
    {
        currentFilter.familyID = (int)family;
        SelectCollections();
    }

    void OnCollectionChanged(uint collectionID)
    {
        (currentFilter.collectionID, currentFilter.kindID) = (collectionID, any.ID);
        SelectCards();
    }

    void OnCardChanged(uint kindID) => currentFilter.kindID = kindID;

    void OnOfferChanged(uint seller) => currentFilter.seller = seller;

    void OnSortChanged(string sort) => currentFilter.sort = sort;

    void OnActiveChanged(int status) => currentFilter.status = status;

    void OnSubmit()
    {
        EventManager.DispatchEvent(GameEvents.MARKET_AUCTION_FILTER_UPDATED, currentFilter);
        OnClosePressed();
    }
}

public static class AuctionFilterDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildAuctionFilterDialog(this DialogBuilder builder, AuctionFilter filter) =>
        new(new AuctionFilterDialogController(filter));
}
