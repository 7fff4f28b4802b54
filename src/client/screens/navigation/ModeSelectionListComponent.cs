/*
 * Passes the mode of a touched entry to onTouchMode, which the owner must set; Show opens the
 * list, and a pick closes it.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Screens;

/// <summary>The pop-up list of modes in a narrow window.</summary>
public sealed class ModeSelectionListComponent : Component
{
    public Action<GameMode>? onTouchMode;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void OnTouchPack() => Pick(GameMode.pack);

    public void OnTouchVault() => Pick(GameMode.vault);

    public void OnTouchMarket() => Pick(GameMode.markets);

    public void OnTouchExplore() => Pick(GameMode.explorer);

    public void OnTouchArcade() => Pick(GameMode.arcade);

    void Pick(GameMode mode)
    {
        // Closed first, so the callback runs with the list already out of the way.
        Hide();
        onTouchMode?.Invoke(mode);
    }
}
