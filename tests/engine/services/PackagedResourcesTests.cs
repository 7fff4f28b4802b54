/*
 * Checks how PackagedResources finds texts and objects by path. Launch names this test assembly as
 * the app's content, so its embedded texts and the Tones method marked with ResourceFolder are
 * found there. That method logs one line when it runs, which lets a test tell whether and how
 * often the folder was filled.
 */
namespace Corvane.Engine.Tests;

public class PackagedResourcesTests
{
    [Fact]
    public void Texts_come_from_embedded_files_unless_the_platform_overrides_them()
    {
        using (Launch([]))
        {
            Assert.Contains("¡Hola!", PackagedResources.LoadText("Texts/Sample.es"));
            Assert.Null(PackagedResources.LoadText("Texts/Sample"));
        }
        // The key is in lower case while the path asked for is not, so overrides are matched
        // without regard to case.
        using (Launch(new() { ["texts/sample.es"] = "mine" }))
            Assert.Equal("mine", PackagedResources.LoadText("Texts/Sample.es"));
    }

    [Fact]
    public void A_folder_is_filled_when_first_asked_for_and_lists_one_type_in_order()
    {
        using var app = Launch([]);
        // The path starts with the same letters as the folder but lies outside it, so it must not
        // cause a fill.
        Assert.Null(PackagedResources.Load<Tone>("TonesOfOld/a"));
        Assert.Empty(app.LogLines);

        PackagedResources.Register("Tones/b", () => new Tone("replaced"));
        // The folder's own b must give way to the one registered here. The list follows the paths,
        // not the order of registration, reaches into "deep" and leaves out the AudioClip.
        Assert.Equal([new("a"), new("replaced"), new Tone("c")], PackagedResources.LoadAll<Tone>("Tones"));
        // Records with equal names are equal, so only Same shows that the object is made once and
        // then shared.
        Assert.Same(PackagedResources.Load<Tone>("Tones/a"), PackagedResources.Load<Tone>("tones/A"));
        Assert.NotNull(PackagedResources.Load<AudioClip>("Tones/a"));
        Assert.Single(app.LogLines);
    }

    static TestApp Launch(Dictionary<string, string> overrides) =>
        new(platform => platform with { Content = typeof(Tones).Assembly, TextOverrides = overrides });

    sealed record Tone(string Name);

    static class Tones
    {
        [ResourceFolder("Tones")]
        static void Register()
        {
            Log.Info("filled");
            PackagedResources.Register("Tones/deep/c", () => new Tone("c"));
            PackagedResources.Register("Tones/b", () => new Tone("b"));
            PackagedResources.Register("Tones/a", () => new Tone("a"));
            // Shares its path with a Tone: entries of different types live side by side.
            PackagedResources.Register("Tones/a", () => new AudioClip([0]));
        }
    }
}
