/*
 * Checks what a pack of cards allows: which recipes and vault sets it holds, which cards each
 * filter leaves enabled, and how cards are sorted. The constructor registers a small catalogue of
 * kinds, and each test builds a pack from it, so the expected numbers follow from that catalogue.
 * PackOfKinds numbers its cards from 1 in the order given, which is how the expected identifiers
 * are to be read.
 */
using static Corvane.Client.Model.LockTypeEnum;
using static Corvane.Client.Tests.SampleCards;

namespace Corvane.Client.Tests;

public sealed class PackAnalysisTests : IDisposable
{
    const uint A = 1, B = 2, C = 3, MadeOfAAB = 10, MadeOfABC = 11, Lime = 20, Special = 21, Gadget = 22, Unknown = 99;

    readonly StepwiseApp app = new();

    /// <summary>
    /// Recipes are linked both ways: a product lists its ingredients and each ingredient lists its
    /// products. Some links are uneven on purpose: A names a product with no kind, C names kind 4,
    /// whose recipe is empty, and Special names MadeOfABC, whose recipe does not name it.
    /// </summary>
    public PackAnalysisTests()
    {
        AddKind(new() { id = A, products = [Unknown, MadeOfAAB, MadeOfABC] });
        AddKind(new() { id = B, products = [MadeOfAAB, MadeOfABC] });
        AddKind(new() { id = C, products = [MadeOfABC, 4] });
        AddKind(new() { id = 4, ingredients = [] });
        AddKind(new() { id = 5 });
        AddKind(new() { id = MadeOfAAB, ingredients = [A, B, A] });
        AddKind(new() { id = MadeOfABC, ingredients = [C, A, B] });
        AddKind(new() { id = Lime }, family: 2);
        AddKind(new() { id = Special, special_item = true, products = [MadeOfABC] }, family: 10);
        AddKind(new() { id = Gadget, type = "LOCK" }, family: 9);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Makes are added up per recipe even when recipes compete for a card: A, A, B, C gives 2,
    /// though both need the one B. Five copies of a kind fill a vault, and so do five distinct
    /// kinds of one family: A, B, C, 4 and six of kind 5 give 2. Lime breaks the family set, and
    /// gadgets count for nothing.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], 0, 0)]
    [InlineData(new[] { A, A, A, A, A, B }, 1, 1)]
    [InlineData(new[] { A, A, A, A, A, B, B, B }, 2, 1)]
    [InlineData(new[] { A, A, B, C, Unknown }, 2, 0)]
    [InlineData(new uint[] { A, B, C, 4, 5, 5, 5, 5, 5, 5 }, 1, 2)]
    [InlineData(new uint[] { A, B, 4, 5, Lime }, 0, 0)]
    [InlineData(new[] { Gadget, Gadget, Gadget, Gadget, Gadget }, 0, 0)]
    public void Makes_and_vaults_are_counted(uint[] kinds, int makes, int vaults)
    {
        var pack = PackOfKinds(kinds);

        Assert.Equal((makes, vaults), (pack.GetMakeCount(), pack.GetVaultCount()));
    }

    [Fact]
    public void A_pack_pet_is_an_ingredient_but_opens_no_product_and_fills_no_vault()
    {
        // The pet C completes MadeOfABC, yet its own product 4 is missing from the list. A, B, 4
        // and 5 are one kind short of a vault without it, and PackCount leaves it out too.
        var pack = PackOf(Card(1, A), Card(2, B), Card(3, C, LOCK_TYPE_PACK_PET), Card(4, 4), Card(5, 5));

        Assert.Equal([Unknown, MadeOfAAB, MadeOfABC], pack.products);
        Assert.Equal((1, 0, 4), (pack.GetMakeCount(), pack.GetVaultCount(), pack.PackCount));
    }

    /// <summary>
    /// The number of each kind has to match: A, B, B has three cards like MadeOfAAB but one A too
    /// few.
    /// </summary>
    [Theory]
    [InlineData(new[] { C, A, B }, MadeOfABC)]
    [InlineData(new[] { A, B, A }, MadeOfAAB)]
    [InlineData(new[] { A, B, B }, null)]
    [InlineData(new[] { A, B }, null)]
    [InlineData(new[] { Unknown, Unknown, Unknown }, null)]
    public void Only_a_whole_recipe_can_be_made(uint[] kinds, uint? product)
    {
        var pack = PackOfKinds(kinds);

        Assert.Equal(product, pack.CanMake([.. pack.Items])?.productID);
    }

    /// <summary>
    /// Cards 1 to 3 are A, 4 and 5 are B, and 6 is C. Selecting one B rules out the other, as both
    /// recipes take a single B; selecting two A leaves only MadeOfAAB, which drops the third A and
    /// C.
    /// </summary>
    [Theory]
    [InlineData(new ulong[0], new ulong[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new ulong[] { 4 }, new ulong[] { 1, 2, 3, 4, 6 })]
    [InlineData(new ulong[] { 1, 2 }, new ulong[] { 1, 2, 4, 5 })]
    [InlineData(new ulong[] { 1, 4, 6 }, new ulong[] { 1, 4, 6 })]
    public void The_make_filter_narrows_to_what_fits_the_selection(ulong[] selected, ulong[] enabled)
    {
        var pack = PackOfKinds(A, A, A, B, B, C, 5, Special, Gadget, Unknown);

        Assert.Equal(enabled, IDs(PackFilterHelper.FilterMakeCards(pack, Select(pack, selected))));
    }

    /// <summary>
    /// One card leaves both ways open within its family. A second of the same kind settles on
    /// copies, 1 and 2; a second of another kind settles on distinct kinds, so only C, card 5, can
    /// join A and B.
    /// </summary>
    [Theory]
    [InlineData(new ulong[0], new ulong[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new ulong[] { 1 }, new ulong[] { 1, 2, 3, 4, 5 })]
    [InlineData(new ulong[] { 1, 2 }, new ulong[] { 1, 2 })]
    [InlineData(new ulong[] { 1, 3 }, new ulong[] { 1, 3, 5 })]
    public void The_vault_filter_collects_copies_or_distinct_kinds_of_one_family(ulong[] selected, ulong[] enabled)
    {
        var pack = PackOfKinds(A, A, B, B, C, Lime, Special, Gadget, Unknown);
        pack.AddItem(Card(20, A, LOCK_TYPE_PACK_PET));

        Assert.Equal(enabled, IDs(PackFilterHelper.FilterVaultCards(pack, Select(pack, selected))));
    }

    [Fact]
    public void Locks_decide_which_cards_take_gadgets_and_can_be_stolen()
    {
        var pack = PackOf(Card(1, A), Card(2, A, LOCK_TYPE_TEMP), Card(3, A, LOCK_TYPE_LEAF), Card(4, A, LOCK_TYPE_LOCKED),
            Card(5, A, LOCK_TYPE_TRADE), Card(6, A, LOCK_TYPE_PACK_PET), Card(7, Special), Card(8, Gadget), Card(9, Unknown));

        Assert.Equal([1, 7], IDs(PackFilterHelper.FilterStealableCards(pack.Items)));
        Assert.Equal([1, 2, 3, 4, 5, 7], IDs(PackFilterHelper.FilterTradeableCards(pack.Items)));
        Assert.Equal([1, 2, 5, 7], IDs(PackFilterHelper.FilterGadgetCards(pack, KindTypes.KIND_TYPE_LOCK)));
        // The kind of gadget matters: bling goes on leaf and locked cards, which a lock does not,
        // but not on the special card.
        Assert.Equal([1, 2, 3, 4, 5], IDs(PackFilterHelper.FilterGadgetCards(pack, KindTypes.KIND_TYPE_BLING)));
    }

    [Fact]
    public void A_pack_sorts_by_pets_family_collection_points_kind_and_issue()
    {
        AddKind(new() { id = 30, collection_id = 50 });
        AddKind(new() { id = 31, points = 100 });
        List<Item> ordered =
        [
            Card(1, Lime, LOCK_TYPE_PACK_PET), Card(2, A, LOCK_TYPE_PACK_PET), Card(3, 30), Card(4, 31), Card(5, A), Card(6, A),
            Card(7, B), Card(8, Lime),
        ];
        // The later update puts this pet after the Lime one, although its family would otherwise
        // come first.
        ordered[1].UpdatedAt = Time.LocalNow;
        // The largest issue number still has to sort last. Comparing by unsigned subtraction would
        // get this wrong, since 0 minus 4294967295 wraps to 1.
        ordered[5].IssueNumber = uint.MaxValue;

        var cards = GameData.ToProtoList(Enumerable.Reverse(ordered));
        cards.Sort(PackSortHelper.PackSort);

        Assert.Equal(IDs(ordered), IDs(cards.Select(card => card.item)));
        // These two differ only by issue number, which the market order ignores.
        Assert.Equal(0, PackSortHelper.MarketSort(cards[4], cards[5]));
    }

    /// <summary>
    /// Returns the pack's own item objects in the order of the identifiers. Each identifier has to
    /// be in the pack, or the list would hold a null.
    /// </summary>
    static List<Item> Select(PlayerPack pack, ulong[] ids) => [.. ids.Select(id => pack.FindItem(id)!)];
}
