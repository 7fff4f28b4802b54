using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Tells why the server ended the session and offers a new one. It closes once any session has started.</summary>
public sealed class SessionEndedDialogController(string errorKey) : DialogController<SessionEndedDialogView>
{
    public const string Template = "Prefabs/Dialogs/SessionEndedDialog";

    bool clickedRefresh;
    bool restarted;

    protected override string TemplateName => Template;

    public override void Show()
    {
        OpenEvents.Add(GameEvents.SESSION_STARTED, OnSessionRestarted);
        base.Show();
        dialogView.SetText(StringManager.GetString(TextBundle.Errors, errorKey));
        dialogView.onClickRefresh = OnClickRefresh;
    }

    // The session may have restarted while another dialog covered this one.
    public override void Refresh()
    {
        if (restarted)
            OnClosePressed();
    }

    public void OnClickRefresh()
    {
        if (clickedRefresh)
            return;

        clickedRefresh = true;
        dialogView.SetRestarting(true);
        SessionManager.Reconnect(Player.Instance.UserID, OnRestartFailed);
    }

    void OnSessionRestarted(object? payload)
    {
        // Asked for any sooner, the account would be refused for want of a session.
        if (clickedRefresh)
            Player.Instance.LoadAccountInfo();
        restarted = true;
        OnClosePressed();
    }

    void OnRestartFailed(NetError error)
    {
        // A server that has restarted knows no sign-in, and starts a session only for a new one. The identities are kept,
        // so start-up signs the same player in again. While start-up is still on its way to the main scene, it would go
        // on with the player forgotten: this notice comes again there.
        if (error.APIError == GameErrors.MSG_USER_NOT_FOUND && SceneLoadManager.Requested != SceneLoadManager.Scene.Bootstrap)
        {
            SessionManager.SignInAgain();
            return;
        }

        clickedRefresh = false;
        if (IsOpen)
            dialogView.ShowRestartFailed();
    }
}

public static class SessionEndedDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildSessionEndedDialog(this DialogBuilder builder, string errorKey) =>
        new(new SessionEndedDialogController(errorKey));
}
