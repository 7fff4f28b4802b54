/*
 * Chooses what to show by the announcement's collectionId: 0 means its own text, any other value a
 * collection. A collection that is not in GameData is loaded first, and both ways meet in
 * CollectionLoaded, which then gives the retirement date or loads the introduction. The callbacks
 * of these loads test IsOpen before they touch the view, as the dialog may close in the meantime.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Shows one announcement: a plain text, a new collection, or a collection about to retire.</summary>
/// <param name="callback">Runs after the dialog has closed, whatever closed it.</param>
public sealed class AnnouncementDialogController(Announcement announcement, Action? callback)
    : DialogController<AnnouncementDialogView>
{
    public const string Template = "Prefabs/Dialogs/AnnouncementDialog";

    Collection? collection;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.onVaultPreviewPressed = OnVaultPreviewPressed;
        if (announcement.collectionId == 0)
        {
            dialogView.SetHeader(UIText.Of("announcement"));
            dialogView.SetText(announcement.text);
        }
        else if (GameData.Collections.ContainsKey(announcement.collectionId))
        {
            CollectionLoaded();
        }
        else
        {
            LogManager.LogWarning(LogChannel.Network, $"Announcement for unloaded collection id: {announcement.collectionId}");
            GameData.Instance.LoadSingleCollection(announcement.collectionId, CollectionLoaded);
        }
    }

    public override void Close()
    {
        base.Close();
        callback?.Invoke();
    }

    /// <summary>The button shows with the collection; a press before it is known does nothing.</summary>
    public void OnVaultPreviewPressed()
    {
        if (collection is { } shown)
            DialogManager.Builder.BuildVaultPreviewDialog(shown).Show();
    }

    void CollectionLoaded()
    {
        // The load passes no result, so the collection is looked up here, which also fills the
        // field that the preview button tests. If it is still unknown, the dialog stays as it is.
        if (!IsOpen || !GameData.Collections.TryGetValue(announcement.collectionId, out collection))
            return;

        dialogView.ShowCollection(collection);
        // A retirement needs no further load, because its date is already on the collection; a new
        // collection's text has to be fetched.
        if (announcement.retirementAnnouncement)
        {
            dialogView.SetHeader(UIText.Of("announcement"));
            dialogView.SetText(UIText.Of(
                "collection-banner-retires", collection.RetireDate.ToString("dddd d, MMMM, yyyy")));
        }
        else
        {
            dialogView.SetHeader(UIText.Of("new-collection"));
            dialogView.SetLoading(true);
            CollectionTextLoader.Load(collection.ID, OnTextsLoaded, OnTextsFailed);
        }
    }

    void OnTextsLoaded(CollectionTextDTO texts)
    {
        if (IsOpen)
            dialogView.SetText(texts.intro);
    }

    /// <summary>
    /// The error is reported even when the dialog has closed; only the view's loading state depends
    /// on its being open.
    /// </summary>
    void OnTextsFailed(NetError error)
    {
        if (IsOpen)
            dialogView.SetLoading(false);
        NetworkErrorManager.GenericNetworkErrorHandler(error);
    }
}

public static class AnnouncementDialogControllerExtension
{
    /// <summary>
    /// A null callback is allowed, and closing then runs nothing more.
    /// </summary>
    public static QueuedViewControllerDialog BuildAnnouncementDialog(
        this DialogBuilder builder, Announcement announcement, Action? callback) =>
        new(new AnnouncementDialogController(announcement, callback));
}
