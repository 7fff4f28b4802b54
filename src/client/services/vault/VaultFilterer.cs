/*
 * Selects and orders what the vault shows: collection stats, cards, special items, feats and
 * achievements. A method that takes a Sort value picks a comparison, or null for a sort its list
 * lacks, and passes it to Apply, which sorts or logs. Comparisons share names across element
 * types, and the type of the list decides which overload is meant. They rest on a few helpers that
 * accept missing kinds and collections, and Then adds the tie-breaks.
 */
using System.Diagnostics.CodeAnalysis;
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.AchievementDefinition;

namespace Corvane.Client.Services;

/// <summary>Filters and orders the vault's lists. Sorts work in place, return the list given and are not stable.</summary>
public static class VaultFilterer
{
    public static List<VaultStat> FilterVaultStats(Filter filter, List<VaultStat> stats, ToDoList? userToDoList) => filter switch
    {
        Filter.ToDo => stats.FindAll(stat => userToDoList?.Includes(stat.Collection.ID) == true),
        Filter.Active => stats.FindAll(stat => stat.Collection is { IsPublished: true, Retired: false }),
        Filter.Retired => stats.FindAll(stat => stat.Collection.Retired),
        Filter.Incomplete => stats.FindAll(stat => stat is { Feat: null, CardsCompleted: > 0 }),
        Filter.Complete => stats.FindAll(stat => stat.Feat is not null),
        _ => stats,
    };

    /// <summary>Only foils and blings can be listed; any other filter gives no list.</summary>
    public static List<VaultItem>? FilterVaultItems(Filter filter, IReadOnlyDictionary<uint, List<VaultItem>> items)
    {
        var cards = items.Values.SelectMany(ofKind => ofKind);
        if (filter is Filter.Foils or Filter.Blings)
            return [.. cards.Where(card => filter == Filter.Foils ? card.IsFoil : card.IsBling)];

        // Callers get null here, whereas a supported filter that matches nothing gives an empty
        // list.
        LogManager.LogError(LogChannel.Vault, "CAN'T GET CARDS WITH FILTER: " + filter);
        return null;
    }

    /// <summary>Every public achievement and the private ones the user has earned.</summary>
    public static List<AchievementTupple> FilterAchievements(IReadOnlyDictionary<uint, Achievement> userAchievements) =>
    [
        .. from definition in GameData.Achievements.Values
           let earned = userAchievements.GetValueOrDefault(definition.ID)
           where definition.Type == AchievementType.Public || (definition.Type == AchievementType.Private && earned is not null)
           select new AchievementTupple(earned, definition),
    ];

    public static List<VaultStat> SortVaultStats(Sort sort, List<VaultStat> stats) =>
        Apply(stats, sort, "Can't sort collections with sort type ", sort switch
        {
            Sort.Name => SortByName,
            Sort.Family => SortByFamily,
            Sort.Published => SortByPublishDate,
            Sort.Retired => SortByRetireDate,
            Sort.Complete => SortByCompleteness,
            Sort.Feat => SortByFeatDate,
            _ => null,
        });

    /// <summary>
    /// Null passes straight through, and the attribute tells the compiler that a list given means a
    /// list returned. Comparisons written for Item serve here because a VaultItem is an Item.
    /// </summary>
    [return: NotNullIfNotNull(nameof(items))]
    public static List<VaultItem>? SortVaultItems(Sort sort, List<VaultItem>? items) => items is null ? null :
        Apply(items, sort, "CAN'T SORT CARDS BY SORT: ", sort switch
        {
            Sort.Family => SortByFamily,
            Sort.Published => SortByPublishDate,
            Sort.Acquired => SortByDateAcquired,
            Sort.CollectionName => SortByCollectionName,
            _ => null,
        });

    public static List<Item> SortSpecialItems(Sort sort, List<Item> items) =>
        Apply(items, sort, "CAN'T SORT SPECIAL ITEMS USING SORT METHOD: ", sort switch
        {
            Sort.Name => SortByKindName,
            Sort.Published => SortByPublishDate,
            Sort.IssueNumber => SortByIssueNumber,
            Sort.Limit => SortByLimit,
            _ => null,
        });

    public static List<Feat> SortFeats(Sort sort, List<Feat> feats) =>
        Apply(feats, sort, "CAN'T SORT FEATS USING SORT: ", sort switch
        {
            Sort.Name => SortByName,
            Sort.Family => SortByFamily,
            Sort.Published => SortByPublishDate,
            Sort.Retired => SortByRetireDate,
            Sort.Feat => SortByFeatDate,
            _ => null,
        });

    public static List<AchievementTupple> SortAchievements(Sort sort, List<AchievementTupple> achievements) =>
        Apply(achievements, sort, "CAN'T SORT ACHIEVEMENTS WITH SORT: ", sort switch
        {
            Sort.Order => SortByOrder,
            Sort.Acquired => SortByDateAcquired,
            Sort.Name => SortByName,
            _ => null,
        });

    public static int SortByName(VaultStat a, VaultStat b) => ByName(a.Collection, b.Collection);

    public static int SortByFamily(VaultStat a, VaultStat b) => ByFamily(a.Collection, b.Collection);

    /// <summary>
    /// The operands are swapped to put the newest first.
    /// </summary>
    public static int SortByPublishDate(VaultStat a, VaultStat b) => Compare(b.Collection.PublishDate, a.Collection.PublishDate);

    public static int SortByRetireDate(VaultStat a, VaultStat b) => Compare(b.Collection.RetireDate, a.Collection.RetireDate);

    /// <summary>
    /// The largest completed share comes first, so 3 of 4 (0.75) precedes 1 of 2 (0.5); equal
    /// shares go by family, then name.
    /// </summary>
    public static int SortByCompleteness(VaultStat a, VaultStat b) =>
        Then(Compare(Completeness(b), Completeness(a)), SortByFamily(a, b));

    /// <summary>
    /// Collections with a feat come before those without, earliest feat first; two without are
    /// ordered by name.
    /// </summary>
    public static int SortByFeatDate(VaultStat a, VaultStat b) => (a.Feat, b.Feat) switch
    {
        ({ } first, { } second) => SortByFeatDate(first, second),
        (null, null) => SortByName(a, b),
        (null, _) => 1,
        _ => -1,
    };

    /// <summary>
    /// Most points first, with a card of a missing kind last, as its points are null. Ties use the
    /// unsigned difference wrapped to a signed number: kinds 5 and 7 give 4294967294, which becomes
    /// -2 and puts 5 first.
    /// </summary>
    public static int SortByPoints(Item a, Item b) =>
        Then(Compare(KindOf(b)?.Points, KindOf(a)?.Points), unchecked((int)(a.KindID - b.KindID)));

    public static int SortByCollectionName(Item a, Item b) => Then(ByName(CollectionOf(a), CollectionOf(b)), SortByPoints(a, b));

    public static int SortByFamily(Item a, Item b) =>
        Then(Compare(CollectionOf(a)?.Family, CollectionOf(b)?.Family), SortByPoints(a, b));

    /// <summary>
    /// Oldest first, unlike the collection and feat overloads; a card whose kind is missing has a
    /// null date and leads.
    /// </summary>
    public static int SortByPublishDate(Item a, Item b) =>
        Then(Compare(KindOf(a)?.PublishDate, KindOf(b)?.PublishDate), SortByPoints(a, b));

    public static int SortByKindName(Item a, Item b) => CompareText(KindOf(a)?.Name, KindOf(b)?.Name);

    public static int SortByIssueNumber(Item a, Item b) => Compare(a.IssueNumber, b.IssueNumber);

    /// <summary>
    /// Zero, which also stands in for a missing kind, goes last instead of counting as the smallest
    /// limit: 100, 0, 50 becomes 50, 100, 0. Only two zeros fall back to the issue number.
    /// </summary>
    public static int SortByLimit(Item a, Item b) => (KindOf(a)?.IssueLimit ?? 0, KindOf(b)?.IssueLimit ?? 0) switch
    {
        (0, 0) => SortByIssueNumber(a, b),
        (0, _) => 1,
        (_, 0) => -1,
        var (first, second) => Compare(first, second),
    };

    public static int SortByDateAcquired(VaultItem a, VaultItem b) =>
        Then(Compare(a.DateAcquired, b.DateAcquired), SortByPoints(a, b));

    public static int SortByName(Feat a, Feat b) => ByName(CollectionOf(a), CollectionOf(b));

    public static int SortByFamily(Feat a, Feat b) => ByFamily(CollectionOf(a), CollectionOf(b));

    /// <summary>
    /// Newest first; a feat whose collection is missing compares as null and ends up last.
    /// </summary>
    public static int SortByPublishDate(Feat a, Feat b) => Compare(CollectionOf(b)?.PublishDate, CollectionOf(a)?.PublishDate);

    public static int SortByRetireDate(Feat a, Feat b) => Compare(CollectionOf(b)?.RetireDate, CollectionOf(a)?.RetireDate);

    public static int SortByFeatDate(Feat a, Feat b) => Compare(a.FeatDate, b.FeatDate);

    public static int SortByName(AchievementTupple a, AchievementTupple b) =>
        CompareText(a.achievementDefinition.Name, b.achievementDefinition.Name);

    public static int SortByOrder(AchievementTupple a, AchievementTupple b) =>
        Compare(a.achievementDefinition.SortOrder, b.achievementDefinition.SortOrder);

    /// <summary>Newest first, which leaves the unearned, having no date, at the end.</summary>
    public static int SortByDateAcquired(AchievementTupple a, AchievementTupple b) =>
        Then(Compare(b.achievement?.Date, a.achievement?.Date), SortByOrder(a, b));

    /// <summary>
    /// A null comparison means the sort is not offered for this list: it is logged and the list
    /// keeps its present order.
    /// </summary>
    static List<T> Apply<T>(List<T> list, Sort sort, string complaint, Comparison<T>? comparison)
    {
        if (comparison is null)
            LogManager.LogError(LogChannel.Vault, complaint + sort);
        else
            list.Sort(comparison);
        return list;
    }

    /// <summary>
    /// The cast comes before the division to keep the fraction. With no kinds and no cards, 0/0
    /// would be NaN; -1 ranks such a collection below one at 0 of 5, which scores 0.
    /// </summary>
    static float Completeness(VaultStat stat) =>
        stat is { CardsCompleted: 0, Kinds: 0 } ? -1 : (float)stat.CardsCompleted / stat.Kinds;

    static int ByName(Collection? a, Collection? b) => CompareText(a?.Name, b?.Name);

    static int ByFamily(Collection? a, Collection? b) => Then(Compare(a?.Family, b?.Family), ByName(a, b));

    /// <summary>
    /// The default comparer ranks null below every value, so missing data leads when a is passed
    /// first and trails when the operands are swapped.
    /// </summary>
    static int Compare<T>(T a, T b) => Comparer<T>.Default.Compare(a, b);

    /// <summary>
    /// The order of names follows the current culture, and a null name precedes any text.
    /// </summary>
    static int CompareText(string? a, string? b) => string.Compare(a, b, StringComparison.CurrentCulture);

    /// <summary>
    /// Both arguments are worked out before the call, so a tie-break is computed even when the
    /// first order already decides.
    /// </summary>
    static int Then(int order, int tieBreak) => order != 0 ? order : tieBreak;

    // A vault counts as loaded even when a request for its kinds failed, so a kind can be missing here.
    static Kind? KindOf(Item item) => GameData.Kinds.GetValueOrDefault(item.KindID);

    /// <summary>
    /// A missing kind ends the lookup early, so null can mean that either the kind or its
    /// collection is absent.
    /// </summary>
    static Collection? CollectionOf(Item item) =>
        KindOf(item) is { } kind ? GameData.Collections.GetValueOrDefault(kind.CollectionID) : null;

    static Collection? CollectionOf(Feat feat) => GameData.Collections.GetValueOrDefault(feat.CollectionID);
}
