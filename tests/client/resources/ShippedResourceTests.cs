/*
 * Checks the resources the client ships with: sound clips, pictures, icon outlines and the
 * lettering painted on stickers. The sound and picture tests open a TestApp and call the loader
 * themselves before reading what was loaded, while the icon and lettering tests run without one.
 * Outlines are compared with what the icon package itself returns, so the package is the
 * reference.
 */
using System.Reflection;
using Material.Icons;

namespace Corvane.Client.Tests;

public class ShippedResourceTests
{
    [Fact]
    public void Every_sound_key_has_a_short_audible_clip_that_neither_clips_nor_clicks()
    {
        using var app = new TestApp();
        AudioManager.LoadAudioFilesFromResources();

        // Reflection over the public fields brings a newly added sound constant under test without
        // an edit here. GetRawConstantValue works only on const fields.
        Assert.All(typeof(Sounds).GetFields(), key =>
        {
            var clip = AudioManager.GetClip((string)key.GetRawConstantValue()!)!;
            Assert.InRange(clip.Length, 0.03f, 3);
            Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.03f, 0.8f);
            // A clip that starts or ends away from zero jumps from or to silence, which is heard
            // as a click.
            Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 0.001f);
        });
    }

    [Fact]
    public void The_image_cache_starts_with_every_shipped_picture()
    {
        using var app = new TestApp();
        SpriteManager.LoadInitialSprites();

        // A line logged during loading fails the test even when the five sampled keys are present.
        Assert.Empty(app.LogLines);
        Assert.All(["card_gadget", "foil_cotton_candy", "badge-packpet", "large-unknown", "gadget-16"],
            key => Assert.True(SpriteManager.cache.ContainsKey(key)));
    }

    /// <summary>
    /// Enum parsing accepts digits as a value, so "12" checks that a number is not taken for a
    /// name.
    /// </summary>
    [Theory]
    [InlineData("sail-boat", Glyph.SailBoat)]
    [InlineData("SailBoat", Glyph.SailBoat)]
    [InlineData("12", null)]
    [InlineData("", null)]
    [InlineData("no-such-icon", null)]
    public void Icons_are_found_by_name_only(string name, Glyph? expected) => Assert.Equal(expected, Icons.Find(name));

    [Fact]
    public void The_outlines_read_from_the_package_code_are_those_it_gives()
    {
        var provider = typeof(MaterialIconDataProvider).GetMethod("ProvideData", BindingFlags.Instance | BindingFlags.NonPublic
            | BindingFlags.Public, [typeof(Glyph)])!;
        var read = IconOutlines.Of(provider)!;

        Assert.True(read.ReadsFile);
        // GetValues repeats a value that has several names, and Distinct drops the repeats.
        Assert.All(Enum.GetValues<Glyph>().Distinct(), icon => Assert.Equal(MaterialIconDataProvider.GetData(icon), read[icon]));
        Assert.Equal(MaterialIconDataProvider.GetData(Glyph.SailBoat), Icons.Outline(Glyph.SailBoat));
    }

    [Theory]
    [InlineData(typeof(Icons), nameof(Icons.Find))]
    [InlineData(typeof(ShippedResourceTests), nameof(Weight))]
    public void Code_of_another_shape_gives_no_outlines(Type type, string method) =>
        Assert.Null(IconOutlines.Of(type.GetMethod(method, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic)!));

    // A switch whose cases load numbers.
    static int Weight(Glyph icon) => icon switch { (Glyph)0 => 3, (Glyph)1 => 5, (Glyph)2 => 7, (Glyph)3 => 9, _ => 0 };

    [Fact]
    public void A_long_name_is_lettered_inside_the_picture()
    {
        using var picture = Painting.ToBitmap(155, 155, (canvas, box) =>
            Stickers.Kind(canvas, box, Glyph.FireTruck, FamilyPalette.Cherry, "The Extraordinarily Long Fire Engine"));

        bool Inked(int x) => Enumerable.Range(135, 20).Any(y => picture.GetPixel(x, y).Alpha > 0);
        var columns = Enumerable.Range(0, 155).Where(Inked).ToList();
        Assert.InRange(columns[0], 3, 12);
        // The last column is 154, so 142 to 151 leaves 3 to 12 blank columns, the same margin as
        // on the left.
        Assert.InRange(columns[^1], 142, 151);
    }
}
