/*
 * Creates the rats as users and keeps their packs filled from the drawable kinds of the families
 * they hoard. Restock discards a few cards and calls Fill to top the pack up. Its cooldown also
 * tells IsUnwatched whether someone looked lately, which computer players ask before stealing.
 */
namespace Corvane.Server;

/// <summary>The rats, whose packs of plain, unlocked cards slowly turn over.</summary>
sealed class Rats(Game game)
{
    const string RestockMatter = "restock";
    const int PackSize = 14;
    const int Turnover = 4;
    const long RestockTime = 3 * Millis.Minute;

    public static void Map(Routes routes) => routes.Asset("/api/rats", _ => World.Rats.Select((rat, order) =>
        new { id = rat.Id, sort_order = order, name = rat.Name, avatar = rat.AvatarKey, active = true }));

    public void Create()
    {
        foreach (var rat in World.Rats)
        {
            game.Users.Add(rat.Id, Role.Rat, rat.Name, rat.AvatarKey);
            game.Users.SetFreeForAll(rat.Id, true);
            Fill(rat);
        }
    }

    /// <summary>Done when someone looks, so that no card vanishes between their look and their steal.</summary>
    public void Restock(long ratId)
    {
        // The quiet check comes first, so a quiet server does not renew the cooldown.
        if (game.IsQuiet(Quiet.ComputerPlayers) || !game.Cooldowns.Renew(ratId, RestockMatter, RestockTime))
            return;

        foreach (var item in game.Cards.Of(ratId).Take(Turnover))
            game.Cards.Discard(item);
        Fill(World.Rats.Single(rat => rat.Id == ratId));
    }

    public bool IsUnwatched(long ratId) => game.Cooldowns.Remaining(ratId, RestockMatter) == 0;

    void Fill(Rat rat)
    {
        var pack = game.Cards.Of(rat.Id);
        var fresh = game.Catalogue.Drawable.Where(kind => rat.Hoards.Contains(kind.Family)).ToList();
        // The second shuffle lets kinds repeat once each has been used: 10 kinds for 14 places
        // give 4 repeats. A full pack gets nothing.
        foreach (var kind in game.Dice.Shuffled(fresh).Concat(game.Dice.Shuffled(fresh)).Take(PackSize - pack.Count))
            game.Cards.Issue(rat.Id, kind);
    }
}
