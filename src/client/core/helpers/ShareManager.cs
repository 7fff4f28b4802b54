namespace Corvane.Client.Core;

/// <summary>Shares a player's success through the service they signed in with.</summary>
public interface IShareManager
{
    void ShareFeat(Feat feat, Texture image, Action? onComplete);

    void ShareAchievement(uint achievementID, Texture image, Action? onComplete);
}

/// <summary>Holds the current sharing service. Each sign-in provider sets itself when a sign-in starts.</summary>
public static class ShareManager
{
    static readonly AppLocal<IShareManager?> instance = new(() => null);

    public static IShareManager? Instance => instance.Value;

    public static void SetShareManager(IShareManager? manager)
    {
        if (manager is null)
            LogManager.LogError(GameConstants.LogChannel.System, "ERROR: Share manager already set! can't set another one!");
        else
            instance.Value = manager;
    }
}
