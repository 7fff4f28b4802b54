/*
 * Signs a headless player in to a server with a chosen pack or vault and waits until the pictures
 * have arrived before looking at any card. Textures are then compared by reference, which shows
 * both what a card displays and which cards share a picture. The vault test hovers one card after
 * another and inspects the same tooltip view each time, so anything left from the card before
 * would show.
 */
using Corvane.Server;
using CardLock = Corvane.Server.CardLock;

namespace Corvane.Client.Tests;

/// <summary>Cards in the running game, with the pictures that the server sends.</summary>
public class ServedCardTests
{
    /// <summary>
    /// The mix matters to the assertions: two cards share one frame, two have a decal of their own,
    /// one has a sticker, and the last five are plain names.
    /// </summary>
    static readonly CardSpec[] Pack =
    [
        new("Herring") { Bling = "Gilt Frame" },
        new("Toadstool") { Bling = "Starry Frame", Lock = CardLock.Locked },
        new("Tulip") { Bling = "Heart Sticker", Lock = CardLock.Temp },
        new("Dolphin") { Decal = true, Premium = true, Lock = CardLock.Leaf },
        new("Hot Slice") { Bling = "Gilt Frame", Decal = true, Premium = true },
        "Padlock", "Watch Cat", "Scrubber", "Golden Feather", "Comet Shard",
    ];

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2)]
    public void Pictures_custom_fronts_and_decals_arrive(float scale)
    {
        using var player = HeadlessPlayer.SignedIn(Pack).WaitForPack([.. Pack.Select(card => card.Name)]);
        Player.Instance.SetCardScale(scale, saveChange: false);
        player.WaitUntil(() => player.PackCards.All(HasItsPictures)).Look($"served-cards-{scale * 100:0}");

        // Tulip has no decal set and is listed because its sticker is shown through the decal
        // icon, whereas the frames of Herring and Toadstool are not. Sorting makes the order in
        // the pack irrelevant.
        Assert.Equal(["Dolphin", "Hot Slice", "Tulip"],
            player.PackCards.Where(card => card.decalIcon.Node.ActiveSelf).Select(card => card.kind.Name).Order());
        // Hot Slice is premium and has a decal, yet its frame alone decides the front, so it
        // shares one with Herring. Dolphin has no frame and still differs from the plain Padlock.
        Assert.Same(FrontOf("Herring"), FrontOf("Hot Slice"));
        Assert.Distinct(new[] { FrontOf("Herring"), FrontOf("Toadstool"), FrontOf("Dolphin"), FrontOf("Padlock") });

        Texture? FrontOf(string name) => player.PackCard(name).cardFrontSprite.Texture;
    }

    [Fact]
    public void A_tooltip_grows_for_a_vaulted_cards_recipe_and_the_next_one_keeps_none_of_it()
    {
        using var player = HeadlessPlayer.SignedIn(["Snail"], server => server.Player.AddToVault("Lighthouse"));
        player.OpenVault().InVaultClick("Harbour Lights").WaitUntil(() => player.VaultedCards.Count == 1);

        var tooltip = TooltipOf("Lighthouse");
        // A slot has no texture until its picture arrives, so reading the slots earlier could
        // compare against null.
        player.WaitUntil(() => tooltip.iconDisplay.All(slot => slot.Texture is not null)).Shoot("tooltip-recipe");
        Assert.StartsWith("<b>Lighthouse</b>\n", tooltip.textField.Text);
        Assert.Equal(ImagesOf("Day Sailer", "Herring", "Ship's Wheel"), tooltip.iconDisplay.Select(slot => slot.Texture));

        // The pictures letter their names too small to read at this size, so the tooltip writes them.
        var written = tooltip.Node.GetAllInChildren<Label>().Where(label => label != tooltip.textField).ToList();
        Assert.Equal(["Day Sailer", "Herring", "Ship's Wheel"], written.Select(label => label.PlainText));
        Lettering.AssertReadable(written);
        Assert.True(tooltip.Node.Height > 180);

        // The result is not needed, because hovering refills the view already held in the
        // variable. Herring must bring its height from over 180 to under 80 and hide the recipe
        // icons.
        TooltipOf("Herring");
        player.Shoot("tooltip-card");
        Assert.Equal("Herring\nHarbour Lights", tooltip.textField.PlainText);
        Assert.False(tooltip.iconContainer.ActiveSelf);
        Assert.True(tooltip.Node.Height < 80);

        // Moving the pointer to the corner closes the tooltip, so the next hover places it afresh
        // for the narrow view. Its right edge may reach 588, which is 20 short of the width of
        // 608.
        player.Resize(608, 1080).MoveTo(Vector2.Zero);
        Assert.Empty(player.FindAll<TooltipView>());
        Assert.InRange(TooltipOf("Lighthouse").Node.WorldRect.XMax, 0, 588);
        player.Shoot("tooltip-recipe-narrow");

        TooltipView TooltipOf(string name) =>
            player.Hover(player.InVault<CorvaneCard>().Single(card => card.kind.Name == name).Node).Find<TooltipView>();
    }

    static bool HasItsPictures(CorvaneCard card) => card is { cardIcon.Texture: not null, collectionIcon.Texture: not null };

    /// <summary>
    /// Single throws if a name fits no kind or several, so a misspelt name fails here and not as a
    /// puzzling mismatch.
    /// </summary>
    static IEnumerable<Texture?> ImagesOf(params string[] names) =>
        names.Select(name => SpriteManager.cache.GetTexture(GameData.Kinds.Values.Single(kind => kind.Name == name).Image));
}
