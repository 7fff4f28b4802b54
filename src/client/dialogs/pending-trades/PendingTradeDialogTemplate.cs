namespace Corvane.Client.Dialogs;

static class PendingTradeDialogTemplate
{
    [Template(PendingTradeDialogController.Template)]
    static Node Build()
    {
        var view = new PendingTradeDialogView();
        return Dialog.ListFrame(view, "pending-trades-title", 760,
            Lists.Vertical(out view.adapter).WithSpinner(out view.loadingObject).Height(480).MinHeight(160));
    }
}
