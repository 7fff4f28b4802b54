/*
 * Passes news on to PopupView, whether it comes from the NOTIFICATION_POPPED_UP event, a caller
 * using Instance or the test command. OnStarted publishes the controller and hooks up event and
 * command; OnDestroyed undoes this for the controller that is still published.
 */
namespace Corvane.Client.Screens;

/// <summary>The main scene's way to show news as pop-ups.</summary>
public sealed class PopupController : Component
{
    const string TestCommand = "popup_test";

    static readonly AppLocal<PopupController?> instance = new();

    public PopupView view = null!;

    public static PopupController? Instance => instance.Value;

    public void ShowPopup(Activity activity) => view.ShowActivityPopup(activity);

    public void CloseAllPopups() => view.CloseAllPopups();

    /// <summary>
    /// Ignores its arguments. The time is converted to server time because RecentActivityPopup
    /// turns it back into local time for display.
    /// </summary>
    public void TestPopup(string[] arguments)
    {
        uint playerID = Player.Instance.UserID;
        var record = new ActivityDTO
        {
            event_type = "MESSAGE_PRIVATE",
            user_1_id = playerID,
            user_2_id = 1,
            created_at = DateTimeHelper.GetServerTimestamp(Time.LocalNow),
            transaction = new MessageTransactionDTO { text = "TEST MESSAGE", user_1_name = "User1", user_2_name = "User2" },
        };
        ShowPopup(new Activity(record, playerID, playerID));
    }

    protected override void OnStarted()
    {
        instance.Value = this;
        EventManager.AddEventListener(GameEvents.NOTIFICATION_POPPED_UP, OnPoppedUp);
        Commands.Register(TestCommand, "", "", TestPopup);
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;

        instance.Value = null;
        EventManager.RemoveEventListener(GameEvents.NOTIFICATION_POPPED_UP, OnPoppedUp);
        Commands.Remove(TestCommand);
    }

    /// <summary>
    /// The event must carry an Activity; an object of another type throws at the cast.
    /// </summary>
    void OnPoppedUp(object? activity) => ShowPopup((Activity)activity!);
}
