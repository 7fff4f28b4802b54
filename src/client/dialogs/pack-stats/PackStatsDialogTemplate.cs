/*
 * Lays out the pack's figures as two tiles with bare counts over five gauges that set a count
 * against a limit. The view is made first, because the helpers write the labels and bars they
 * create into it. The figures themselves come later, from the view's SetData.
 */
namespace Corvane.Client.Dialogs;

static class PackStatsDialogTemplate
{
    [Template(PackStatsDialogController.Template)]
    static Node Build()
    {
        var view = new PackStatsDialogView();
        return Dialog.Frame(view, "pack-stats-title", 620,
            Row.OfEqualWidths(
                Tile(Glyph.AutoFix, "pack-stats-makes", out view.makeText),
                Tile(Glyph.SafeSquareOutline, "pack-stats-vaults", out view.vaultText)),
            Gauge(Glyph.CardsOutline, "pack-stats-space", view.packSpaceText),
            Gauge(Glyph.Lock, "pack-stats-locks", view.lockSpaceText),
            Gauge(Glyph.Paw, "pack-stats-pets", view.packPetSpaceText),
            Gauge(Glyph.Gavel, "pack-stats-auctions", view.auctionSpaceText),
            Gauge(Glyph.Feather, "pack-stats-draws", view.specialSpaceText));
    }

    // Held to the top of a row made one height, so that the two figures stand on one line whichever caption wraps.
    static Node Tile(Glyph icon, Phrase caption, out Label count) => Panels.Well(
        Row.Centered(Pictures.Icon(icon, 36, Palette.Gold), Texts.Title(out count).OneLine()),
        Texts.Caption(caption).Centered()).Gap(4).Align(Alignment.UpperCenter);

    /// <summary>
    /// The gauge object already exists in the view, and only its label and bar are set here, so its
    /// Show can work only after this has run. The caption takes the spare width, which keeps the
    /// figures at the right end above the bar.
    /// </summary>
    static Node Gauge(Glyph icon, Phrase caption, PackStatsDialogView.Gauge gauge) => Row.Of(
        Pictures.Icon(icon, 32, Palette.DimText),
        Column.Of(
            Row.Of(Texts.Body(caption).FlexWidth(), Texts.Strong(out gauge.text).OneLine()),
            Indicators.Progress(out gauge.bar, height: 8)).Gap(6).FlexWidth()).Gap(16).Pad(0, 2);
}
