/*
 * Checks how VaultManager loads a vault part by part, announces what came in, and filters and
 * sorts the result. The constructor arranges server replies, starts recording load events and
 * prepares a vault for the signed-in player, so a test begins with no part requested. A test then
 * asks for a part through Load, which also lets the app settle, and reads the outcome from the
 * manager's getters. Tests that need other data replace a reply before the load that uses it. The
 * expected orders rest on the numbers in these replies, so changing one there can break several
 * tests.
 */
using static Corvane.Client.Core.GameConstants;
using static Corvane.Client.Model.Vault.LoadType;
using static Corvane.Client.Tests.HarbourApp;

namespace Corvane.Client.Tests;

public sealed class VaultManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a reply, hold or failure set
    /// on this app by one case does not carry over to the next.
    /// </summary>
    readonly HarbourApp app = new();
    /// <summary>
    /// Keeps filling as events are dispatched, so a test can look at it before and after a step.
    /// The entries are the event payloads, here the load type as an int.
    /// </summary>
    readonly List<object?> loadedParts;

    public VaultManagerTests()
    {
        // Two collections are complete (12 of 12 and 9 of 9) and carry a feat, one is started (3
        // of 12), and 4 and 5 report no completed cards. The stats reply needs three dollar signs
        // because two literal closing braces follow each interpolated date, which a two-dollar
        // string would not accept.
        app.Server
            .Reply("/api/todo/42", """[{"id":2,"user_id":42}]""")
            .Reply("/api/vaultStats/*", $$$"""
                [{"collection_id":3,"cards_completed":12,"kinds":12,"feat":{"created_at":{{{Ms(2021)}}}}},
                 {"collection_id":2,"cards_completed":9,"kinds":9,"feat":{"created_at":{{{Ms(2019)}}}}},
                 {"collection_id":4},{"collection_id":1,"cards_completed":3,"kinds":12},{"collection_id":5,"kinds":3}]
                """)
            .Reply("/api/vault/*", $$"""
                [{"id":1,"kind_id":11,"issue_number":7,"modifiers":[1],"item_vaulted_at":"{{Ms(2022)}}"},
                 {"id":2,"kind_id":11,"issue_number":3,"default_item":true},
                 {"id":3,"kind_id":11,"issue_number":2,"modifiers":[1],"ticket_cost":0,"item_vaulted_at":"{{Ms(2024)}}"},
                 {"id":4,"kind_id":12,"issue_number":5,"modifiers":[7]},
                 {"id":5,"kind_id":12,"issue_number":5,"modifiers":[1,7],"ticket_cost":2}]
                """)
            .Reply("/api/itemsDisplay/*", """
                [{"id":1,"kind_id":61,"issue_number":1},{"id":2,"kind_id":11,"issue_number":4},
                 {"id":3,"kind_id":62,"issue_number":9},{"id":4,"kind_id":12,"issue_number":2}]
                """)
            .Reply("/api/userAchievements/*", $$"""
                [{"achievement_id":1},{"achievement_id":3,"created_at":"{{Ms(2020)}}"},{"achievement_id":5}]
                """);
        // Recording starts before the vault is prepared, so that no announcement can slip by ahead
        // of it.
        loadedParts = app.Record("VAULT_CONTENT_LOADED");
        VaultManager.Create();
        VaultManager.PrepareVault(Player.Instance);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Each row holds back one request that the part depends on. STATS_TODO appears twice because
    /// it needs two replies: with either one outstanding the part must stay unannounced, even
    /// though the other has arrived.
    /// </summary>
    [Theory]
    [InlineData(STATS_TODO, "/api/todo/42"), InlineData(STATS_TODO, "/api/vaultStats/42"), InlineData(ALL_ITEMS, "/api/kinds")]
    [InlineData(SPECIAL_ITEMS, "/api/kinds"), InlineData(ACHIEVEMENTS, "/api/userAchievements/42")]
    public void A_part_loads_once_and_is_announced_when_all_of_it_is_in(Vault.LoadType part, string slow)
    {
        app.Server.Hold(slow);
        Load(part);
        Load(part);
        Assert.Empty(loadedParts);

        app.Server.Release(slow);
        Load(part);

        Assert.Equal([(int)part], loadedParts);
        // Three calls to Load led to one request: the second came while the first was still
        // pending, the third after the reply was released.
        Assert.Single(app.Server.RequestsTo(slow));
        Assert.Equal(
            (part == ACHIEVEMENTS, part == ALL_ITEMS, part == STATS_TODO, part == SPECIAL_ITEMS),
            (VaultManager.IsAchievementsLoaded, VaultManager.IsAllItemsLoaded, VaultManager.IsStatsTodoLoaded,
                VaultManager.IsSpecialItemsLoaded));
    }

    [Theory, InlineData(STATS_TODO), InlineData(ALL_ITEMS), InlineData(SPECIAL_ITEMS), InlineData(ACHIEVEMENTS)]
    public void A_failed_part_is_reported_and_not_asked_for_again(Vault.LoadType part)
    {
        app.Server.Fail("/*");
        Load(part);
        // Forgets the failed requests of the first Load, so that the assertion on an empty list
        // speaks for the second one alone.
        app.Server.Requests.Clear();
        Load(part);

        Assert.True(app.ShowsError);
        Assert.Empty(loadedParts);
        Assert.Empty(app.Server.Requests);
    }

    /// <summary>
    /// Both requests are still under way when the vault is replaced, because nothing settles before
    /// PrepareVault. Their replies belong to the old vault and must not raise events that listeners
    /// would take for the new one.
    /// </summary>
    [Fact]
    public void A_replaced_vault_announces_nothing()
    {
        var collections = app.Record("VAULT_COLLECTION_LOADED");
        VaultManager.RequestLoad(STATS_TODO);
        VaultManager.RequestCollectionLoad(GameData.Collections[Boats]);
        VaultManager.PrepareVault(Stranger());
        app.Settle();

        Assert.Empty(loadedParts.Concat(collections));
    }

    /// <summary>
    /// The reply names collection 99, which the game data lacks, and one known collection. The
    /// unknown one is logged and dropped, while Boats and Eclairs are listed although the reply
    /// does not mention them. Drafts and Gadgets are not filled in this way. A badge sent without
    /// fields reads as variation -1.
    /// </summary>
    [Fact]
    public void Unknown_collections_are_skipped_and_untouched_card_collections_get_an_empty_stat()
    {
        app.Server.Reply("/api/vaultStats/*", """[{"collection_id":99},{"collection_id":2,"feat":{"badges":[{}]}}]""");
        VaultManager.PrepareVault(SomeRat());
        Load(STATS_TODO);

        Assert.Equal([Apples, Boats, Eclairs], Stats(Filter.All, Sort.Name));
        Assert.Equal(-1, VaultManager.GetStatForCollection(Apples).vaultStat.Feat!.Badges[0].Variation);
        Assert.Contains("99", app.LogText);
    }

    /// <summary>
    /// Complete and Incomplete do not cover all collections between them: Drafts and Gadgets, with
    /// no completed card, are in neither. Sort.Feat puts the feat of 2019 before that of 2021, and
    /// the collections without a feat after both.
    /// </summary>
    [Theory]
    [InlineData(Filter.ToDo, Sort.Name, new[] { Apples })]
    [InlineData(Filter.Active, Sort.Published, new[] { Boats, Eclairs, Gadgets })]
    [InlineData(Filter.Retired, Sort.Name, new[] { Apples })]
    [InlineData(Filter.Incomplete, Sort.Name, new[] { Boats })]
    [InlineData(Filter.Complete, Sort.Retired, new[] { Apples, Eclairs })]
    [InlineData(Filter.All, Sort.Name, new[] { Apples, Boats, Drafts, Eclairs, Gadgets })]
    [InlineData(Filter.All, Sort.Family, new[] { Boats, Eclairs, Apples, Drafts, Gadgets })]
    [InlineData(Filter.All, Sort.Complete, new[] { Eclairs, Apples, Boats, Gadgets, Drafts })]
    [InlineData(Filter.All, Sort.Feat, new[] { Apples, Eclairs, Boats, Drafts, Gadgets })]
    [InlineData(Filter.All, Sort.Limit, new[] { Eclairs, Apples, Drafts, Boats, Gadgets })]
    public void Collections_are_filtered_and_sorted(Filter filter, Sort sort, uint[] expected)
    {
        Load(STATS_TODO);
        Assert.Equal(expected, Stats(filter, sort));
    }

    /// <summary>
    /// The replies hold just two feats, so checking which comes first is enough to fix the order.
    /// </summary>
    [Theory]
    [InlineData(Sort.Name, Apples), InlineData(Sort.Family, Eclairs), InlineData(Sort.Published, Apples)]
    [InlineData(Sort.Retired, Apples), InlineData(Sort.Feat, Apples)]
    public void Feats_are_sorted(Sort sort, uint first)
    {
        Load(STATS_TODO);
        Assert.Equal(first, VaultManager.GetSortedFeats(sort)[0].CollectionID);
    }

    /// <summary>
    /// Cards 2 and 4 share the date 5000, yet Acquired puts kind 12 before 11, so points are
    /// compared ahead of the kind number. The undated kinds 13 and 21 come before both. Name is not
    /// a supported order for cards: it is logged, and the cards stay in the order of the reply, 21
    /// 11 13 12.
    /// </summary>
    [Theory]
    [InlineData(Sort.Family, "12 13 11 21"), InlineData(Sort.CollectionName, "21 12 13 11")]
    [InlineData(Sort.Published, "12 13 11 21"), InlineData(Sort.Acquired, "13 21 12 11"), InlineData(Sort.Name, "21 11 13 12")]
    public void Foils_are_sorted_with_ties_going_to_points_then_kind(Sort sort, string kinds)
    {
        // Gives modifiers as a bare number instead of a list, and must be set before Load. Card 5
        // has modifier 7 and so is missing from the expected foils.
        app.Server.Reply("/api/vault/42", """
            [{"id":1,"kind_id":21,"modifiers":1},{"id":2,"kind_id":11,"modifiers":1,"item_vaulted_at":"5000"},
             {"id":3,"kind_id":13,"modifiers":1},{"id":4,"kind_id":12,"modifiers":1,"item_vaulted_at":"5000"},
             {"id":5,"kind_id":12,"modifiers":7}]
            """);
        Load(ALL_ITEMS);

        var foils = VaultManager.GetFilteredAndSortedVaultItems(Filter.Foils, sort)!;
        Assert.Equal(kinds, string.Join(' ', foils.Select(card => card.KindID)));
        Assert.Equal(sort == Sort.Name, app.LogText.Contains("CAN'T SORT CARDS BY SORT: Name"));
    }

    /// <summary>
    /// Modifier 1 alone makes a foil (cards 1 and 3) and 7 alone a bling (card 4); card 5, with
    /// both, appears in neither list. A filter other than these may give null instead of an empty
    /// list, as All does here, so callers have to check.
    /// </summary>
    [Fact]
    public void Only_foils_and_blings_are_listed_even_when_their_kinds_did_not_load()
    {
        app.Server.Fail("/api/kinds");
        Load(ALL_ITEMS);

        Assert.Equal("1 3", IDs(VaultManager.GetFilteredAndSortedVaultItems(Filter.Foils, Sort.Acquired)!));
        Assert.Equal("4", IDs(VaultManager.GetFilteredAndSortedVaultItems(Filter.Blings, Sort.Family)!));
        Assert.Null(VaultManager.GetFilteredAndSortedVaultItems(Filter.All, Sort.Family));
    }

    /// <summary>
    /// IssueNumber sorts upwards: items 1, 4, 2 and 3 have issues 1, 2, 4 and 9.
    /// </summary>
    [Theory]
    [InlineData(Sort.Name, "4 3 1 2"), InlineData(Sort.Published, "1 3 4 2")]
    [InlineData(Sort.IssueNumber, "1 4 2 3"), InlineData(Sort.Limit, "3 1 4 2")]
    public void Special_items_are_sorted(Sort sort, string ids)
    {
        Load(SPECIAL_ITEMS);
        Assert.Equal(ids, IDs(VaultManager.GetSortedSpecialItems(sort)));
    }

    /// <summary>
    /// The player has earned 1, 3 and 5, but the list shows 2, which is not earned, and leaves out
    /// 5, so it is not simply the server's reply. Acquired puts 3, which has a date, first, then 1,
    /// earned without a date, and last 2.
    /// </summary>
    [Theory]
    [InlineData(Sort.Order, "2 1 3"), InlineData(Sort.Name, "2 3 1"), InlineData(Sort.Acquired, "3 1 2")]
    public void Public_and_earned_private_achievements_are_sorted(Sort sort, string ids)
    {
        Load(ACHIEVEMENTS);
        var listed = VaultManager.GetFilteredAndSortedAchievements(sort);
        Assert.Equal(ids, string.Join(' ', listed.Select(pair => pair.achievementDefinition.ID)));
    }

    /// <summary>
    /// Kind 11 has cards 1 to 3, kind 12 has 4 and 5, and kind 13 has none, so its place is held by
    /// a silhouette with ID 0. Default takes card 2 because it is marked as default, although card
    /// 3 has a lower issue. All shows one card per variation: cards 1 and 3 are both plain foils,
    /// and 3 stands for them with issue 2 against 7.
    /// </summary>
    [Theory]
    [InlineData(VaultCardFilter.Default, "2 4 0"), InlineData(VaultCardFilter.Foil, "1 0 0")]
    [InlineData(VaultCardFilter.Decal, "0 5 0"), InlineData(VaultCardFilter.Bling, "0 4 0")]
    [InlineData(VaultCardFilter.Premium, "0 5 0"), InlineData(VaultCardFilter.Low_Issue, "3 4 0")]
    [InlineData(VaultCardFilter.All, "3 2 4 5 0")]
    public void A_collection_shows_the_chosen_cards_and_silhouettes_for_the_rest(VaultCardFilter filter, string ids)
    {
        var announced = app.Record("VAULT_COLLECTION_LOADED");
        var boats = GameData.Collections[Boats];
        VaultManager.RequestCollectionLoad(boats);
        VaultManager.RequestCollectionLoad(boats);
        app.Settle();
        // The result is dropped on purpose: building one pack first shows that it does not change
        // what the next filter returns.
        VaultManager.GetVaultDisplayPackForCollection(boats, VaultCardFilter.All);
        var cards = VaultManager.GetVaultDisplayPackForCollection(boats, filter).Items.Cast<VaultItem>().ToList();

        // Unlike a part, a collection is announced for each request, so asking twice gives two
        // events.
        Assert.Equal([Boats, Boats], announced);
        Assert.Equal(ids, IDs(cards));
        Assert.Equal((13u, true), (cards[^1].KindID, cards[^1].IsSilhouette));
        Assert.All(cards, card => Assert.Equal(filter == VaultCardFilter.Default, card.showMultiplicity));
        Assert.Equal("1 2 3", IDs(VaultManager.GetItemsForKind(11)!));
        // A kind without cards gives null, not an empty list.
        Assert.Null(VaultManager.GetItemsForKind(13));
    }

    /// <summary>
    /// Each modifier takes one hex digit, starting above the lowest, which holds flags: modifiers 1
    /// and 7 with 3 tickets give 0x715. Eight modifiers need one digit more than an int has, so the
    /// last, 6, wraps into the flag digit, which becomes E. The expected value is beyond
    /// int.MaxValue, hence the unchecked cast.
    /// </summary>
    [Theory]
    [InlineData(new uint[0], 0, 0), InlineData(new uint[] { 1 }, 0, 18), InlineData(new uint[] { 1, 7 }, 3, 0x715)]
    [InlineData(new uint[] { 2, 2, 2, 2, 2, 2, 9, 6 }, 0, unchecked((int)0x9222222E))]
    public void The_variation_hash_packs_flags_and_modifiers_and_wraps(uint[] modifiers, int tickets, int hash) =>
        Assert.Equal(hash, new VaultItem(new() { modifiers = modifiers, ticket_cost = tickets }).GetVariationHash());

    /// <summary>
    /// Level decides first and variation breaks the tie, so 3 with variation 2 comes before 3 with
    /// 0. Variations 0 and -1 are left out of the image name.
    /// </summary>
    [Fact]
    public void Badges_sort_highest_first_and_name_only_a_positive_variation()
    {
        List<Badge> badges = [new FakeBadge(1, -1), new FakeBadge(3, 0), new FakeBadge(3, 2)];
        badges.Sort(Badge.Sort);

        Assert.Equal(["badge-3-2", "badge-3", "badge-1"], badges.Select(badge => badge.Image));
        Assert.EndsWith("/badges/badge-3-2-inactive.png", badges[0].InactiveImageURL);
    }

    [Fact]
    public void To_do_marks_can_be_changed_only_in_the_players_own_vault()
    {
        Load(STATS_TODO);
        // Has to be fetched before PrepareVault, since the manager answers for the vault prepared
        // last.
        var own = VaultManager.GetStatForCollection(Apples);
        VaultManager.PrepareVault(Stranger());
        Load(STATS_TODO);
        var other = VaultManager.GetStatForCollection(Apples);

        Assert.Equal((true, true, false, false), (own.todo, own.todoInteractable, other.todo, other.todoInteractable));
    }

    /// <summary>
    /// The save is held at the server while, in one case, the vault is loaded anew. The item must
    /// then go from the vault that is current when the save completes, not from the one it was
    /// picked from.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_item_taken_back_into_the_pack_leaves_the_loaded_vault(bool vaultReloadedMeanwhile)
    {
        var updates = app.Record("VAULT_SPECIAL_ITEMS_UPDATED");
        // A completed save that arrives before the special items are loaded must not count as an
        // update; the single update asserted below includes this moment.
        EventManager.DispatchEvent("PACK_SAVE_COMPLETE", new CompletedSaveTransaction());
        Load(SPECIAL_ITEMS);
        app.Server.Reply("/api/specialItem/", "").Hold("/api/specialItem/");
        PlayerPackManager.Save(null, VaultManager.GetSortedSpecialItems(Sort.IssueNumber)[0]);
        app.Settle();
        if (vaultReloadedMeanwhile)
        {
            VaultManager.PrepareVault(Player.Instance);
            // The display reply still lists item 1, so the reloaded vault contains it again until
            // the save completes.
            Load(SPECIAL_ITEMS);
        }

        app.Server.Release("/api/specialItem/");
        app.Settle();

        Assert.Single(updates);
        Assert.Equal("4 2 3", IDs(VaultManager.GetSortedSpecialItems(Sort.IssueNumber)));
    }

    static string IDs(IEnumerable<Item> items) => string.Join(' ', items.Select(item => item.ID));

    static IEnumerable<uint> Stats(Filter filter, Sort sort) =>
        VaultManager.GetFilteredAndSortedStats(filter, sort).Select(stat => stat.vaultStat.Collection.ID);

    /// <summary>
    /// Settling does not wait for a held reply: the call then returns with the request still
    /// pending, which the first test relies on.
    /// </summary>
    void Load(Vault.LoadType part)
    {
        VaultManager.RequestLoad(part);
        app.Settle();
    }
}
