/*
 * Connects the menu to the rest of the client through two events. A change of game mode shows or
 * hides the menu, and a chosen game sets the theme tag of its controller and loads its scene.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>Shows the arcade's menu, and leaves the main scene for the game that is chosen there.</summary>
public sealed class ArcadeMenuController(ArcadeMenuView view) : ListeningComponent
{
    public ArcadeMenuView View => view;

    protected override void OnStarted()
    {
        LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnGameModeChanged);
        LifeEvents.Add<ArcadeGameType>(GameEvents.ARCADE_GAME_CHANGED, OnArcadeGameChanged);
    }

    static void OnArcadeGameChanged(ArcadeGameType game)
    {
        if (game is ArcadeGameType.SolitaireCoins or ArcadeGameType.SolitaireTix)
        {
            // The tag is static and must be set before the load, because the scene starts from it.
            SolitaireController.initialThemeTag = game == ArcadeGameType.SolitaireTix ? SOLITAIRE_TICKETS : SOLITAIRE_CREDITS;
            SceneLoadManager.LoadScene(SceneLoadManager.Scene.Solitaire);
        }
        else
        {
            VexlingController.themeTag = game == ArcadeGameType.VexlingTix ? GAME_THEME_TICKETS : GAME_THEME_CREDITS;
            SceneLoadManager.LoadScene(SceneLoadManager.Scene.Vexling);
        }
    }

    /// <summary>
    /// Toggles the view's node and not the controller's own.
    /// </summary>
    void OnGameModeChanged(GameMode mode) => View.Node.SetActive(mode == GameMode.arcade);
}
