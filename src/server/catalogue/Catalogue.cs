namespace Corvane.Server;

/// <summary>The world's fixed content as the client loads it, and which collections are in season.</summary>
sealed class Catalogue(Game game)
{
    const string OldestClientVersion = "1.0.0";
    const int KindsPerPattern = 24;
    const long RetirementNotice = 2 * Millis.Day;

    public IEnumerable<Collection> Active =>
        World.Collections.Where(collection => collection.IsOrdinary && !IsRetired(collection));

    public IEnumerable<Collection> Retired => World.Collections.Where(IsRetired);

    /// <summary>The kinds that turn up by chance: those in season that are not made from others.</summary>
    public List<Kind> Drawable => [.. Active.SelectMany(collection => collection.Kinds).Where(kind => !kind.IsMade)];

    public static void Map(Routes routes)
    {
        routes.Asset("/api/client/version", _ => ServerReply.Text(OldestClientVersion));
        routes.Asset("/api/parameters", _ => Parameters());
        routes.Asset("/api/modifiers", _ => World.Modifiers.ToDictionary(modifier => modifier.Id, Describe));
        routes.Asset("/assets/avatars.json", _ => World.Avatars.Select(avatar => avatar.Name).Except([Avatar.Fallback]));
        routes.Asset("/collection_text/{file}", call => CollectionText(call["file"]));
        routes.Get("/api/collections", call => call.Game.Catalogue.Describe(World.Collections), Access.Open);
        routes.Get("/api/collection/{id}", call => call.Game.Catalogue.Describe(Require(call.Id("id"))), Access.Open);
        routes.Post("/api/kinds", call => call.Game.Catalogue.FindKinds(call.Body));

        // Nothing is published while a server runs.
        routes.Asset("/api/publishedAfter/{time}", _ => new { collections = new { }, kinds = new { } });
    }

    public static Collection Require(long collectionId) =>
        World.FindCollection(collectionId) ?? throw new Refusal(Errors.ItemNotFound);

    /// <summary>The client itself announces a near retirement, so a server without announcements puts it off.</summary>
    public long? RetiresAt(Collection collection) => collection.Retired is { } date
        ? Millis.At(date)
        : game.FoundedAt + (long?)(collection.RetiresAfterHours * (game.IsQuiet(Quiet.Announcements) ? Millis.Day : Millis.Hour));

    public bool IsRetired(Collection collection) => RetiresAt(collection) < game.Now;

    /// <summary>Whether the client, at this time, announces of itself a collection that retires within two days.</summary>
    public bool GivesRetirementNoticeAt(long time) => World.Collections
        .Any(collection => RetiresAt(collection) is { } retires && retires >= time && retires - time < RetirementNotice);

    /// <summary>
    /// The client skips a recipe whose product it lacks, and does not ask again for a kind that came along with another.
    /// So each kind comes with every kind that a chain of recipes joins it to.
    /// </summary>
    Dictionary<long, object> FindKinds(JsonBody request)
    {
        var pending = new Queue<Kind>(request.Texts("ids").Distinct().SelectMany(Match)
            .Concat(request.Ids("collection_ids").SelectMany(id => World.FindCollection(id)?.Kinds ?? [])));
        var found = new Dictionary<long, object>();
        while (pending.TryDequeue(out var kind))
        {
            if (!found.TryAdd(kind.Id, Describe(kind)))
                continue;
            foreach (var relative in kind.Products.Concat(kind.Ingredients))
                pending.Enqueue(relative);
        }
        return found;
    }

    /// <summary>A number names one kind; a pattern such as "*07" stands for a fixed sample of retired ones.</summary>
    IEnumerable<Kind> Match(string id)
    {
        if (id.StartsWith('*'))
            return Dice.For(Call.Number(id[1..])).Shuffled(Retired.SelectMany(each => each.Kinds)).Take(KindsPerPattern);

        return World.FindKind(Call.Number(id)) is { } kind ? [kind] : [];
    }

    Dictionary<long, object> Describe(IEnumerable<Collection> collections) =>
        collections.ToDictionary(collection => collection.Id, Describe);

    object Describe(Collection collection) => new
    {
        id = collection.Id,
        family_id = (int)collection.Family,
        name = collection.Name,
        publish_date = Wire.Digits(collection.PublishedAt),
        retire_date = RetiresAt(collection) is { } time ? Wire.Digits(time) : null,
    };

    static object Describe(Kind kind) => new
    {
        id = kind.Id,
        collection_id = kind.Collection.Id,
        type = kind.Type,
        name = kind.Name,
        article = kind.Article,
        description = kind.Description,
        points = kind.Points,
        products = kind.Products.Select(product => product.Id),
        ingredients = kind.IsMade ? kind.Ingredients.Select(ingredient => ingredient.Id) : null,
        publish_date = kind.Collection.PublishedAt,
        published = kind.Unpublished ? 0 : 1,
        modifiers = kind.Modifiers.Count > 0 ? string.Join(',', kind.Modifiers) : null,
        issue_limit = kind.IssueLimit,
        special_item = kind.IsSpecial,
        restricted = false,
    };

    static object Describe(Modifier modifier) => new
    {
        id = modifier.Id,
        by_family = modifier.ByFamily,
        type = modifier.Type == ModifierType.Decal ? "DECAL" : "BKG",
        images = modifier.Images,
    };

    static object CollectionText(string file) =>
        World.Collections.FirstOrDefault(each => file == $"{each.Id}.json") is { } collection
            ? new { intro = collection.Intro, feat_description = collection.FeatDescription }
            : ServerReply.NotFound;

    static object Parameters() => new
    {
        pack_size_xl = Rules.PackSize,
        lock_limit_xl = Rules.LockLimit,
        packpet_limit_xl = Rules.PackPetLimit,
        auction_limit_xl = Rules.AuctionLimit,
        draws_limit = Rules.DrawsLimit,
        ffa_level = Rules.FreeForAllLevel,
        tax_auction = Rules.AuctionTax,
        tax_trade = Rules.TradeTax,
    };
}
