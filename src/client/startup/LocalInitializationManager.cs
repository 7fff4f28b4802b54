/*
 * Runs the network-free part of start-up in one pass inside a constructor, so each step has been
 * called by the time Create returns.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Startup;

/// <summary>Sets up everything that needs no network, down to the texts that word start-up's own dialogs.</summary>
public sealed class LocalInitializationManager
{
    static readonly AppLocal<LocalInitializationManager?> instance = new();

    LocalInitializationManager()
    {
        LogManager.Log(LogChannel.System, "Starting Local initialization...");
        Config.InitializeLocal();
        NetworkErrorManager.Initialize();
        StringManager.Create();
        SceneLoadManager.Initialize();
        AudioManager.LoadAudioFilesFromResources();
        TutorialManager.Initialize();
        Player.Create();
        SpriteManager.LoadInitialSprites();
        AnnouncementManager.Initialize();
        DailyRewardManager.Initialize();
        NotificationManager.Initialize();
        VaultManager.Create();
        MarketManager.Create();
        StringManager.LoadLocalStrings(StringManager.SystemLanguageCode);
        UnsavedPreferencesNotice.Watch();
    }

    public static LocalInitializationManager? Instance => instance.Value;

    /// <summary>
    /// The instance is stored only after the constructor returns, so Instance is still null while
    /// the steps run. If a step throws, it stays null, and the next call runs them from the top.
    /// </summary>
    public static void Create() => instance.Value ??= new();
}
