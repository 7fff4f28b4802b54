/*
 * Shows the feat card at once and adds the description when the collection's text has loaded. The
 * reply may come after closing, when there is no view left, so it is used only while the dialog is
 * open. If the load fails, the error goes to the generic handler and the description stays blank.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Presents the feat card of a collection that the player has just completed.</summary>
public sealed class FeatDialogController(Feat feat) : DialogController<FeatDialogView>
{
    public const string Template = "Prefabs/Dialogs/FeatDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.SetFeat(feat);
        dialogView.SetDescription("");
        CollectionTextLoader.Load(feat.CollectionID, OnTextLoaded, NetworkErrorManager.GenericNetworkErrorHandler);
    }

    void OnTextLoaded(CollectionTextDTO description)
    {
        if (IsOpen)
            dialogView.SetDescription(description.feat_description ?? "");
    }
}

public static class FeatDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildFeatDialog(this DialogBuilder builder, Feat feat) =>
        new(new FeatDialogController(feat));
}
