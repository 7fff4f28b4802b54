/*
 * Fills two small views of a collection from the same vaulted items: a preview with a grid of
 * cards, and a progress row with an icon for each kind.
 */
namespace Corvane.Client.Tests;

public sealed class MiniVaultTests : ContainerStage
{
    [Fact]
    public void Kinds_go_by_points_then_by_the_higher_identifier_and_only_vaulted_ones_count()
    {
        Place(Column.Of().Pad(28).Bind(out Node column));
        var preview = VaultPreviewComponent.Create(column);
        var progress = VaultProgressComponent.Create(column);
        var vaulted = new BasePack();
        // The placeholder for kind 2 must not count. That leaves 1 and 4 in the first collection,
        // hence 2/4, and 5 in the second, hence 1/4.
        vaulted.SetItems([.. Items(1, 4, 5), VaultItem.Placeholder(2)]);

        preview.Populate(GameData.Collections[2], vaulted);
        // The second call must replace the four cells of the first. Kinds 3 and 1 have 500 points
        // and come before 4 and 2 with 300.
        preview.Populate(GameData.Collections[1], vaulted);
        progress.Populate(GameData.Collections[2], vaulted);
        player.Look("mini-vaults");

        Assert.Equal([3u, 1, 4, 2], preview.grid.Children.Select(cell => cell.GetInChildren<CorvaneCard>()!.kind.ID));
        Assert.Equal(("2/4", "1/4"), (preview.collectionCount.Text, progress.collectionCount.Text));
        Assert.Same(SpriteManager.cache.GetTexture(GameData.Kinds[5].Image), progress.cardIcons[5].Texture);
        Assert.Same(SpriteManager.cache.GetTexture(GameData.Kinds[6].Silhouette), progress.cardIcons[6].Texture);
    }
}
