using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>Lets the player pick a screen, keeps both forms of the bar in step, and opens the scene on the pack.</summary>
public sealed class NavigationBarController : ListeningComponent
{
    public INavigationBarView[] views = [];

    public void ChangeGameMode(GameMode mode)
    {
        GameModes.ChangeTo(mode);
        TooltipManager.HideTooltip();
    }

    protected override void OnStarted()
    {
        LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnModeChange);
        foreach (var view in views)
        {
            view.Initialize();
            view.onSelectGameMode = ChangeGameMode;
        }

        ChangeGameMode(GameMode.pack);
    }

    protected override void OnDestroyed()
    {
        foreach (var view in views)
            view.onSelectGameMode = null;
        base.OnDestroyed();
    }

    void OnModeChange(GameMode mode)
    {
        foreach (var view in views)
            view.SetSelectedGameMode(mode);
        Node.SetActive(!mode.IsSplitScreen());
    }
}
