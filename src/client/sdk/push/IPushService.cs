namespace Corvane.Client.Sdk;

public sealed record PushNotification(string Title, string Body);

/// <summary>A push-notification service.</summary>
public interface IPushService
{
    bool OpensLinksInApp { get; set; }

    /// <summary>Gives the notification to display, or null to suppress it. It may be called on any thread.</summary>
    Func<PushNotification, PushNotification?>? WillShow { get; set; }

    void Initialize(string appId);

    void SendTag(string key, string value);
}
