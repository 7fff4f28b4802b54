namespace Corvane.Client.Sdk;

/// <summary>The services of other companies that the game talks to. Each defaults to its local stand-in.</summary>
public sealed record OutsideServices
{
    static readonly AppLocal<OutsideServices> current = new(() => new());

    public static OutsideServices Current { get => current.Value; internal set => current.Value = value; }

    public IAnalyticsService Analytics { get; init; } = new LocalAnalyticsService();

    public IGameServices GameServices { get; init; } = new LocalGameServices();

    public IPushService Push { get; init; } = new LocalPushService();

    public IGoogleSignIn Google { get; init; } = new LocalGoogleSignIn();

    public IFacebookSdk Facebook { get; init; } = new LocalFacebookSdk();

    /// <summary>Signing in and linking each make their own.</summary>
    public Func<IAppleSignIn> NewAppleSignIn { get; init; } = () => new LocalAppleSignIn();
}
