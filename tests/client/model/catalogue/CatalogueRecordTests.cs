/*
 * Checks how catalogue and item records are turned from wire JSON into client objects, above all
 * where fields are missing, null, malformed or in several forms. Most tests parse a short JSON
 * text through ReadKind or ReadItem, or fill a record directly, and compare the resulting
 * properties. The app in the field supplies the clock and a local zone two hours east of UTC, on
 * which the expected dates depend. Only the earned achievements go through a request and its
 * reply.
 */
namespace Corvane.Client.Tests;

public sealed class CatalogueRecordTests : IDisposable
{
    readonly StepwiseApp app = new();

    public void Dispose() => app.Dispose();

    static Kind ReadKind(string json) => new(Json.Read<KindDTO>(json));

    static Item ReadItem(string json) => new(Json.Read<ItemDTO>(json));

    [Fact]
    public void A_bare_kind_is_a_published_card_without_a_recipe()
    {
        // A null "published" counts as published, and the lower-case "lock" matches no type, so
        // the kind falls back to a card. Without an article the name stands alone.
        var kind = ReadKind("""{"name":"Pear","published":null,"type":"lock","modifiers":""}""");

        Assert.Equal((true, KindTypes.KIND_TYPE_CARD, null, "Pear"),
            (kind.Published, kind.Type, kind.Hint, kind.NameWithArticle));
        // Missing ingredients stay null while missing products become an empty list, so callers
        // have to treat the two differently.
        Assert.Null(kind.Ingredients);
        Assert.Empty(kind.Products);
        Assert.Empty(kind.Modifiers);
    }

    [Theory]
    [InlineData("null", new int[0]), InlineData("4", new[] { 4 }), InlineData("[4,5]", new[] { 4, 5 })]
    public void One_value_or_an_array_reads_as_an_array(string json, int[] values) =>
        Assert.Equal(values, Newtonsoft.Json.JsonConvert.DeserializeObject<int[]>(json, new SingleOrArrayConverter<int>()));

    [Fact]
    public void A_full_kind_record_is_read_key_for_key()
    {
        var kind = ReadKind("""
            {"id":42,"collection_id":3,"type":"BLING","name":"Pear","article":"a","description":"Ripe","points":250,
             "products":[8],"ingredients":[1,1,2],"publish_date":1420463045000,"published":0,"modifiers":"3,7",
             "issue_limit":99,"special_item":true,"restricted":true}
            """);

        // Equivalent compares only the members named here, so further properties of Kind do not
        // fail the test. The publish date is 13:04:05 UTC, read two hours later as local time.
        Assert.Equivalent(new
        {
            ID = 42u,
            CollectionID = 3u,
            Type = KindTypes.KIND_TYPE_BLING,
            Hint = "markets-bling",
            NameWithArticle = "a Pear",
            Description = "Ripe",
            Points = 250,
            Products = new uint[] { 8 },
            Ingredients = new uint[] { 1, 1, 2 },
            PublishDate = new DateTime(2015, 1, 5, 15, 4, 5),
            Published = false,
            Modifiers = new uint[] { 3, 7 },
            IssueLimit = 99,
            SpecialItem = true,
            Restricted = true,
            ImageURL = $"{Config.Settings.asset_path}/kinds/{MD5Hash.GetHash("kindimage42")}",
        }, kind);
    }

    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("0", "0", false, false)]
    [InlineData("1199138399000", "1199138400000", false, true)] // Either side of midnight into 2008, local time.
    [InlineData("4102444800000", "4102444800000", true, false)]
    public void Collection_dates_before_2008_are_unset(string published, string retires, bool isPublished, bool retired)
    {
        // The third row's publish date is one second before local midnight and counts as unset,
        // while its retire date is midnight itself and counts as past. The last row shows that a
        // publish date in 2100 already makes a collection published, whereas retirement waits for
        // its date.
        var collection = new Collection(new() { publish_date = published, retire_date = retires });

        Assert.Equal((isPublished, retired), (collection.IsPublished, collection.Retired));
    }

    /// <summary>
    /// Families count from 1: family 3 takes index 2, "c". Family 0 and family 10 fall outside the
    /// three images and get the first, as does any modifier that is not by family.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "c")]
    [InlineData(false, 3, "a")]
    [InlineData(true, 0, "a")]
    [InlineData(true, 10, "a")]
    public void A_modifier_falls_back_to_its_first_image(bool byFamily, int family, string image) =>
        Assert.Equal(image, new Modifier(new() { by_family = byFamily, images = ["a", "b", "c"] })
            .GetImage((GameConstants.CardFamily)family));

    [Theory]
    [InlineData("null", false, false, false)]
    [InlineData("1", true, false, false)]
    [InlineData("""[7,"1"]""", false, true, false)]
    [InlineData("\"1,7\"", false, true, false)]
    [InlineData("[7]", false, false, true)]
    public void Modifiers_in_any_wire_form_decide_the_variation(string modifiers, bool foil, bool decal, bool bling)
    {
        // The rows exclude one another: 1 alone is foil, 7 alone is bling, and both together are a
        // decal and neither of the others. Numbers and numeric text may be mixed in one array.
        var item = ReadItem($$"""{"modifiers":{{modifiers}}}""");

        Assert.Equal((foil, decal, bling), (item.IsFoil, item.IsDecal, item.IsBling));
    }

    [Theory]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    [InlineData("\"12\"", 0)]
    [InlineData("1.5", 0)]
    [InlineData("null", 0)]
    [InlineData("[1,2]", 0)]
    public void Only_a_json_integer_is_an_item_identifier(string id, ulong expected)
    {
        // An unusable identifier becomes 0 without spoiling the record, which is why kind_id 5 is
        // checked along with it.
        var item = ReadItem($$"""{"id":{{id}},"kind_id":5}""");

        Assert.Equal((expected, 5u), (item.ID, item.KindID));
    }

    /// <summary>
    /// A "type" text wins over "lock_type", which is used only when the type is null. Matching is
    /// case-sensitive, so "leaf" is no lock. TEMP needs an end still to come: without one, or with
    /// 11:59 already past, the item is unlocked.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"LOCKED","lock_type":"LEAF"}""", LockTypeEnum.LOCK_TYPE_LOCKED, true)]
    [InlineData("""{"type":null,"lock_type":"LEAF"}""", LockTypeEnum.LOCK_TYPE_LEAF, true)]
    [InlineData("""{"type":"PACKPET"}""", LockTypeEnum.LOCK_TYPE_PACK_PET, true)]
    [InlineData("""{"type":"leaf"}""", LockTypeEnum.LOCK_TYPE_NONE, false)]
    [InlineData("""{"type":"TEMP"}""", LockTypeEnum.LOCK_TYPE_NONE, false)]
    [InlineData("""{"type":"TEMP","safe_until":"2026-06-15T11:59:00.000Z"}""", LockTypeEnum.LOCK_TYPE_NONE, false)]
    public void The_lock_text_decides_the_lock(string json, LockTypeEnum lockType, bool safe)
    {
        var item = ReadItem(json);

        Assert.Equal((lockType, safe), (item.LockType, item.IsSafe()));
    }

    [Fact]
    public void A_temporary_lock_runs_out_on_the_local_clock()
    {
        var item = ReadItem("""{"type":"TEMP","safe_until":"2026-06-15T13:00:00.000Z"}""");
        Assert.Equal(new DateTime(2026, 6, 15, 15, 0, 0), item.SafeUntil);
        Assert.True(item.IsSafe());

        // The lock type is settled when the record is read and stays TEMP, while IsSafe looks at
        // the clock on each call. An expired lock therefore shows only in IsSafe.
        app.Clock.Advance(TimeSpan.FromMinutes(61));

        Assert.Equal((LockTypeEnum.LOCK_TYPE_TEMP, false), (item.LockType, item.IsSafe()));
    }

    [Fact]
    public void Earned_achievements_carry_their_local_date_or_none()
    {
        // Load only sends the request; the value is there once the reply below has landed. An
        // entry without created_at gets DateTime.MinValue.
        var earned = app.Load<List<Achievement>>((ok, fail) => UserAchievementLoader.Load(9, ok, fail));

        app.Answer("/api/userAchievements/9", """[{"achievement_id":7,"created_at":"1420463045000"},{"achievement_id":2}]""");

        Assert.Equal([(7u, new DateTime(2015, 1, 5, 15, 4, 5)), (2u, DateTime.MinValue)],
            earned.Value.Select(achievement => (achievement.ID, achievement.Date)));
    }

    [Theory]
    [InlineData("", 0, new uint[0], false)]
    [InlineData("""{"credits":100,"kinds":null}""", 100, new uint[0], false)]
    [InlineData("""{"credits":100,"kinds":"12,15"}""", 100, new uint[] { 12, 15 }, false)]
    [InlineData("""{"credits":100,"kinds":"12,,15"}""", 100, new uint[] { 12, 0, 0 }, true)]
    [InlineData("soon", 0, new uint[0], true)]
    public void Achievement_rewards_keep_what_could_be_read(string rewards, int credits, uint[] kinds, bool logged)
    {
        // In "12,,15" the array has its full length of three before parsing stops at the gap,
        // leaving 12, 0, 0 and a log line. The credits survive that failure. Empty text is no
        // error, but "soon" is not JSON and gets logged.
        var definition = new AchievementDefinition(new() { type = "Hidden", rewards = rewards });

        Assert.Equal((AchievementDefinition.AchievementType.Hidden, credits), (definition.Type, definition.RewardCredits));
        Assert.Equal(kinds, definition.RewardKinds);
        Assert.Equal(logged, app.Logged("Could not parse achievement rewards"));
    }
}
