/*
 * Checks that packs of up to 1000 cards stay cheap to show. One test counts the cards added per
 * frame while a pack is built, one compares card metadata before and after a reload to find which
 * cards were filled again, and one compares the frame callbacks of a small and a large pack on
 * three screens. Pack makes the cards for all of them, and AssertInPacksOrder checks that building
 * in portions did not disturb the sorting.
 */
namespace Corvane.Client.Tests;

public class LargePackTests
{
    static readonly string[] Kinds = ["Snail", "Tulip", "Herring", "Dolphin", "Tawny Owl"];

    /// <summary>
    /// Repeats the five kinds in turn, so card 7 is a Herring (7 % 5 = 2) and 1000 cards hold 200
    /// of each kind.
    /// </summary>
    static Server.CardSpec[] Pack(int cards) => [.. Enumerable.Range(0, cards).Select(i => (Server.CardSpec)Kinds[i % Kinds.Length])];

    [Fact]
    public void A_first_pack_of_1000_cards_is_built_a_few_cards_a_frame_in_the_packs_order()
    {
        using var player = HeadlessPlayer.Launch();
        player.Server.Player.SetPack(Pack(1000));
        int shown = 0, most = 0;
        // The right side is worked out before either variable is set, so shown still holds the
        // previous frame's count there: going from 12 to 18 cards counts as 6.
        player.Stepped += _ => (shown, most) = (player.PackCards.Count, Math.Max(most, player.PackCards.Count - shown));
        player.SignInAsReturningGuest().WaitUntil(() => player.PackCards.Count == 1000);

        Assert.InRange(most, 1, PackDisplayComponent.CardsPerFrame);
        AssertInPacksOrder(player);
    }

    /// <summary>
    /// A given card makes the pack 1001 long; a theft swaps one card and leaves it at 1000. Either
    /// way exactly one card may be filled anew.
    /// </summary>
    [Theory]
    [InlineData("a card given")]
    [InlineData("a card stolen for another")]
    public void A_pack_of_1000_shown_again_after_one_card_changed_fills_that_card_alone(string change)
    {
        using var player = HeadlessPlayer.SignedIn(Pack(1000));
        player.WaitUntil(() => player.PackCards.Count == 1000).Wait(1);
        var fills = player.PackCards.ToDictionary(card => card, card => card.metadata);
        if (change == "a card given")
            player.Server.Player.Give("Oak Leaf");
        else
            player.Server["Moss"].Steal(player.Server.Player, taken: "Tulip", left: "Oak Leaf");

        player.App.MakeCurrent();
        Player.Instance.LoadPack();
        // Seeing the new card is not the end of the reload. The extra seconds leave time for any
        // needless refills, which the count below would then catch.
        player.WaitUntil(() => player.PackCards.Any(card => card.kind.Name == "Oak Leaf")).Wait(3);

        // Every fill gives a card new metadata; a card kept as it was keeps its own.
        var cards = player.PackCards;
        Assert.Equal(player.Server.Player.Pack.Count, cards.Count);
        // A card that was not there before has no entry and yields null, which cannot match its
        // metadata, so it counts as filled.
        Assert.Equal(cards.Count - 1, cards.Count(card => fills.GetValueOrDefault(card) == card.metadata));
        AssertInPacksOrder(player);
    }

    /// <summary>
    /// Order is a stable sort, so cards that compare as equal keep the order they have in the
    /// player's pack and the IDs can be matched one by one.
    /// </summary>
    static void AssertInPacksOrder(HeadlessPlayer player)
    {
        player.App.MakeCurrent();
        var order = Comparer<ProtoCard>.Create(PackSortHelper.PackSort);
        Assert.Equal(
            GameData.ToProtoList(Player.Instance.PlayerPack!.Items).Order(order).Select(proto => proto.item.ID),
            player.PackCards.Select(card => card.item!.ID));
    }

    /// <summary>
    /// Each entry names its screen and state along with the number, so a failed comparison shows
    /// where the larger pack costs more.
    /// </summary>
    [Fact]
    public void The_frame_callbacks_of_a_frame_do_not_grow_with_the_pack_on_the_pack_the_markets_and_the_explorer()
    {
        Assert.Equal(CallsPerFrame(cards: 100), CallsPerFrame(cards: 1000));
    }

    /// <summary>
    /// The most frame callbacks made in a frame on each screen, left alone and while it scrolls, with a pack of so many
    /// cards for the player and for the user the explorer shows first.
    /// </summary>
    static List<string> CallsPerFrame(int cards)
    {
        var pack = Pack(cards);
        using var player = HeadlessPlayer.SignedIn(pack, server => server["Barnacle"].SetPack(pack));
        List<string> found = [];

        Measure("pack", () => player.WaitUntil(() => player.PackCards.Count == cards));
        Measure("markets", () => player.OpenMarkets());
        Measure("explorer", () => player.Explore().WaitUntil(() => player.PackCards.Count == cards));
        return found;

        // Enters a screen, lets it settle, then measures it at rest and while scrolling. The wheel
        // is turned just before the second measurement so that its frames include the movement;
        // the last check guards against having measured a view that stood still.
        void Measure(string place, Action enter)
        {
            enter();
            player.Wait(2);
            var view = player.PackCards[0].Node.GetInParents<ScrollView>()!;
            float from = view.Content.LocalPosition.Y;
            found.Add($"{place} left alone: {MostCalls(player)}");
            player.Hover(view.Node).App.Input.Wheel(new(0, -3));
            found.Add($"{place} scrolling: {MostCalls(player)}");
            // The markets' offers may all fit.
            Assert.True(view.Overflow.Y <= 0 || view.Content.LocalPosition.Y != from, $"The {place} did not scroll.");
        }
    }

    /// <summary>
    /// Takes the highest of 30 frames rather than an average, so that a single expensive frame is
    /// not hidden by the cheap ones.
    /// </summary>
    static int MostCalls(HeadlessPlayer player)
    {
        int most = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            player.Step();
            most = Math.Max(most, player.App.Callbacks.Called);
        }

        return most;
    }
}
