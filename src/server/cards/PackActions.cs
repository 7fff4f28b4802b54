/*
 * Handles five requests by which a player changes their own cards. The routes take the user from
 * the call and pass item ids to a method, which fetches the cards through game.Cards, checks them
 * with Refusal, then changes and saves them. Making and applying a gadget use items up; unlocking
 * and swapping a saved item do not. Checks come before the discards, so a refused recipe or gadget
 * costs the player nothing. Gadget and unlock requests both end in the feed through RecordGadget.
 */
namespace Corvane.Server;

/// <summary>What a player does within their own pack: make, apply a gadget, unlock, save a special item.</summary>
sealed class PackActions(Game game)
{
    const int RecipeSize = 3;

    public static void Map(Routes routes)
    {
        routes.Post("/api/makeRecipe", call => call.Game.PackActions
            .Make(call.Self(call.Body.Id("user")), call.Body.Ids("items"), call.Body.Id("product")).Describe());
        routes.Post("/api/applyGadget", call =>
        {
            var gadgetId = call.Body.Id("gadgetItem");
            var card = call.Game.PackActions.ApplyGadget(call.UserId, gadgetId, call.Body.Id("applyToItem"));
            return new { gadgetItem = gadgetId, applyToItem = card.Describe() };
        });
        routes.Post("/api/unlockItem", call => call.Game.PackActions.Unlock(call.UserId, call.Body.Id("item"), KindType.Lock));
        routes.Post("/api/unlockDisplay", call =>
            call.Game.PackActions.Unlock(call.UserId, call.Body.Id("item"), KindType.Packpet));
        routes.Command("/api/specialItem", call =>
            call.Game.PackActions.SwapSaved(call.UserId, call.Body.OptionalId("add_item"), call.Body.OptionalId("remove_item")));
    }

    Item Make(long userId, List<long> itemIds, long productId)
    {
        // The hand has to hold RecipeSize cards, because the feed entry below reads hand[0] to
        // hand[2].
        var hand = game.Cards.Hand(userId, itemIds, RecipeSize);
        var product = World.FindKind(productId) ?? throw Refusal.Malformed();
        // Sorting both sides makes the order of the cards irrelevant while repeats still count: A,
        // B, A fits a recipe of A, A, B, but A, B, B does not.
        Refusal.Unless(hand.Select(item => item.Kind.Name).Order().SequenceEqual(product.Recipe.Order()));

        hand.ForEach(game.Cards.Discard);
        var made = game.Cards.IssueWithLuck(userId, product);
        game.Feed.Record(
            Event.Make, userId,
            new { kind_1 = hand[0].KindId, kind_2 = hand[1].KindId, kind_3 = hand[2].KindId, product_kind = productId });
        game.Awards.Count(userId, Deed.Make);
        return made;
    }

    Item ApplyGadget(long userId, long gadgetId, long cardId)
    {
        var gadget = game.Cards.Held(userId, gadgetId);
        var card = game.Cards.Playable(userId, cardId);
        switch (gadget.Kind.Type)
        {
            // When a guard fails, the gadget falls through to the default case and is refused: a
            // lock on a Locked or Leaf card, or a bling on a special item.
            case KindType.Lock when card.Lock is not (CardLock.Locked or CardLock.Leaf):
                Secure(card, CardLock.Locked, Rules.LockLimit);
                break;
            case KindType.Packpet:
                game.Cards.Release(card);
                Secure(card, CardLock.Packpet, Rules.PackPetLimit);
                break;
            case KindType.Bling when !card.Kind.IsSpecial:
                // Applies the gadget's modifiers one after another, each to the result of the
                // last, so the last one ends up in front.
                card.Modifiers = gadget.Kind.Modifiers.Aggregate(card.Modifiers, Decorate);
                break;
            default:
                throw Refusal.Malformed();
        }

        game.Cards.Discard(gadget);
        game.Cards.Save(card);
        RecordGadget(card, gadget.Kind, gadgetId);
        game.Awards.Count(userId, Deed.Gadget);
        return game.Cards[cardId];
    }

    /// <summary>
    /// Changes the card in memory only; the caller has to save it. The count runs before the new
    /// lock is set, so with a limit of 5 the fifth card passes and the sixth is refused.
    /// </summary>
    void Secure(Item card, CardLock cardLock, int limit)
    {
        Refusal.Unless(game.Cards.Of(card.OwnerId).Count(item => item.Lock == cardLock) < limit, Errors.PackLimitExceeded);
        card.Lock = cardLock;
    }

    /// <summary>A bling replaces one of its own type and goes first, where it shows. What luck gave is never taken off.</summary>
    static IReadOnlyList<int> Decorate(IReadOnlyList<int> worn, int bling)
    {
        // With worn [Foil, 4, 7] and a bling 9 of the same type as a 7 that is not lucky, the
        // result is [9, Foil, 4]. The remover leaves just foil and lucky modifiers and is not
        // added itself.
        var kept = worn.Where(id => id == Modifier.Foil || World.Modifier(id).Lucky
            || (bling != Modifier.Remover && World.Modifier(id).Type != World.Modifier(bling).Type));
        return bling == Modifier.Remover ? [.. kept] : [bling, .. kept];
    }

    object Unlock(long userId, long cardId, KindType gadgetType)
    {
        var card = game.Cards.Held(userId, cardId);
        Refusal.Unless(card.Lock == (gadgetType == KindType.Lock ? CardLock.Locked : CardLock.Packpet));
        // Has to be read before Lock changes, since IsPackPet depends on it.
        if (card.IsPackPet)
            game.Cards.RequireRoom(userId);

        // A card bought with tickets goes back to its permanent lock, not to None.
        card.Lock = card.IsPremium ? CardLock.Leaf : CardLock.None;
        // No gadget item is involved in unlocking, so the feed gets a null gadget id and the first
        // kind of that type.
        RecordGadget(card, World.Kinds.First(kind => kind.Type == gadgetType), gadgetId: null);
        return new { item = game.Cards.Save(card).Describe() };
    }

    void RecordGadget(Item card, Kind gadget, long? gadgetId) => game.Feed.Record(
        Event.Gadget, card.OwnerId,
        new { item_id = card.Id, kind_id = card.KindId, gadget_id = gadgetId, gadget_kind = gadget.Id });

    /// <summary>Only one copy of a kind can be saved, so saving a second swaps it for the first.</summary>
    void SwapSaved(long userId, long? savingId, long? returningId)
    {
        Refusal.Unless(savingId is not null || returningId is not null);
        var saving = savingId is { } inPack ? game.Cards.Held(userId, inPack) : null;
        if (returningId is { } saved)
        {
            var returning = game.Cards.Held(userId, saved, Place.Saved);
            // A card being saved frees its own place for the returning one. Room is needed only
            // when nothing is saved, or when a pack pet is.
            if (saving is null or { IsPackPet: true })
                game.Cards.RequireRoom(userId);
            game.Cards.Move(returning, Place.Pack);
        }
        if (saving is null)
            return;

        Refusal.Unless(saving.Kind.IsSpecial);
        // Checked after the return above, so the copy just moved back to the pack no longer counts
        // as a duplicate.
        Refusal.Unless(
            game.Cards.Of(userId, Place.Saved).TrueForAll(item => item.KindId != saving.KindId), Errors.UniquenessRequired);
        game.Cards.Move(saving, Place.Saved);
    }
}
