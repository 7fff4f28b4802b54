using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Accounts;

/// <summary>Registers the device for push notifications and tags it with whoever is signed in.</summary>
public static class PushNotificationManager
{
    const string PlayerTag = "CorvaneID";

    static IPushService Service => OutsideServices.Current.Push;

    public static void Initialize()
    {
        EventManager.AddEventListener(GameEvents.PLAYER_ACCOUNT_LOADED, SetPlayerTags);
        LogManager.Log(LogChannel.Network, "Initializing push notifications");
        Service.Initialize(Config.Settings.push_app_id);
        Service.OpensLinksInApp = false;

        // The service calls from its own thread, where no app is current.
        var app = App.Current;
        Service.WillShow = notification => OnNotificationWillShow(app, notification);
    }

    static PushNotification? OnNotificationWillShow(App app, PushNotification notification) => app.HasFocus ? null : notification;

    static void SetPlayerTags(object? payload)
    {
        LogManager.Log(LogChannel.Network, $"Setting push tag {PlayerTag}: {Player.Instance.UserID}");
        Service.SendTag(PlayerTag, $"{Player.Instance.UserID}");
    }
}
