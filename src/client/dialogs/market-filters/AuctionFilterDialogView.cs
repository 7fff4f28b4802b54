using System.Collections.Immutable;
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>The six dropdowns of an auction search.</summary>
public sealed class AuctionFilterDialogView : DialogView
{
    /// <summary>A collection, card or seller. Names need not be unique, so a pick is reported by its identifier.</summary>
    public readonly record struct Choice(uint ID, string Name);

    public const string ANY = "Any";
    public const string ME = "Me";

    static readonly ImmutableArray<(string Key, string Sort)> sorts =
    [
        ("auction-sort-ending-soon", AuctionFilter.EXPIRES_AT_ASC),
        ("auction-sort-newest", AuctionFilter.ID_DESC),
        ("auction-sort-oldest", AuctionFilter.ID_ASC),
        ("auction-sort-highest-price", AuctionFilter.STARTING_PRICE_DESC),
        ("auction-sort-lowest-price", AuctionFilter.STARTING_PRICE_ASC),
    ];

    public MobileDropdown familyDropdown = null!;
    public MobileDropdown collectionDropdown = null!;
    public MobileDropdown cardDropdown = null!;
    public MobileDropdown offerDropdown = null!;
    public MobileDropdown sortDropdown = null!;
    public MobileDropdown activeDropdown = null!;

    public Action<CardFamily>? onFamilyChanged;
    public Action<uint>? onCollectionChanged;
    public Action<uint>? onCardChanged;
    public Action<uint>? onOfferChanged;
    public Action<string>? onSortChanged;
    public Action<int>? onActiveChanged;
    public Action? onSubmitPressed;

    List<Choice> collections = [];
    List<Choice> cards = [];
    List<Choice> sellers = [];

    public override void Show()
    {
        InitializeFamilyDropdown();
        InitializeSortDropdown();
        InitializeActiveDropdown();
    }

    public void SetCollections(List<Choice> choices, int index) => Fill(collectionDropdown, collections = choices, index);

    public void SetCards(List<Choice> choices, int index) => Fill(cardDropdown, cards = choices, index);

    public void SetOffers(List<Choice> choices, int index) => Fill(offerDropdown, sellers = choices, index);

    public void SetFamilyDropdown(CardFamily family) => familyDropdown.Value = FamilyChoices.IndexOf(family);

    public void SetSort(string sort) => sortDropdown.Value = sorts.Index().FirstOrDefault(entry => entry.Item.Sort == sort).Index;

    public void SetActiveValue(int index) => activeDropdown.Value = index;

    public void OnFamilyChanged(int index) => onFamilyChanged?.Invoke(FamilyChoices.At(index));

    public void OnCollectionChanged(int index) => onCollectionChanged?.Invoke(collections[index].ID);

    public void OnCardChanged(int index) => onCardChanged?.Invoke(cards[index].ID);

    public void OnOfferChanged(int index) => onOfferChanged?.Invoke(sellers[index].ID);

    public void OnSortChanged(int index) =>
        onSortChanged?.Invoke(sorts.ElementAtOrDefault(index).Sort ?? AuctionFilter.EXPIRES_AT_ASC);

    public void OnActiveChanged(int index) => onActiveChanged?.Invoke(index);

    public void OnFind() => onSubmitPressed?.Invoke();

    static void Fill(Dropdown dropdown, List<Choice> choices, int index)
    {
        dropdown.SetOptions(choices.Select(choice => choice.Name));
        dropdown.SetValueWithoutNotify(index);
    }

    void InitializeFamilyDropdown() => familyDropdown.SetOptions(FamilyChoices.Texts);

    void InitializeSortDropdown() => sortDropdown.SetOptions(sorts.Select(entry => UIText.Of(entry.Key)));

    void InitializeActiveDropdown() =>
        activeDropdown.SetOptions(UIText.Of("filter-collections-all"), UIText.Of("filter-collections-active"),
            UIText.Of("filter-collections-retired"));
}
