/*
 * Searches for a user and hands the one found to onUserFound. A search goes through the loaded
 * friends first and asks the server only when none matches; both ways end in OnFound, and a failed
 * request ends in OnSearchFailed. The searching flag, kept in step with the spinner, lets only one
 * search run at a time. Replies that come after closing are dropped, and the callback is then not
 * called.
 */
namespace Corvane.Client.Dialogs;

/// <summary>Finds a user by identifier or name, first among the player's friends and then on the server.</summary>
public sealed class FindPlayerDialogController(Action<NPC>? onUserFound) : DialogController<FindPlayerDialogView>
{
    public const string Template = "Prefabs/Dialogs/FindPlayerDialog";

    bool searching;

    protected override string TemplateName => Template;

    public override void Show()
    {
        base.Show();
        dialogView.onClickFind = SearchForUser;
    }

    public void SearchForUser(string text)
    {
        if (searching || text.Length == 0)
            return;
        SetSearching(true);
        if (FindFriend(text) is { } friend)
            OnFound(friend);
        else
            NPCManager.Instance.LoadUser(text, OnFound, error => OnSearchFailed(text, error));
    }

    static NPC? FindFriend(string text)
    {
        if (NPCManager.Friends is not { } friends)
            return null;
        // A number is tried as an identifier and then as a name: "42" finds friend 42, or else a
        // friend called "42". Zero and numbers beyond the range of uint are tried only as names.
        return uint.TryParse(text, out uint id) && id != 0 && friends.TryGetValue(id, out var numbered)
            ? numbered
            : friends.Values.FirstOrDefault(friend => friend.DisplayName.Equals(text, StringComparison.CurrentCultureIgnoreCase));
    }

    void SetSearching(bool underWay)
    {
        searching = underWay;
        dialogView.ShowSearching(underWay);
    }

    void OnFound(NPC user)
    {
        if (!IsOpen)
            return;
        // Must come before the close, which sets dialogView to null. The callback comes last,
        // because a dialog that it showed would cover this one, and the manager does not close a
        // covered dialog.
        SetSearching(false);
        OnClosePressed();
        onUserFound?.Invoke(user);
    }

    void OnSearchFailed(string text, NetError error)
    {
        if (!IsOpen)
            return;
        // This also hides the error label, so the message can only be shown afterwards.
        SetSearching(false);
        if (error.APIError is null)
            NetworkErrorManager.GenericNetworkErrorHandler(error);
        else
            dialogView.ShowErrorMessage(text);
    }
}

public static class FindPlayerDialogControllerExtension
{
    public static QueuedViewControllerDialog BuildFindPlayerDialog(this DialogBuilder builder, Action<NPC>? onUserFound) =>
        new(new FindPlayerDialogController(onUserFound));
}
