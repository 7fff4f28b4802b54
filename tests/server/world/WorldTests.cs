/*
 * Checks that the world's fixed data is complete and consistent, and that the server hands it out
 * so. Icons and recipes are read straight from World; kinds are asked for by request and looked up
 * in World again to compare. The last test moves the clock to see a collection leave the draw.
 */
using Corvane.Art;

namespace Corvane.Server.Tests;

public class WorldTests : ServerTest
{
    [Fact]
    public void Every_icon_exists()
    {
        string[] icons =
        [
            .. World.Kinds.Select(each => each.Icon), .. World.Collections.Select(each => each.Icon),
            .. World.Avatars.Select(each => each.Icon), .. World.Rats.Select(each => each.Icon),
            .. World.Markets.Select(each => each.Icon), .. World.Achievements.Select(each => each.Icon),
            .. World.Badges.Select(each => each.Icon), .. World.Modifiers.Select(each => each.Icon),
        ];
        // Comparing the joined names with an empty text makes a failure list all the missing
        // icons.
        Assert.Equal("", string.Join(' ', icons.Where(icon => Icons.Find(icon) is null)));
    }

    [Fact]
    public void Every_collection_has_unambiguous_recipes_two_levels_deep() =>
        Assert.All(World.Collections.Where(collection => collection.IsOrdinary), collection =>
        {
            var made = collection.Kinds.Where(kind => kind.IsMade).ToList();
            Assert.InRange(collection.Kinds.Count, 10, 15);
            // Recipes are checked from both ends: three ingredients must each name the made kind
            // among their own products.
            Assert.All(made, kind => Assert.Equal(3, kind.Ingredients.Count(part => part.Products.Contains(kind))));
            // Recipes are sorted before they are compared, so the same ingredients in another
            // order count as the same recipe.
            Assert.Distinct(made.Select(kind => string.Join(',', kind.Recipe.Order())));
            Assert.Contains(made, kind => kind.Ingredients.Any(part => part.IsMade));
        });

    [Fact]
    public void Every_kind_in_a_reply_comes_with_its_products_and_ingredients() => Assert.All(World.Kinds, asked =>
    {
        // The unknown id goes along to show that it does not spoil the answer for the known one.
        var reply = Guest.Post("/api/kinds", new { ids = new[] { $"{asked.Id}", "999999" } }).AsObject();
        var kinds = reply.Select(member => World.Kind(long.Parse(member.Key))).ToList();
        Assert.Contains(asked, kinds);
        // This holds for each kind in the reply, not just the one asked for, so the neighbours of
        // neighbours must be there too.
        Assert.Empty(kinds.SelectMany(kind => kind.Products.Concat(kind.Ingredients)).Except(kinds).Select(kind => kind.Name));
    });

    [Fact]
    public void A_pattern_gives_a_boardful_of_retired_kinds()
    {
        var kinds = Guest.Post("/api/kinds", new { ids = new[] { "*07" } }).AsObject();
        Assert.True(kinds.Count >= 15);
        Assert.All(kinds, kind => Assert.NotNull(World.Kind(long.Parse(kind.Key)).Collection.Retired));
    }

    [Fact]
    public void The_travelling_collection_retires_two_days_into_a_world()
    {
        Server.Quiet = Quiet.None;
        Assert.True(IsDrawable());
        Wait(hours: 48);
        // The end lies between these two looks: still drawable at exactly 48 hours, gone ten
        // minutes later.
        Assert.True(IsDrawable());
        Wait(seconds: 600);
        Assert.False(IsDrawable());

        bool IsDrawable() => Server.Transact(game => game.Catalogue.Drawable.Contains(World.Kind("Popcorn")));
    }
}
