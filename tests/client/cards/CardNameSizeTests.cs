/*
 * Opens the screens that shrink cards and measures whether their lettering is still large enough.
 * Names go through AssertNamesRead, which works out their size from the scales of the nodes;
 * counts, prices and points go through Lettering.AssertReadable. Both measure the scene as it
 * stands, so each test waits for its layout first.
 */
using static Corvane.Client.Tests.PackJourney;

namespace Corvane.Client.Tests;

/// <summary>Wherever a card is drawn smaller than its size, its name still reads on the screen.</summary>
public sealed class CardNameSizeTests
{
    [Fact]
    public void The_cards_of_a_pack_preview_write_their_names_at_a_size_that_reads()
    {
        using var player = CardDetailTests.WithVaultedCopies(out var copies);
        CardDetailTests.ShowVaulted(player, copies[0], copies);
        player.Click("Pack preview").WaitForDialog(out PackPreviewDialogView preview);
        player.Wait(1);
        AssertNamesRead(preview.Node.GetAllInChildren<CorvaneCard>());
    }

    [Fact]
    public void The_recipe_of_a_card_in_detail_writes_its_names_at_a_size_that_reads()
    {
        // The cards measured are the children of the recipe block, not the large card that the
        // view is about.
        using var player = CardDetailTests.WithVaultedCopies(out var copies);
        var view = CardDetailTests.ShowVaulted(player, copies[0], copies);
        player.Wait(1);
        AssertNamesRead(view.recipeBlock.GetAllInChildren<CorvaneCard>());
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void The_copy_counts_of_shrunken_vault_cards_read(float scale)
    {
        using var player = HeadlessPlayer.SignedIn(["Snail"], server => server.Player.AddToVault("Lighthouse"));
        // The scale is set before the vault opens, so its cards are laid out at that size from the
        // start; saveChange is off, as the test needs it only for this session.
        Player.Instance.SetCardScale(scale, saveChange: false);
        player.OpenVault().InVaultClick("Harbour Lights").WaitUntil(() => player.VaultedCards.Count == 1).Wait(0.5f)
            .Look($"vault-cards-{scale * 100:0}");
        Lettering.AssertReadable(player.InVault<CorvaneCard>().Select(card => card.multiplicityText));
    }

    [Fact]
    public void The_price_tags_and_points_of_narrow_market_cards_read()
    {
        // A narrow window shrinks the markets' cards so that a third column fits.
        using var player = HeadlessPlayer.SignedIn().OpenMarkets().Resize(480, 1080).Wait(0.5f);
        // OfType leaves out cards of other types, which have no price tag of this kind.
        var offers = player.MarketView.packDisplay.Cards.Select(card => card.GetComponent()).OfType<CorvaneCard>().ToList();
        // Guards the test itself: if the window did not shrink the cards, the checks below would
        // prove nothing.
        Assert.True(offers[0].Node.WorldScale.X < 0.85f);
        Lettering.AssertReadable(offers.Select(card => card.price!.text));
        Lettering.AssertReadable(offers.Select(card => card.points));
    }

    [Fact]
    public void The_draw_count_of_a_narrow_pack_reads()
    {
        using var player = HeadlessPlayer.SignedIn().Resize(480, 1080).Wait(0.5f);
        Lettering.AssertReadable([player.Find<DrawCard>().drawCountText]);
    }

    [Fact]
    public void The_points_of_half_size_vault_cards_read()
    {
        using var player = HeadlessPlayer.SignedIn(["Snail"], server => server.Player.AddToVault("Lighthouse"));
        Player.Instance.SetCardScale(0.5f, saveChange: false);
        player.OpenVault().InVaultClick("Harbour Lights").WaitUntil(() => player.VaultedCards.Count == 1).Wait(0.5f);
        Lettering.AssertReadable(player.InVault<CorvaneCard>().Select(card => card.points));
    }

    static void AssertNamesRead(List<CorvaneCard> cards)
    {
        // Assert.All passes on an empty list, so a screen without cards has to fail here.
        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
            Assert.True(NameOnScreen(card) >= Texts.SmallestSize - 0.01f, $"{card.kind.Name}: {NameOnScreen(card)} px"));
    }

    /// <summary>
    /// Dividing by the container's scale leaves only the card's own shrinking: a card at 0.6 in a
    /// container at 1.2 counts as 0.5, so a name of size 24 measures 12. When the label is hidden,
    /// the name that counts is the one drawn into the sticker, with its own size.
    /// </summary>
    static float NameOnScreen(CorvaneCard card)
    {
        float scale = card.Node.WorldScale.X / CardAnimatorService.Container.WorldScale.X;
        return card.nameLabel.Node.ActiveInScene ? card.nameLabel.FontSize * scale : Stickers.NameSize * scale;
    }
}
