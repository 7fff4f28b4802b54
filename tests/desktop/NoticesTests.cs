using System.Text.Json.Nodes;

namespace Corvane.Desktop.Tests;

public sealed class NoticesTests
{
    /// <summary>The build's own list of what it ships: each package there must be named, with its version, in the notices.</summary>
    [Fact]
    public void The_notices_beside_the_game_name_every_package_it_ships()
    {
        var folder = Path.GetDirectoryName(typeof(AppInfo).Assembly.Location)!;
        var dependencies = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "corvane.deps.json")))!["libraries"]!.AsObject();
        var shipped = dependencies.Where(library => (string?)library.Value!["type"] == "package").Select(library => library.Key).ToList();
        var notices = File.ReadAllLines(Path.Combine(folder, "THIRD-PARTY-NOTICES.txt"));

        Assert.Contains(shipped, package => package.StartsWith("SkiaSharp/", StringComparison.Ordinal));
        Assert.All(shipped, package => Assert.Contains(package.Replace('/', ' '), notices));
        Assert.Contains("Skia", File.ReadAllText(Path.Combine(folder, "THIRD-PARTY-NOTICES.skia.txt")));
    }
}
