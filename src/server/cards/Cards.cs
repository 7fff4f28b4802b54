namespace Corvane.Server;

/// <summary>Issuing, finding and moving cards. A card that leaves a pack also leaves its trades and its auction.</summary>
sealed class Cards(Game game)
{
    public const long SafeTime = 5 * Millis.Minute;

    /// <summary>Above every kind's identifier, which the client uses as the item identifier of a market offer.</summary>
    const long FirstItemId = 100_001;
    const double FoilOdds = 0.06;
    const double DecalOdds = 0.25;

    const string Select = """
        SELECT *, COALESCE((SELECT id FROM active_auctions WHERE item_id = items.id), 0) AS auction_id FROM items
        """;

    /// <summary>
    /// A card whose kind the world does not hold, or that is in no place a card can be (a store from elsewhere, or written
    /// over), counts as gone.
    /// </summary>
    public Item this[long id] => Find(id) ?? throw new Refusal(Errors.ItemNotFound);

    public static void Map(Routes routes)
    {
        routes.Get("/api/pack/{user}", call => call.Game.Cards.DescribePack(call.Game.Users[call.Id("user")], call.UserId));
        routes.Get("/api/itemsDisplay/{user}/SPECIAL_ITEM", call =>
            call.Game.Cards.Of(call.Id("user"), Place.Saved).Select(item => item.Describe()));
    }

    /// <summary>The card, or null when it is gone or damaged: see <see cref="CountDamaged"/>.</summary>
    public Item? Find(long id) =>
        game.Db.One<Item>($"{Select} WHERE id = @id", new { id }) is { } item && IsKnown(item) ? item : null;

    /// <summary>The kind stored for a card, known to the world or not, for the records of what became of it.</summary>
    public long KindIdOf(long id) =>
        game.Db.One<long?>("SELECT kind_id FROM items WHERE id = @id", new { id }) ?? throw new Refusal(Errors.ItemNotFound);

    public List<Item> Of(long ownerId, Place place = Place.Pack) =>
        game.Db.All<Item>($"{Select} WHERE owner_id = @ownerId AND place = @place ORDER BY id", new { ownerId, place })
            .FindAll(IsKnown);

    /// <summary>A card that must be in that user's pack, or other <paramref name="place"/>.</summary>
    public Item Held(long ownerId, long itemId, Place place = Place.Pack)
    {
        var item = this[itemId];
        Refusal.Unless(item.Place == place, Errors.ItemNotFound);
        Refusal.Unless(item.OwnerId == ownerId, Errors.ItemOwnerMismatch);
        return item;
    }

    public Item Playable(long ownerId, long itemId) =>
        Held(ownerId, itemId) is { IsPlayable: true } item ? item : throw Refusal.Malformed();

    /// <summary>At least <paramref name="fewest"/> different cards that are playable and no special items.</summary>
    public List<Item> Hand(long ownerId, List<long> itemIds, int fewest)
    {
        Refusal.Unless(itemIds.Count >= fewest && itemIds.Distinct().Count() == itemIds.Count);
        var hand = itemIds.ConvertAll(id => Playable(ownerId, id));
        Refusal.Unless(hand.TrueForAll(item => !item.Kind.IsSpecial));
        return hand;
    }

    public bool HasRoom(long userId) => Of(userId).Count(item => !item.IsPackPet) < Rules.PackSize;

    public void RequireRoom(long userId) => Refusal.Unless(HasRoom(userId), Errors.PackLimitExceeded);

    /// <summary>Puts a new plain copy in a pack, full or not.</summary>
    public Item Issue(long ownerId, Kind kind)
    {
        // Read wide: after a copy numbered as high as a card's number goes, the next one is past it, and none is issued.
        var next = game.Db.One<long>("SELECT COALESCE(MAX(issue_number), 0) + 1 FROM items WHERE kind_id = @Id", new { kind.Id });
        Refusal.Unless(next <= int.MaxValue && (kind.IssueLimit == 0 || next <= kind.IssueLimit), Errors.ItemIssueLimit);
        var issue = (int)next;
        var id = game.Db.Insert(
            """
            INSERT INTO items (id, kind_id, issue_number, owner_id, updated_at)
            VALUES ((SELECT COALESCE(MAX(id) + 1, @FirstItemId) FROM items), @Id, @issue, @ownerId, @Now)
            """,
            new { FirstItemId, kind.Id, issue, ownerId, game.Now });
        return new Item { Id = id, KindId = kind.Id, IssueNumber = issue, OwnerId = ownerId, UpdatedAt = game.Now };
    }

    /// <summary>Issues a copy that may, with luck, be a foil.</summary>
    public Item IssueWithLuck(long ownerId, Kind kind)
    {
        var item = Issue(ownerId, kind);
        if (!kind.Collection.IsOrdinary || !game.Rolls(Roll.Foil, FoilOdds))
            return item;

        item.Modifiers = game.Rolls(Roll.Decal, DecalOdds)
            ? [Modifier.Foil, game.Dice.Pick([.. World.Modifiers.Where(modifier => modifier.Lucky)]).Id]
            : [Modifier.Foil];
        game.Awards.Count(ownerId, Deed.Foil);
        return Save(item);
    }

    public Item Save(Item item)
    {
        item.UpdatedAt = game.Now;
        game.Db.Run(
            """
            UPDATE items SET owner_id = @OwnerId, place = @Place, modifier_list = @ModifierList, lock = @Lock,
              safe_until = @SafeUntil, credit_cost = @CreditCost, ticket_cost = @TicketCost, updated_at = @UpdatedAt
            WHERE id = @Id
            """,
            item);
        return item;
    }

    /// <summary>Saves a card with the lock that it has when new in a pack. Gadgets and rats' cards get none.</summary>
    public Item Shelter(Item item)
    {
        var needsNone = item.Kind.Type != KindType.Card || game.Users[item.OwnerId].Role == Role.Rat;
        item.Lock = needsNone ? CardLock.None : item.IsPremium ? CardLock.Leaf : CardLock.Temp;
        item.SafeUntil = game.Now + SafeTime;
        return Save(item);
    }

    public void Transfer(Item item, long newOwnerId)
    {
        Release(item);
        item.OwnerId = newOwnerId;
        Shelter(item);
    }

    public void Move(Item item, Place place)
    {
        Release(item);
        item.Place = place;
        item.Lock = item.IsPremium && place == Place.Pack ? CardLock.Leaf : CardLock.None;
        Save(item);
    }

    public void Discard(Item item) => Move(item, Place.Gone);

    public void DiscardPack(long ownerId) => Of(ownerId).ForEach(Discard);

    public void Release(Item item)
    {
        game.Trades.EndAllOf(item);
        game.Auctions.WithdrawAny(item);
    }

    /// <summary>
    /// How many cards the world holds that every list leaves out, being of a kind that it does not hold, or in no place
    /// that a card can be in. Cards that are gone are not counted: nobody sees them.
    /// </summary>
    public int CountDamaged() => game.Db.All<(long KindId, long Place)>("SELECT kind_id, place FROM items WHERE place <> @Gone", new { Place.Gone })
        .Count(card => !IsKnown(card.KindId, (Place)card.Place));

    static bool IsKnown(Item item) => IsKnown(item.KindId, item.Place);

    static bool IsKnown(long kindId, Place place) => World.FindKind(kindId) is not null && Enum.IsDefined(place);

    object DescribePack(User owner, long viewerId)
    {
        if (owner.Role == Role.Rat)
            game.Rats.Restock(owner.Id);

        var pets = Of(owner.Id).ToLookup(item => item.IsPackPet, item => item.Describe());
        var wait = game.Steals.Wait(viewerId, owner.Id);
        return new
        {
            items = pets[false],
            items_display = pets[true],
            lock_time_total = wait > 0 ? Steals.WaitTime : 0,
            lock_time_remaining = wait,
        };
    }
}
