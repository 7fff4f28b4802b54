using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>What the screens share about game modes.</summary>
public static class GameModes
{
    /// <summary>The split screen takes the whole window, without either bar.</summary>
    public static bool IsSplitScreen(this GameMode mode) => mode is GameMode.proposeTrade or GameMode.steal;

    public static void ChangeTo(GameMode mode) => EventManager.DispatchEvent(GameEvents.CHANGE_GAME_MODE, mode);
}
