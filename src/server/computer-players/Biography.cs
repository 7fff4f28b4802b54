/*
 * Writes the starting state of one computer player, drawing on its persona and on the game's dice.
 * Write runs once per persona, after ComputerPlayers.Create has added them all as users, so the
 * follows can point at any of them. It sets the profile first, then fills vault and pack. The
 * persona's Level scales how many collections and achievements the player has, and whether its
 * pack holds locked and decorated cards.
 */
namespace Corvane.Server;

/// <summary>Gives a computer player a past: a pack, a vault, achievements and friends.</summary>
sealed class Biography(Game game, Persona persona)
{
    const int PackSize = 14;

    readonly long id = persona.Id;
    readonly Collection favourite = World.Collection(persona.Favourite);

    public void Write()
    {
        game.Users.SetFreeForAll(id, persona.FreeForAll);
        game.UserData.Set(id, UserData.Status, Wire.Write(new { message = persona.Status }));
        game.ToDoLists.Mark(id, favourite, wanted: true);
        foreach (var friend in game.Dice.Shuffled(World.Personas.Where(other => other != persona)).Take(2))
            game.Relationships.Set(id, friend.Id, Relationship.Follow);

        FillVault();
        FillPack();
        foreach (var achievement in World.Achievements.Where(each => each is { Goal: 1, Card: null }).Take(1 + persona.Level))
            game.Awards.Grant(id, achievement);
        if (persona.Keepsake is { } keepsake)
            game.Cards.Move(game.Cards.Issue(id, World.Kind(keepsake)), Place.Saved);
    }

    void FillVault()
    {
        // Leaves out collections that retire by the hour, and the favourite, which gets its own
        // partial set below. Level 0 completes none.
        var others = World.Collections.Where(each => each is { IsOrdinary: true, RetiresAfterHours: null } && each != favourite);
        foreach (var collection in game.Dice.Shuffled(others).Take(persona.Level))
        {
            Vault(collection.Kinds);
            game.Vaults.RecordFeat(id, collection);
        }

        // The first kind is added again, so the vault holds a duplicate of it.
        Vault([.. favourite.Kinds.Take(game.Dice.Between(4, 8)), favourite.Kinds[0]]);
    }

    void Vault(IEnumerable<Kind> kinds)
    {
        foreach (var kind in kinds)
        {
            var item = game.Cards.IssueWithLuck(id, kind);
            item.Place = Place.Vault;
            game.Cards.Save(item);
        }
    }

    void FillPack()
    {
        // Favourites come first, so the special treatment by index below falls on them.
        var kinds = game.Dice.Shuffled(favourite.Kinds).Take(5).Concat(game.Dice.Shuffled(game.Catalogue.Drawable));
        var pack = kinds.Take(PackSize).Select(kind => game.Cards.IssueWithLuck(id, kind)).ToList();
        if (persona.Level > 0)
        {
            pack[0].Lock = CardLock.Packpet;
            pack[1].Lock = CardLock.Locked;
            (pack[2].Lock, pack[2].TicketCost) = (CardLock.Leaf, Currency.Tickets.FromCredits(pack[2].Kind.Price));
            var blings = World.Kinds.Where(kind => kind.Modifiers is [not Modifier.Remover]).ToList();
            pack[3].Modifiers = game.Dice.Pick(blings).Modifiers;
            // The changes above touched the objects only; these four need saving.
            pack.Take(4).ToList().ForEach(item => game.Cards.Save(item));
        }

        // Skips pack[0], so pack[1] to pack[6] take scrapbook slots 0 to 5.
        var slots = pack.Skip(1).Take(6).Index().ToDictionary(each => each.Item.Id, each => each.Index);
        game.UserData.Set(id, UserData.Scrapbook, Wire.Write(new { savedScrapbookData = slots }));
    }
}
