/*
 * Opens the dialog in two steps: Show wires the link and starts a routine, which fills in the
 * release notes on the next frame. The builder extension only wraps a new controller; the caller
 * shows or queues it.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Shows the release notes and a link to the terms of service.</summary>
public sealed class AboutCorvaneDialogController : DialogController<AboutCorvaneDialogView>
{
    public const string Template = "Prefabs/Dialogs/AboutCorvaneDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        dialogView.onTouchTOS = OpenTermsOfService;
        base.Show();
        RoutineRunner.Instance.StartRoutine(DisplayChangeLog());
    }

    public void OpenTermsOfService() => OpenURLHelper.Open(Config.Settings.tos_url);

    IEnumerator<Wait> DisplayChangeLog()
    {
        yield return Wait.NextFrame;
        // The dialog may have closed during the wait, and then its view is left alone.
        if (IsOpen)
            dialogView.ShowChangeLog(ReleaseNoteManager.GetReleaseNotes());
    }
}

public static class AboutCorvaneDialogExtension
{
    public static QueuedViewControllerDialog BuildAboutCorvaneDialog(this DialogBuilder builder) =>
        new(new AboutCorvaneDialogController());
}
