using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>
/// Tells the player, once in a run, that the preferences cannot be saved: they hold the guest's identity, which would
/// otherwise be lost without a word at the next start.
/// </summary>
sealed class UnsavedPreferencesNotice : IAppService
{
    static readonly AppLocal<UnsavedPreferencesNotice> instance = new(() => new());

    bool told;

    /// <summary>From now on, the first failed save of this run is told.</summary>
    public static void Watch() => _ = instance.Value;

    /// <summary>The words for what kept a file, or the folder that a notice names, from being read or written.</summary>
    public static string Words(FileTrouble trouble, bool ofFolder = false) => StringManager.GetString(TextBundle.Login, trouble switch
    {
        FileTrouble.Denied => ofFolder ? "folder-trouble-denied" : "file-trouble-denied",
        FileTrouble.DiskFull => "file-trouble-disk-full",
        FileTrouble.FolderInTheWay => "file-trouble-folder",
        _ => ofFolder ? "folder-trouble-busy" : "file-trouble-busy",
    });

    public void BeforeFrame()
    {
        if (told || Preferences.SaveFailure is not var (file, trouble))
            return;

        told = true;
        var message = StringManager.GetString(TextBundle.Login, "preferences-unsaved", Markup.Escape(file), Words(trouble));
        DialogManager.Builder.BuildConfirmationDialogCenteredButton(message, () => { },
            StringManager.GetString(TextBundle.Login, "ok")).Queue();
    }
}
