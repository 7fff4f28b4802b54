/*
 * Maps the vault's filters to the sorts they offer, and turns filters, sorts and card variations
 * into localized labels. VaultView fills its dropdowns from these and finds the choice by its
 * index, so the order of a sort list is also the order on screen.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>What the vault's dropdowns offer, and the words for each choice.</summary>
static class VaultChoices
{
    /// <summary>
    /// The first entry doubles as the fallback: VaultView keeps the chosen sort if the new list has
    /// it and otherwise takes index 0. Going from Feats sorted by Retired to Foils therefore gives
    /// CollectionName. The last arm serves the filters that list collections, such as Active and
    /// Complete.
    /// </summary>
    public static List<Sort> SortsFor(Filter filter) => filter switch
    {
        Filter.Feats => [Sort.Published, Sort.Name, Sort.Family, Sort.Retired, Sort.Feat],
        Filter.Foils => [Sort.CollectionName, Sort.Family, Sort.Published, Sort.Acquired],
        Filter.Blings => [Sort.CollectionName, Sort.Family, Sort.Acquired],
        Filter.Achievements => [Sort.Order, Sort.Acquired, Sort.Name],
        Filter.SpecialItems => [Sort.Name, Sort.Published, Sort.IssueNumber, Sort.Limit],
        _ => [Sort.Published, Sort.Name, Sort.Family, Sort.Retired, Sort.Complete, Sort.Feat],
    };

    /// <summary>
    /// A filter without an arm is labelled as all collections, so a new member needs its own arm
    /// here.
    /// </summary>
    public static string LabelOf(Filter filter) => UIText.Of(filter switch
    {
        Filter.ToDo => "filter-collections-todo",
        Filter.Active => "filter-collections-active",
        Filter.Retired => "filter-collections-retired",
        Filter.Incomplete => "filter-collections-incomplete",
        Filter.Complete => "filter-collections-complete",
        Filter.Feats => "filter-collections-feats",
        Filter.Foils => "filter-collections-foils",
        Filter.Blings => "filter-collections-blings",
        Filter.Achievements => "filter-achievements",
        Filter.SpecialItems => "filter-special-items",
        _ => "filter-collections-all",
    });

    /// <summary>
    /// Sort.Name has no arm of its own and takes the last one, as would a newly added sort.
    /// </summary>
    public static string LabelOf(Sort sort) => UIText.Of(sort switch
    {
        Sort.Family => "filter-sort-family",
        Sort.Published => "filter-sort-published",
        Sort.Retired => "filter-sort-retired",
        Sort.Complete => "filter-sort-complete",
        Sort.Feat => "filter-sort-feat",
        Sort.Acquired => "filter-sort-acquired",
        Sort.Order => "filter-sort-order",
        Sort.CollectionName => "filter-sort-collection",
        Sort.IssueNumber => "filter-sort-issue",
        Sort.Limit => "filter-sort-limit",
        _ => "filter-sort-name",
    });

    /// <summary>
    /// Default, and a value without an arm, read as the default variation.
    /// </summary>
    public static string LabelOf(VaultCardFilter variation) => UIText.Of(variation switch
    {
        VaultCardFilter.Foil => "variation-foil",
        VaultCardFilter.Decal => "variation-decal",
        VaultCardFilter.Bling => "variation-bling",
        VaultCardFilter.Premium => "variation-premium",
        VaultCardFilter.Low_Issue => "variation-issue",
        VaultCardFilter.All => "variation-all",
        _ => "variation-default",
    });
}
