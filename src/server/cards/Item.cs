namespace Corvane.Server;

enum Place
{
    Pack,
    Vault,

    /// <summary>Among its owner's saved special items.</summary>
    Saved,
    Gone,
}

/// <summary>What keeps a card from being stolen.</summary>
public enum CardLock
{
    None,

    /// <summary>For a while after it changed hands.</summary>
    Temp,

    /// <summary>For good, because it was bought with tickets.</summary>
    Leaf,
    Locked,
    Packpet,
}

/// <summary>One copy of a kind. Changes reach the store through <see cref="Cards.Save"/>.</summary>
[StoredRow("items")]
sealed class Item
{
    public long Id { get; init; }
    public long KindId { get; init; }
    public int IssueNumber { get; init; }
    public long AuctionId { get; init; }
    public bool Favourite { get; init; }
    public long OwnerId { get; set; }

    [OwnDamage]
    public Place Place { get; set; }

    [ParsedAs(nameof(Modifiers))]
    public string ModifierList { get; set; } = "";
    public CardLock Lock { get; set; }
    public long? SafeUntil { get; set; }
    public int CreditCost { get; set; }
    public int TicketCost { get; set; }
    public long UpdatedAt { get; set; }

    public Kind Kind => World.Kind(KindId);

    public IReadOnlyList<int> Modifiers
    {
        get => [.. ModifierList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        set => ModifierList = string.Join(',', value);
    }

    public bool IsFoil => Modifiers.Contains(Modifier.Foil);

    public bool IsPremium => TicketCost > 0;

    public bool IsPackPet => Lock == CardLock.Packpet;

    /// <summary>Whether it can be made from, vaulted, traded or left in a steal.</summary>
    public bool IsPlayable => Kind.Type == KindType.Card && !IsPackPet;

    /// <summary>What computer players take it to be worth, in credits.</summary>
    public int Worth => Kind.Price * (IsFoil ? 3 : 1);

    public bool IsSafe(long now) => Lock == CardLock.Temp ? SafeUntil > now : Lock != CardLock.None;

    public object Describe() => new
    {
        id = Id,
        kind_id = KindId,
        issue_number = IssueNumber,
        current_user_id = OwnerId,
        modifiers = Modifiers,
        credit_cost = CreditCost,
        ticket_cost = TicketCost,
        lock_type = Lock == CardLock.None ? (CardLock?)null : Lock,
        safe_until = Lock == CardLock.Temp ? Wire.Date(SafeUntil) : null,
        updated_at = Wire.Date(UpdatedAt),
        auction_id = AuctionId,
    };
}
