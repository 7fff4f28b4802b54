/*
 * Switches the preview dialog between spinner, failure notice and cards. Show creates the card
 * component, hidden, inside the container, so it must run before PopulateComponent and Close,
 * which both use that component.
 */
namespace Corvane.Client.Dialogs;

public sealed class VaultPreviewDialogView : DialogView
{
    public Node container = null!;
    public VaultPreviewComponent vaultPreviewComponent = null!;
    public Node spinner = null!;
    public Node failureNotice = null!;

    /// <summary>Loads the collection again, after a failure.</summary>
    public Action? onRetry;

    public override void Show()
    {
        vaultPreviewComponent = VaultPreviewComponent.Create(container);
        vaultPreviewComponent.Node.SetActive(false);
    }

    public void PopulateComponent(Collection collection, BasePack pack)
    {
        spinner.SetActive(false);
        vaultPreviewComponent.Node.SetActive(true);
        vaultPreviewComponent.Populate(collection, pack);
        LayoutRebuilderHelper.ForceRebuildLayoutDelayed(this, container, 1);
    }

    public void ShowLoadFailure()
    {
        spinner.SetActive(false);
        failureNotice.SetActive(true);
    }

    public void OnRetry()
    {
        // The spinner is restored before the callback, so a failure reported during the call can
        // still replace it with the notice.
        failureNotice.SetActive(false);
        spinner.SetActive(true);
        onRetry?.Invoke();
    }

    public override void Close() => vaultPreviewComponent.Clear();
}
