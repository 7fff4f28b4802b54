using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>
/// Shows one main screen while the game mode is its own. It belongs on a node above its view, so that it stays active
/// while the view is hidden. Overrides of the life callbacks must call the base.
/// </summary>
public abstract class ScreenController : ListeningComponent
{
    public bool IsShown => ViewNode.ActiveSelf;

    protected abstract Node ViewNode { get; }

    /// <summary>What is heard only while the screen is shown.</summary>
    protected Subscriptions ScreenEvents { get; } = new();

    protected abstract bool Serves(GameMode mode);

    /// <summary>Fills <see cref="ScreenEvents"/>, each time the screen is entered.</summary>
    protected abstract void AddEventListeners();

    /// <summary>The view has just been shown and the screen's events are heard: start loading.</summary>
    protected abstract void OnEnter(GameMode mode);

    /// <summary>Runs for every other mode, also when the screen was hidden already, just before the view is hidden.</summary>
    protected abstract void OnLeave(GameMode next);

    protected void RemoveEventListeners() => ScreenEvents.Clear();

    protected virtual void OnGameModeChanged(GameMode mode)
    {
        if (!Serves(mode))
        {
            OnLeave(mode);
            ViewNode.SetActive(false);
            RemoveEventListeners();
        }
        else if (!IsShown)
        {
            ViewNode.SetActive(true);
            AddEventListeners();
            OnEnter(mode);
        }
    }

    protected override void OnCreated()
    {
        LifeEvents.Add<GameMode>(GameEvents.CHANGE_GAME_MODE, OnGameModeChanged);
        ViewNode.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        RemoveEventListeners();
        base.OnDestroyed();
    }
}
