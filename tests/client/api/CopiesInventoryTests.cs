/*
 * Holds the loaders' attributes, the client's source text and the architecture document to one
 * another. Reflection finds the loaders, Copies.Inventory lists what they read and change, and a
 * scan of the source checks how the reading loaders are called. The last test renders the
 * inventory with Table and compares it with the part of the document between the two marks. The
 * source scan and the document test need the repository on disk, which RepositoryRoot finds from
 * the folder of the test binaries.
 */
using System.Reflection;

namespace Corvane.Client.Tests;

/// <summary>The inventory of copies is the code's: every loader says what it reads and changes, and the architecture shows it.</summary>
public sealed class CopiesInventoryTests
{
    /// <summary>
    /// The document must contain both marks exactly as written here, the start before the end. They
    /// are not part of the compared text, so they stay in place when the table is replaced.
    /// </summary>
    const string Start = "<!-- copies: made by CopiesInventoryTests -->";
    const string End = "<!-- /copies -->";

    static IEnumerable<Type> Loaders() => typeof(BaseLoader).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BaseLoader)) && !type.IsAbstract);

    [Fact]
    public void Every_loader_names_the_copies_it_reads_and_changes_or_says_why_it_keeps_none()
    {
        var loaders = Loaders().ToList();
        // Without a lower bound, a search that found no loaders would let the checks below pass on
        // an empty list.
        Assert.True(loaders.Count > 60);
        // The two flags are equal when a loader has both attributes or neither, so exactly one is
        // required. Attributes inherited from a base class don't count.
        var unsaid = loaders.Where(type =>
            type.IsDefined(typeof(CopiesAttribute), false) == type.IsDefined(typeof(KeepsNoCopyAttribute), false));
        Assert.Empty(unsaid.Select(type => type.Name));
        Assert.All(Copies.Inventory(), row => Assert.NotEmpty(row.Reads));
    }

    /// <summary>
    /// Outside the loaders themselves, a loader that reads a copy is sent through the rule: handed the callbacks of
    /// <see cref="Copies.Read{T}"/>, which are named so, or after a stamp of what it reads.
    /// </summary>
    [Fact]
    public void A_loader_that_reads_a_copy_is_sent_only_through_the_rule()
    {
        // Reflection names a generic type with a backtick and its number of type parameters. The
        // split cuts that off, so that the name equals the one captured from the source text.
        var readers = Loaders().Where(type => type.GetCustomAttribute<CopiesAttribute>()?.Reads.Length > 0)
            .Select(type => type.Name.Split('`')[0]).ToHashSet();
        var call = new System.Text.RegularExpressions.Regex(@"\b(\w+Loader)(<\w+>)?\.Load\w*\(");
        var client = Path.Combine(RepositoryRoot(), "src", "client");
        List<string> unruled = [];
        foreach (var file in Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
                     .Where(file => !file.StartsWith(Path.Combine(client, "api"), StringComparison.Ordinal)))
        {
            var lines = File.ReadAllLines(file);
            for (int at = 0; at < lines.Length; at++)
            {
                if (call.Match(lines[at]) is not { Success: true } found || !readers.Contains(found.Groups[1].Value))
                    continue;
                var around = string.Join('\n', lines[Math.Max(0, at - 3)..Math.Min(lines.Length, at + 2)]);
                // This compares plain text, so renaming the callbacks in client code fails the
                // test even when the call still goes through Copies.Read.
                if (!around.Contains("loaded, failed", StringComparison.Ordinal) && !around.Contains("Copies.Stamp(", StringComparison.Ordinal))
                    unruled.Add($"{Path.GetFileName(file)}:{at + 1}");
            }
        }

        Assert.True(readers.Count >= 10);
        Assert.Empty(unruled);
    }

    [Fact]
    public void A_read_sent_by_a_loader_that_does_not_say_it_reads_the_copy_is_refused()
    {
        using var app = new StepwiseApp();

        // The refusal is thrown out of Copies.Read itself, so no reply has to arrive before it
        // shows.
        var refusal = Assert.Throws<InvalidOperationException>(() => Copies.Read<List<Trade>>(CopyKey.Pack,
            (loaded, failed) => PendingTradeLoader.Load(42, loaded, failed), _ => { }, _ => { }));
        Assert.Contains("PendingTradeLoader reads Pack", refusal.Message);
    }

    [Fact]
    public void The_architecture_shows_the_inventory_as_the_code_has_it()
    {
        var document = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        var start = document.IndexOf(Start, StringComparison.Ordinal);
        var end = document.IndexOf(End, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "The architecture has no inventory of copies.");

        // Line endings are made equal first, since a checkout may use CRLF while Table joins its
        // lines with a bare line feed.
        var shown = document[(start + Start.Length)..end].Trim().ReplaceLineEndings("\n");
        var table = Table();
        if (shown != table)
            Assert.Fail($"The architecture's inventory of copies is not the code's. Put this between its marks:\n{table}\n");
    }

    /// <summary>The inventory as a table for the architecture: each kind, what it holds, who reads it and what changes it.</summary>
    internal static string Table()
    {
        var rows = Copies.Inventory().Select(row =>
        {
            // A kind's description sits in an attribute on its enum member, so a new CopyKind
            // needs a CopyOf attribute, or this fails on null once the kind is in the inventory.
            // Here joins the loaders as one more source of change and is left out when empty.
            var about = typeof(CopyKind).GetField(row.Kind.ToString())!.GetCustomAttribute<CopyOfAttribute>()!;
            var changes = row.Changes.Select(Name).Append(about.Here).Where(text => text != "");
            return $"| `{row.Kind}` | {about.What} | {string.Join(", ", row.Reads.Select(Name))} | {string.Join(", ", changes)} |";
        });
        return string.Join('\n', ["| Key | The copy of | Read by | Changed by |", "|---|---|---|---|", .. rows]);

        static string Name(Type type) => $"`{type.Name.Split('`')[0]}`";
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the tests.");
    }
}
