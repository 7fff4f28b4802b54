/*
 * Builds the avatar dialog and the cell that its pool instantiates, each registered under the path
 * its user names. The builders fill the view's and the cell's fields through out parameters.
 */
namespace Corvane.Client.Dialogs;

static class AvatarSelectDialogTemplate
{
    /// <summary>
    /// Sizes both templates: the grid is 4.5 * 120 = 540 high and a picture 120 - 24 = 96 wide.
    /// </summary>
    const float Cell = 120;

    [Template(AvatarSelectDialogController.Template)]
    static Node Build()
    {
        var view = new AvatarSelectDialogView();
        return Dialog.ListFrame(view, "avatar-select-title", 800,
            Lists.Grid(out view.listAdapter, new(Cell)).WithSpinner(out view.spinner).Height(4.5f * Cell).MinHeight(Cell));
    }

    [Template(AvatarSelectComponent.TemplatePath)]
    static Node BuildCell()
    {
        var cell = new AvatarSelectComponent();
        return Layers.Of(
                new Node("Highlight").Background(Color.Clear, Metrics.PanelRadius).Fill(2).Bind(out cell.backgroundHighlight),
                Pictures.Avatar(out cell.display, Cell - 24))
            .Named("AvatarCell").Size(Cell).With(cell).AsControl(new Button(), Sounds.Button).OnClick(cell.OnClick);
    }
}
