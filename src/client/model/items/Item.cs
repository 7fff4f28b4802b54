namespace Corvane.Client.Model;

/// <summary>One owned copy of a card kind.</summary>
public class Item
{
    public Item()
    {
    }

    public Item(ItemDTO record) => Initialize(record);

    public int CreditCost { get; set; }
    public bool Dirty { get; set; }
    public ulong ID { get; set; }
    public uint IssueNumber { get; set; }
    public uint KindID { get; set; }
    public LockTypeEnum LockType { get; set; }

    /// <summary>The end of a temporary lock, in local time.</summary>
    public DateTime SafeUntil { get; set; }

    public List<uint> Modifiers { get; set; } = [];
    public bool NewItem { get; set; }
    public int TicketCost { get; set; }

    /// <summary>The price of a market or auction offer; 0 for any other card.</summary>
    public uint Price { get; set; }

    public uint CurrentUserID { get; set; }

    /// <summary>The auction the card is on, or 0.</summary>
    public uint AuctionID { get; set; }

    public DateTime UpdatedAt { get; set; }

    public bool IsFoil => Modifiers is [Modifier.FoilID];
    public bool IsDecal => Modifiers.Count > 1 && Modifiers.Contains(Modifier.FoilID);
    public bool IsBling => Modifiers.Count > 0 && !Modifiers.Contains(Modifier.FoilID);
    public bool IsPremium => TicketCost > 0;
    public bool IsPackPet => LockType == LockTypeEnum.LOCK_TYPE_PACK_PET;

    public void Initialize(ItemDTO record)
    {
        ID = record.id;
        IssueNumber = record.issue_number;
        KindID = record.kind_id;
        CreditCost = record.credit_cost;
        TicketCost = record.ticket_cost;
        CurrentUserID = record.current_user_id;
        AuctionID = record.auction_id;
        Modifiers = [.. record.modifiers];
        UpdatedAt = WireText.ToLocalDate(record.updated_at);
        SafeUntil = WireText.ToLocalDate(record.safe_until);
        LockType = (record.type ?? record.lock_type) switch
        {
            "TEMP" when SafeUntil > Time.LocalNow => LockTypeEnum.LOCK_TYPE_TEMP,
            "LEAF" => LockTypeEnum.LOCK_TYPE_LEAF,
            "LOCKED" => LockTypeEnum.LOCK_TYPE_LOCKED,
            "PACKPET" => LockTypeEnum.LOCK_TYPE_PACK_PET,
            _ => LockTypeEnum.LOCK_TYPE_NONE,
        };
    }

    /// <summary>Takes over another copy's identity, lock and costs; dates, marks, price and auction stay.</summary>
    public void Initialize(Item other)
    {
        ID = other.ID;
        IssueNumber = other.IssueNumber;
        KindID = other.KindID;
        Modifiers = [.. other.Modifiers];
        LockType = other.LockType;
        CreditCost = other.CreditCost;
        TicketCost = other.TicketCost;
        CurrentUserID = other.CurrentUserID;
    }

    public void SetAuctionID(uint id) => AuctionID = id;

    /// <summary>Whether the card cannot be stolen right now.</summary>
    public bool IsSafe() => LockType switch
    {
        LockTypeEnum.LOCK_TYPE_TEMP => SafeUntil > Time.LocalNow,
        LockTypeEnum.LOCK_TYPE_LEAF or LockTypeEnum.LOCK_TYPE_LOCKED or LockTypeEnum.LOCK_TYPE_PACK_PET => true,
        _ => false,
    };
}
