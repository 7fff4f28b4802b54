using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>One form of the navigation bar.</summary>
public abstract class INavigationBarView : Component
{
    public Action<GameMode>? onSelectGameMode { get; set; }

    public abstract void Initialize();

    /// <summary>A mode that has no button changes nothing.</summary>
    public abstract void SetSelectedGameMode(GameMode mode);
}
