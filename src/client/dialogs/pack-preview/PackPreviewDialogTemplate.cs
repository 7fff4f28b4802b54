/*
 * Builds the preview's node tree and stores the card grid in the view, so the tree must exist
 * before the view can show a pack.
 */
namespace Corvane.Client.Dialogs;

static class PackPreviewDialogTemplate
{
    [Template(PackPreviewDialogController.Template)]
    static Node Build()
    {
        var view = new PackPreviewDialogView();
        return Dialog.ListFrame(view, "pack-preview-title", 1100,
            PackDisplays.Grid(out view.packDisplayComponent, fitRows: true).Background(Textures.Well).MaxHeight(540).MinHeight(200),
            Dialog.Actions(Buttons.Plain("pack-stats-title", Glyph.ChartBar).OnClick(view.OnStatsPressed)));
    }
}
