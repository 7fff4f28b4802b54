/*
 * Supplies the text and the ingredient pictures that CorvaneCard.GetTooltipData puts in its
 * tooltip. The kind's name leads, as the caller marks the tooltip as titled, and a line about the
 * copy appears only where the copy has something to say.
 */
namespace Corvane.Client.Cards;

/// <summary>What the tooltip of an item card says.</summary>
static class CardTooltip
{
    public static IEnumerable<string> Lines(Kind kind, Collection collection, Item? item, bool verbose)
    {
        yield return kind.Name;
        if (item is { IssueNumber: not 0 })
            yield return $"#{item.IssueNumber:n0}";
        yield return collection.Name;
        if (item is not null && item.IsSafe())
            yield return Safety(item, verbose);
        if (item is { TicketCost: > 0 })
            yield return $"{item.TicketCost:n0} CTV";
        if (item is AuctionItem auction)
        {
            yield return UIText.Of("card-auction");
            // The display name is escaped so that its characters are not read as markup.
            yield return $"{UIText.Of("auction-offered-by")} {Markup.Escape(auction.DisplayName ?? "")}";
        }
    }

    /// <summary>
    /// An id that the catalogue lacks becomes null and OfType drops it, so three ids with one
    /// unknown give two pictures. The result is null only where the kind has no ingredient list.
    /// </summary>
    public static List<ProtoSprite>? Ingredients(Kind kind) =>
        kind.Ingredients?.Select(id => GameData.Kinds.GetValueOrDefault(id)).OfType<Kind>().Select(Picture).ToList();

    static ProtoSprite Picture(Kind kind) =>
        kind.Published
            ? new() { icon = kind.Image, url = kind.ImageURL, name = kind.Name }
            : new() { icon = CorvaneCard.UnknownPicture };

    /// <summary>
    /// The guarded arm has to precede the plain one for the same lock, which takes over when
    /// verbose is false.
    /// </summary>
    static string Safety(Item item, bool verbose) => item.LockType switch
    {
        LockTypeEnum.LOCK_TYPE_TEMP when verbose => UIText.Of("card-safe-until", item.SafeUntil.ToString("hh:mm:ss tt")),
        LockTypeEnum.LOCK_TYPE_TEMP => UIText.Of("card-safe"),
        LockTypeEnum.LOCK_TYPE_LEAF => UIText.Of("card-leafed"),
        LockTypeEnum.LOCK_TYPE_LOCKED => UIText.Of("card-locked"),
        _ => UIText.Of("card-packpet"),
    };
}
