/*
 * Holds the game's texts to their rules in each language, then asks a running server for one
 * bundle. The checks share one list of entries and turn each breach into a line naming its key.
 * AssertNone runs these lazy queries and joins the lines, so a failing test shows all its breaches
 * at once, not just the first. A new language or bundle comes under the key check through the
 * lists in TextBundles, while the wording checks name their languages themselves.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Corvane.Server.Tests;

public class TextBundleTests
{
    static readonly List<TextEntry> Entries = TextBundles.ReadEntries();

    [Fact]
    public void Every_key_has_every_language_with_the_same_placeholders() =>
        AssertNone(Entries.SelectMany(entry => Faults(entry).Select(fault => $"{entry.File}: {entry.Key} {fault}")));

    /// <summary>
    /// Keys are compared within their bundle: the same key in two bundles is no clash, but twice in
    /// one bundle is, even from two files.
    /// </summary>
    [Fact]
    public void No_key_is_defined_twice() => AssertNone(Entries
        .GroupBy(entry => (entry.Bundle, entry.Key))
        .Where(same => same.Count() > 1)
        .Select(same => $"{same.Key} is in {string.Join(" and ", same.Select(entry => entry.File))}"));

    /// <summary>
    /// The term is a pattern open at its end, so "ticket" also finds "tickets". Translations are
    /// stems found anywhere in the text, so "intercambi" accepts both "intercambio" and
    /// "intercambiar", and any one alternative is enough.
    /// </summary>
    [Theory]
    [InlineData("es", "vault", "cámara|guard")]
    [InlineData("es", "ticket", "vale")]
    [InlineData("es", "trad(e|ing)", "intercambi|conseguir")]
    [InlineData("es", "(your|their|this) pack", "mazo")]
    [InlineData("fr", "vault", "coffre|dépos")]
    [InlineData("fr", "ticket", "ticket")]
    [InlineData("fr", "trad(e|ing)", "échang|obtenir|contre")]
    [InlineData("fr", "(to your|their|this) pack", "paquet")]
    public void A_game_term_is_translated_one_way(string language, string term, string translation) => AssertNone(Entries
        .Where(entry => Regex.IsMatch(entry.Texts["en"], $@"\b{term}", RegexOptions.IgnoreCase))
        .Where(entry => !Regex.IsMatch(entry.Texts[language], translation, RegexOptions.IgnoreCase))
        .Select(entry => $"{entry.File}: {entry.Key}"));

    // "Guardar" and "Déposer" alone read as any saving or putting down; the place's own name says where the cards go,
    // in a label that opens with the vault and in any text that vaults with the bare verb.
    [Fact]
    public void Every_label_that_vaults_names_the_vault()
    {
        // Single throws unless exactly one entry has this key, so a second bundle may not use it
        // too.
        var place = Entries.Single(entry => entry.Key == "nav-vault").Texts;
        var verb = new Dictionary<string, string> { ["es"] = "guard", ["fr"] = "dépos" };
        AssertNone(
            from entry in Entries
            where Regex.IsMatch(entry.Texts["en"], @"\bvault", RegexOptions.IgnoreCase)
            from language in verb.Keys
            let text = entry.Texts[language]
            where Regex.IsMatch(entry.Texts["en"], @"^Vault\b") || text.Contains(verb[language], StringComparison.InvariantCultureIgnoreCase)
            where !text.Contains(place[language], StringComparison.InvariantCultureIgnoreCase)
            select $"{entry.File}: {entry.Key} in {language} lacks \"{place[language]}\"");
    }

    /// <summary>
    /// Codes are read by reflection, so one added to Errors is checked without touching this test.
    /// It works one way only: a text without a code passes.
    /// </summary>
    [Fact]
    public void Every_refusal_has_a_text() => AssertNone(typeof(Errors)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(code => (string)code.GetValue(null)!)
        .Except(Entries.Where(entry => entry.Bundle == "Errors").Select(entry => entry.Key)));

    [Fact]
    public void A_bundle_is_served_in_the_language_asked_for()
    {
        using var server = new GameServer(new ServerOptions());
        var reply = server.Handle(new ServerRequest("GET", "/locale/fr/default/ui.json?v=1", []));
        Assert.Equal("Annuler", JsonSerializer.Deserialize<Dictionary<string, string>>(reply.Body)!["cancel"]);
        // A language without texts is answered with 404, not with English in its place.
        Assert.Equal(404, server.Handle(new ServerRequest("GET", "/locale/de/default/ui.json", [])).Status);
    }

    static IEnumerable<string> Faults(TextEntry entry)
    {
        if (!TextBundles.Bundles.Contains(entry.Bundle))
            yield return $"is in the unknown bundle {entry.Bundle}";

        foreach (var language in TextBundles.Languages)
        {
            // The order matters: placeholders are compared only in a text that parses, and a
            // language gets one fault at most. Where English is missing, each other text is
            // compared with itself, so only the lack of English is told.
            if (!entry.Texts.TryGetValue(language, out var text))
                yield return $"lacks {language}";
            else if (!IsFormat(text))
                yield return $"has a stray brace in {language}";
            else if (!Placeholders(text).SetEquals(Placeholders(entry.Texts.GetValueOrDefault("en", text))))
                yield return $"has other placeholders in {language}";
        }
    }

    /// <summary>
    /// Parse throws on an unpaired brace, while a doubled one, "{{", passes as a literal.
    /// </summary>
    static bool IsFormat(string text) => Record.Exception(() => CompositeFormat.Parse(text)) is null;

    /// <summary>
    /// Only the opening and number are taken, so "{0:N0}" and "{0}" both give "{0". Languages may
    /// thus differ in format, order and repetition, but not in which arguments they use.
    /// </summary>
    static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];

    static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults);
        Assert.True(report == "", report);
    }
}
