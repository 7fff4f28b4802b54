namespace Corvane.Server;

/// <summary>A card to arrange, by the name of its kind. A bare name converts to a plain card.</summary>
public sealed record CardSpec(string Name)
{
    public CardLock Lock { get; init; }

    public bool Foil { get; init; }

    /// <summary>A foil with a decal.</summary>
    public bool Decal { get; init; }

    /// <summary>The name of a bling gadget that the card wears, such as "Gilt Frame".</summary>
    public string? Bling { get; init; }

    public bool Premium { get; init; }

    public static implicit operator CardSpec(string name) => new(name);

    internal Item Issue(Game game, long ownerId, Place place)
    {
        var item = game.Cards.Issue(ownerId, World.Kind(Name));
        int[] luck = Decal ? [Modifier.Foil, World.Modifiers.First(modifier => modifier.Lucky).Id] : Foil ? [Modifier.Foil] : [];
        item.Modifiers = [.. Bling is null ? [] : World.Kind(Bling).Modifiers, .. luck];
        item.Place = place;
        item.Lock = Lock;
        item.SafeUntil = game.Now + Cards.SafeTime;
        item.TicketCost = Premium ? Currency.Tickets.FromCredits(item.Kind.Price) : 0;
        return game.Cards.Save(item);
    }
}

/// <summary>A card as the server holds it.</summary>
public sealed record CardState(ulong Id, string Name, CardLock Lock, IReadOnlyList<int> Modifiers, bool OnAuction);
