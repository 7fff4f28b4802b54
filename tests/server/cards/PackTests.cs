/*
 * Plays through the rules of a player's cards by sending the requests a client would send: draws,
 * recipes, the vault, pets, locks, blings and special items. Each test arranges a state through
 * Player, acts through Guest, which is the same account seen from the client's side, and compares
 * replies or the stored state. Wait, NextDraw and NextRoll settle time and chance beforehand, so
 * the expected numbers are exact.
 */
namespace Corvane.Server.Tests;

public class PackTests : ServerTest
{
    [Fact]
    public void A_draw_offer_stays_until_one_of_its_prizes_is_taken_once()
    {
        // The next draw is fixed, with 75 credits as its fourth prize. A card or an amount outside
        // the offer is refused, and the offer stays open.
        Player.NextDraw("Snail", "Tulip", "Taco", 75, "Violin").Draws = 2;
        AssertRefused(Errors.ItemNotFound, "/api/drawCards", new { kind_id = Arranger.KindId("Piano") });
        AssertRefused(Errors.ItemNotFound, "/api/drawCards", new { credits = 76 });
        Assert.Equal(75, Guest.Get("/api/drawCards")["prizes"]![3]!.Int("credits"));

        Guest.Post("/api/drawCards", new { credits = 75 });
        // 2500 credits at the start plus 75, and 2 draws less 1: neither looking nor the two
        // refused tries cost a draw.
        Assert.Equal((2575, 1), (Player.Credits, Player.Draws));
        AssertRefused(Errors.ItemNotFound, "/api/drawCards", new { credits = 75 });

        Player.FillPack();
        AssertRefused(Errors.PackLimitExceeded, "/api/drawCards", Guest.Get("/api/drawCards")["prizes"]![0]);
    }

    [Fact]
    public void Draws_refill_with_time_up_to_the_limit()
    {
        Player.Draws = 0;
        AssertRefused(Errors.DrawsInsufficient, "/api/drawCards");
        // The waits add up. One draw after 180 seconds but three after 360 means that the unused
        // part of an interval is carried over; dropping it at the first look would give 2.
        Assert.Equal([1, 3, Rules.DrawsLimit], new[] { 180, 180, 86_400 }.Select(seconds =>
        {
            Wait(seconds);
            return Guest.Get($"/api/user/{Guest.Id}").Int("draws");
        }));
    }

    [Fact]
    public void Making_takes_exactly_the_recipe_and_may_give_a_foil()
    {
        Player.SetPack("Oak Leaf", "Oak Leaf", "Toadstool", "Snail");
        var (leaf, toadstool) = (Guest.CardId("Oak Leaf"), Guest.CardId("Toadstool"));
        // The first list has the right kinds but names one Oak Leaf twice; the second has a Snail
        // where the other leaf belongs.
        foreach (var items in new[] { [leaf, leaf, toadstool], new[] { leaf, toadstool, Guest.CardId("Snail") } })
            AssertRefused(
                Errors.ServerDefault, "/api/makeRecipe", new { items, product = Arranger.KindId("Campfire"), user = Guest.Id });

        Server.Arrange.NextRoll(Roll.Foil, true);
        Guest.Make("Campfire");
        Assert.Equal(["Snail", "Campfire"], Player.Pack);
        Assert.Equal([Modifier.Foil], Player.Card("Campfire").Modifiers);
    }

    /// <summary>
    /// A single repeated card spoils a mix even when five different ones are present, as does a
    /// card of another family. Five Padlocks are refused although they are alike: a gadget cannot
    /// be vaulted this way.
    /// </summary>
    [Theory]
    [InlineData(true, "Snail", "Snail", "Snail", "Snail", "Snail")]
    [InlineData(true, "Snail", "Oak Leaf", "Toadstool", "Carrot", "Spade")]
    [InlineData(true, "Snail", "Snail", "Snail", "Snail", "Snail", "Snail")]
    [InlineData(true, "Herring", "Day Sailer", "Moon Jelly", "Lifebuoy", "Old Anchor", "Old Turtle", "Dolphin")]
    [InlineData(false, "Snail", "Snail", "Oak Leaf", "Toadstool", "Carrot", "Spade")]
    [InlineData(false, "Snail", "Snail", "Toadstool", "Carrot", "Spade")]
    [InlineData(false, "Snail", "Oak Leaf", "Toadstool", "Carrot", "Herring")]
    [InlineData(false, "Snail", "Oak Leaf", "Toadstool", "Carrot")]
    [InlineData(false, "Padlock", "Padlock", "Padlock", "Padlock", "Padlock")]
    public void A_vault_takes_five_or_more_of_one_family_all_alike_or_all_different(bool accepted, params string[] names)
    {
        Player.SetPack([.. names]);
        Assert.Equal(accepted, Guest.Error("/api/vaultCards", new { items = Guest.CardIds(names) }) is null);
        Assert.Equal(accepted ? names : [], Player.Vault);
    }

    [Fact]
    public void Completing_a_collection_pays_and_raises_the_level_once()
    {
        string[] snails = [.. Enumerable.Repeat("Snail", 5)];
        // The rest of the collection is vaulted beforehand, so the first five Snails complete it
        // and the next five find it complete.
        Player.VaultCollection("Deep Woods", except: "Snail")
            .SetPack([new CardSpec("Snail") { Foil = true }, .. snails, .. snails]);
        var reply = Guest.Vault(snails);
        Assert.Equal(2500 + Assert.Single(reply.List("feats")).Int("credit_reward"), reply.Int("credits"));
        Assert.Equal(
            [Badge.Complete, Badge.InSeason, Badge.Shining],
            reply.List("badges").Select(badge => badge.Int("badge_definition")).Take(3));
        Assert.Empty(Guest.Vault(snails).List("feats"));
        Assert.Equal((1, 25), (Player.Level, Player.Tickets));

        var path = $"/api/vault/{Guest.Id}/{Arranger.CollectionId("Deep Woods")}";
        // Two rounds of five Snails give the count of 10. Single then proves that just one of
        // these entries carries the default mark.
        var favourite = Guest.Get(path).List().FindLast(item => item.Int("count") == 10)!.Int("id");
        Guest.Post($"/api/vaultFavorite/{favourite}", new { });
        Assert.Equal(
            favourite, Guest.Get(path).List().Single(item => item.Int("count") == 10 && (bool)item["default_item"]!).Int("id"));
    }

    [Fact]
    public void A_pack_pet_takes_no_room_and_needs_room_to_come_back()
    {
        Player.SetPack("Watch Cat", "Dolphin");
        Guest.Apply("Watch Cat", "Dolphin");
        // The Dolphin is now on display, so the pack can be filled to its full size without it,
        // and its return would be one card too many.
        Player.FillPack();
        var pack = Guest.Get($"/api/pack/{Guest.Id}");
        Assert.Equal((Rules.PackSize, 1), (pack.List("items").Count, pack.List("items_display").Count));
        AssertRefused(Errors.PackLimitExceeded, "/api/unlockDisplay", new { item = Guest.CardId("Dolphin") });
    }

    [Fact]
    public void Unlocking_frees_one_of_the_limited_locks()
    {
        Player.SetPack(
            [.. Enumerable.Repeat(new CardSpec("Snail") { Lock = CardLock.Locked }, Rules.LockLimit), "Padlock", "Taco"]);
        var locking = new { gadgetItem = Guest.CardId("Padlock"), applyToItem = Guest.CardId("Taco") };
        AssertRefused(Errors.PackLimitExceeded, "/api/applyGadget", locking);
        Guest.Post("/api/unlockItem", new { item = Guest.CardId("Snail") });
        Guest.Post("/api/applyGadget", locking);
        Assert.DoesNotContain("Padlock", Player.Pack);
    }

    [Fact]
    public void A_bling_replaces_its_like_and_the_scrubber_leaves_the_foil()
    {
        Player.SetPack(new CardSpec("Taco") { Foil = true }, "Gilt Frame", "Heart Sticker", "Starry Frame", "Scrubber");
        // The newest modifier stands first and 1 is the foil. The Starry Frame (3) drives out the
        // Gilt Frame (2) but not the sticker (6).
        Assert.Equal(
            ["[2,1]", "[6,2,1]", "[3,6,1]", "[1]"],
            Player.Pack.Skip(1).Select(gadget => Guest.Apply(gadget, "Taco")["applyToItem"]!["modifiers"]!.ToJsonString()));
    }

    [Fact]
    public void A_second_special_item_of_a_kind_is_saved_only_in_a_swap()
    {
        Player.SetPack("Lucky Clover", "Lucky Clover");
        var ids = Guest.CardIds("Lucky Clover", "Lucky Clover");
        Guest.Post("/api/specialItem/", new { add_item = ids[0] });
        AssertRefused(Errors.UniquenessRequired, "/api/specialItem/", new { add_item = ids[1] });

        Player.FillPack();
        AssertRefused(Errors.PackLimitExceeded, "/api/specialItem/", new { remove_item = ids[0] });
        // In a swap one card leaves the pack as the other returns, so a full pack is no hindrance
        // and the kind is still saved once.
        Guest.Post("/api/specialItem/", new { add_item = ids[1], remove_item = ids[0] });
        Assert.Equal(ids[1], (ulong)Assert.Single(Guest.Get($"/api/itemsDisplay/{Guest.Id}/SPECIAL_ITEM").List())["id"]!);
    }
}
