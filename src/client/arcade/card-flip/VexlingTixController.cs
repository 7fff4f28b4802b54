using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The way out of the card-flip scene and back to the pack.</summary>
public class VexlingTixController : ListeningComponent
{
    public void ReturnToMain() => GameModes.ChangeTo(GameMode.pack);

    protected override void OnStarted() => LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnGameModeChanged);

    static void OnGameModeChanged(GameMode mode)
    {
        if (mode == GameMode.pack)
            SceneLoadManager.LoadScene(SceneLoadManager.Scene.Main);
    }
}
