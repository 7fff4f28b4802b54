/*
 * Tests the choice of language, the lookup of texts, the download of bundles and what remains
 * after logout. The constructor records the load events before a test acts, and lets each locale
 * file answer with its own path under the key from. Source reads that key from the UI bundle and
 * so tells which file the texts came from.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Tests;

public sealed class StringManagerTests : IDisposable
{
    readonly ApiTestApp app = new();
    readonly List<object?> loaded;
    readonly List<object?> failed;

    public StringManagerTests()
    {
        (loaded, failed) = (app.Record(GameEvents.STRINGS_LOADED), app.Record(GameEvents.STRINGS_LOAD_FAILED));
        app.Server.Reply("/locale/*", request => $$"""{"from":"{{request.Path}}"}""");
    }

    static string Source => StringManager.GetString(TextBundle.UI, "from");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Null and unsupported languages fall back to en. So does es-en, which shows that the first
    /// two letters alone do not decide.
    /// </summary>
    [Theory]
    [InlineData(null, "en"), InlineData("de-DE", "en"), InlineData("es-en", "en")]
    [InlineData("es-ES", "es"), InlineData("fr-CA", "fr")]
    public void A_locale_names_one_of_three_languages(string? locale, string language) =>
        Assert.Equal(language, StringManager.ParseLanguageString(locale));

    /// <summary>
    /// Debug mode hides a found text behind six asterisks and words a missing key differently. The
    /// key two asks for a second argument that is not given, and the format error becomes the
    /// returned text.
    /// </summary>
    [Theory]
    [InlineData("greet", false, "Hi {Ann}")]
    [InlineData("greet", true, "******")]
    [InlineData("nope", false, "[nope]")]
    [InlineData("nope", true, "StringTable missing key:[nope]")]
    [InlineData("two", false, "StringTable Exception with bundleID/key [UI / two]")]
    public void A_lookup_never_fails(string key, bool debug, string text)
    {
        app.AddTexts(TextBundle.UI, ("greet", "Hi {0}"), ("two", "{1}"));
        StringManager.debugLocalization = debug;

        // The argument has braces of its own, which must come out as they are and not be read as a
        // placeholder.
        Assert.Equal(text, StringManager.GetString(TextBundle.UI, key, "{Ann}"));
    }

    [Fact]
    public void A_family_is_looked_up_by_its_hyphenated_name()
    {
        app.AddTexts(TextBundle.UI, ("family-cotton-candy", "Candy"));

        // The enum name is matched in lower case with its underscores turned into hyphens.
        Assert.Equal("Candy", StringManager.GetString(TextBundle.UI, CardFamily.FAMILY_COTTON_CANDY));
    }

    [Fact]
    public void Only_the_latest_load_counts_and_it_is_announced_when_complete()
    {
        // Holds the whole first load and one file of the second. The late Spanish replies must
        // change nothing, and French is not announced until its last file is in.
        app.Server.Hold("/locale/es/*").Hold("/locale/fr/default/rats.json");
        StringManager.Load("es-ES");
        StringManager.Load("fr-CA");
        app.Settle();
        app.Server.Release("/locale/es/*");
        app.Settle();
        Assert.Empty(loaded);
        app.Server.Release("/locale/fr/default/rats.json");
        app.Settle();

        Assert.Single(loaded);
        Assert.Equal("/locale/fr/default/ui.json", Source);
    }

    [Fact]
    public void The_options_start_a_download_when_the_language_changes_and_after_a_logout()
    {
        Player.Create();
        foreach (var locale in new[] { "fr-CA", "fr-FR", "es-ES" })
            Player.Instance.SetUserOptions(new UserDataOptionsDTO { locale = locale });
        StringManager.ClearStringTable();
        Player.Instance.SetUserOptions();

        var downloads = app.Server.Requests.Where(request => request.Path.EndsWith("ui.json"));
        // fr-FR starts nothing because the language is still fr. After the table is cleared,
        // setting the options again downloads es although it has not changed. Element 2 of the
        // split path is the language, since the leading slash makes element 0 empty.
        Assert.Equal(["fr", "es", "es"], downloads.Select(request => request.Path.Split('/')[2]));
    }

    [Fact]
    public void A_failed_bundle_is_reported_only_when_no_copy_is_held()
    {
        // Valid JSON but not an object, so this bundle fails while the other files of the language
        // load.
        app.Server.Reply("/locale/es/default/ui.json", "[]");
        LoadAndSettle("es");
        Assert.IsType<NetError>(Assert.Single(failed));
        Assert.Equal((0, ""), (loaded.Count, StringManager.Instance.language));

        LoadAndSettle("en");
        LoadAndSettle("es");
        // The second failure raises no event because the English UI texts are held, and lookups go
        // on using them.
        Assert.Single(failed);
        Assert.Equal("/locale/en/default/ui.json", Source);
    }

    [Fact]
    public void Logout_keeps_only_the_login_texts_even_with_downloads_under_way()
    {
        LoadAndSettle("en");
        StringManager.Load("fr");
        // The French downloads are still open here, and their replies must not refill the cleared
        // table.
        StringManager.ClearStringTable();
        app.Settle();

        Assert.Equal("StringTable missing bundleID UI", Source);
        Assert.Equal("Update", StringManager.GetString(TextBundle.Login, "update"));
    }

    [Theory, InlineData("es"), InlineData("fr")]
    public void The_shipped_languages_have_the_same_keys(string language)
    {
        // Has to be read first, because loading a language replaces the login entry in the table.
        var english = StringManager.Instance.strings[TextBundle.Login];
        StringManager.LoadLocalStrings(language);
        var translated = StringManager.Instance.strings[TextBundle.Login];

        Assert.NotEqual(english["update"], translated["update"]);
        // Compared in sorted order, so a key missing on either side fails but a different order in
        // the file does not.
        Assert.Equal(english.Keys.Order(), translated.Keys.Order());
    }

    void LoadAndSettle(string language)
    {
        StringManager.Load(language);
        app.Settle();
    }
}
