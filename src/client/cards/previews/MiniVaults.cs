/*
 * Builds the node trees for two vault views. Both templates go through Build, which lays a header
 * row over a grid and hands the parts to the view; the progress view also gets a tile template,
 * padding and a background.
 */
namespace Corvane.Client.Cards;

/// <summary>The templates of the small vault views. Each is as high as its content and belongs in a column.</summary>
public static class MiniVaults
{
    const float IconSide = 88;

    [Template(VaultPreviewComponent.TemplatePath)]
    static Node Preview() => Build(new VaultPreviewComponent(), Metrics.Card * VaultPreviewComponent.CARD_PREVIEW_SCALE, gap: 12);

    [Template(VaultProgressComponent.TemplatePath)]
    static Node Progress() => Build(new VaultProgressComponent { iconTemplate = new(Icon) }, new(IconSide), gap: 8)
        .Pad(Metrics.PanelPadding).Background(Textures.Well);

    static Node Icon() => new Node("Icon").Background(Palette.Paper, Metrics.ControlRadius)
        .Holding(Pictures.Sticker(out _, IconSide - 4).Pin(Alignment.MiddleCenter));

    /// <summary>
    /// The out arguments fill the view's fields while the tree is made, before the view itself is
    /// attached to the column.
    /// </summary>
    static Node Build(MiniVaultComponent view, Vector2 cell, float gap) => Column.Of(
            Row.Of(
                CollectionEmblem.Build(out view.collectionIcon, 40),
                Texts.Strong(out view.collectionName).Literal().Ellipsis().FlexWidth(),
                Panels.Chip(out view.collectionCount)),
            Grid.Of(cell).Gap(gap).Align(Alignment.UpperLeft)
                .With(new JustifiedGridLayout { minimumGap = gap }).Bind(out view.grid))
        .Named(view.GetType().Name).FlexWidth().With(view);
}
