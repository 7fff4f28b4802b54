using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Dialogs;

/// <summary>Leads from a user's name to their pack or their profile.</summary>
public sealed class UserNavigationDialogController(NPC user) : DialogController<UserNavigationDialogView>
{
    public const string Template = "Prefabs/Dialogs/UserNavigationDialog";

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        (dialogView.onPressGoToPack, dialogView.onPressGoToProfile) = (GoToPack, GoToProfile);
        dialogView.ShowUser(user);
    }

    public void GoToPack() => VisitPack(user);

    /// <summary>Leaves every dialog for the user's pack in the explorer.</summary>
    public static void VisitPack(NPC user)
    {
        NPCManager.Instance.AddRecentSearchIfAbsent(user);
        DialogManager.Instance?.CloseAllDialogs();
        EventManager.DispatchEvent(GameEvents.EXPLORER_SET_CURRENT_NPC, user.UserID);
        GameModes.ChangeTo(GameMode.explorer);
    }

    /// <summary>The player's own id leads to the player's own profile, as it does from the friends dialog.</summary>
    public void GoToProfile()
    {
        OnClosePressed();
        if (user.UserID == Player.Instance.UserID)
            DialogManager.Builder.BuildManageProfileDialog().Show();
        else
            DialogManager.Builder.BuildViewProfileDialog(user).Show();
    }
}

public static class UserNavigationDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildUserNavigationDialog(this DialogBuilder builder, NPC user) =>
        new(new UserNavigationDialogController(user));
}
