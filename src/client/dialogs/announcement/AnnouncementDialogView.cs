/*
 * Shows an announcement: a header, a text that may arrive later behind a spinner, and either an
 * emblem or a collection's row. SetText ends the loading state, and ShowCollection swaps the
 * emblem for the row and requests its icon.
 */
namespace Corvane.Client.Dialogs;

public sealed class AnnouncementDialogView : DialogView
{
    public Label header = null!;
    public Node collectionRowContainer = null!;
    public Label collectionName = null!;
    public Image collectionIcon = null!;
    public Label mainText = null!;
    public Node spinner = null!;

    /// <summary>Stands where a collection's row would.</summary>
    public Node emblem = null!;

    public Action? onVaultPreviewPressed;

    /// <summary>
    /// Kept so that Close can cancel an icon that has not arrived yet; null until ShowCollection
    /// runs.
    /// </summary>
    SpriteRequest? iconRequest;

    public void SetHeader(string text) => header.Text = text;

    /// <summary>
    /// A null text is shown as an empty one, and the spinner goes either way.
    /// </summary>
    public void SetText(string? text)
    {
        SetLoading(false);
        mainText.Text = text ?? "";
        mainText.Node.SetActive(true);
    }

    public void SetLoading(bool loading) => spinner.SetActive(loading);

    public void ShowCollection(Collection collection)
    {
        emblem.SetActive(false);
        collectionRowContainer.SetActive(true);
        collectionName.Text = collection.Name;
        iconRequest = SpriteRequest.CreateAndSendRequest(collection.Icon, collectionIcon, collection.IconURL);
    }

    public void OnVaultPreviewPressed() => onVaultPreviewPressed?.Invoke();

    public override void Close() => iconRequest?.Cancel();
}
