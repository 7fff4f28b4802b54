using System.Text.Json.Nodes;

namespace Corvane.Server.Tests;

public class NewGuestTests : ServerTest
{
    [Fact]
    public void A_new_guest_can_at_once_draw_make_vault_lock_buy_and_steal()
    {
        var prizes = Guest.Get("/api/drawCards/").List("prizes");
        Assert.Equal([true, true, true, false, true], prizes.Select(prize => prize["kind_id"] is not null));
        Assert.Equal(prizes[4].Int("kind_id"), Guest.Post("/api/drawCards/", prizes[4])["item"]!.Int("kind_id"));

        Assert.Equal(Arranger.KindId("Lighthouse"), (uint)Guest.Make("Lighthouse").Int("kind_id"));
        Assert.Equal(5, Guest.Vault("Moon Jelly", "Lifebuoy", "Old Anchor", "Old Turtle", "Dolphin").List("items").Count);
        Assert.Equal("LOCKED", Guest.Apply("Padlock", "Lighthouse")["applyToItem"]!.Text("lock_type"));

        var offer = Guest.Get("/api/market/1")[0]!;
        Assert.Equal(2500 - offer.Int("price"), Guest.Post("/api/purchaseCard", Guest.Purchase(offer, 1)).Int("credits"));

        var loot = Server.Arrange["Barnacle"].Cards[0];
        Assert.Equal("SUCCESS", Guest.Post("/api/attemptSteal", Guest.Steal(Rat.AnyRatId, "Tulip", loot.Id)).Text("status"));
        Assert.Contains(Player.Cards, card => card.Id == loot.Id);
        Assert.Contains("Tulip", Server.Arrange["Barnacle"].Pack);
    }

    /// <summary>Plays as a beginner might, one unhurried move at a time, using only draws and the first market.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_collection_is_within_a_quarter_of_an_hour(int seed)
    {
        using var server = new GameServer(new ServerOptions { Clock = Clock, Seed = seed });
        var guest = new WireClient(server).SignIn();
        var goal = World.Collection("Harbour Lights").Kinds;
        for (var moves = 0; moves < 60 && guest.State.Level == 0; moves++)
        {
            Move();
            Wait(seconds: 15);
        }
        Assert.Equal(1, guest.State.Level);

        void Move()
        {
            var pack = guest.State.Pack;
            var missing = goal.Where(kind => !guest.State.Vault.Contains(kind.Name)).ToList();
            var toMake = missing.Where(kind => kind.IsMade && !pack.Contains(kind.Name)).ToList();
            var ready = goal.Where(kind => pack.Contains(kind.Name)).OrderByDescending(missing.Contains).Take(5).ToList();
            if (toMake.SelectMany(kind => kind.Ingredients.Prepend(kind)).FirstOrDefault(CanMake) is { } product)
                guest.Make(product.Name);
            else if (toMake.Count == 0 && ready.Count == 5 && missing.Contains(ready[0]))
                guest.Vault([.. ready.Select(kind => kind.Name)]);
            else
                Fetch([.. (toMake.Count > 0 ? toMake.SelectMany(Parts).Concat(missing) : goal).Except(pack.Select(World.Kind))]);

            bool CanMake(Kind kind) => kind.IsMade && !pack.Contains(kind.Name) && kind.Recipe.All(pack.Contains);
            IEnumerable<Kind> Parts(Kind kind) =>
                pack.Contains(kind.Name) ? [] : kind.IsMade ? kind.Ingredients.SelectMany(Parts) : [kind];
        }

        void Fetch(List<Kind> wanted)
        {
            bool IsWanted(JsonNode? id) => wanted.Exists(kind => kind.Id == (long?)id);
            var offer = guest.Get("/api/market/1").List().Find(each => IsWanted(each["kind"]));
            if (offer is not null && guest.Error("/api/purchaseCard", guest.Purchase(offer, 1)) is null || guest.State.Draws == 0)
                return;

            var prizes = guest.Get("/api/drawCards").List("prizes");
            guest.Post("/api/drawCards", prizes.Take(3).FirstOrDefault(prize => IsWanted(prize["kind_id"])) ?? prizes[3]);
        }
    }
}
