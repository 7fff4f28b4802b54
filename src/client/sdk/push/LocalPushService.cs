namespace Corvane.Client.Sdk;

/// <summary>Stands in for the push service: it remembers what it is told and delivers nothing.</summary>
public sealed class LocalPushService : IPushService
{
    public string? AppId { get; private set; }

    public Dictionary<string, string> Tags { get; } = [];

    public bool OpensLinksInApp { get; set; } = true;

    public Func<PushNotification, PushNotification?>? WillShow { get; set; }

    public void Initialize(string appId) => AppId = appId;

    public void SendTag(string key, string value) => Tags[key] = value;
}
