/*
 * Switches between the menu's two forms and turns a choice of game into an ARCADE_GAME_CHANGED
 * event, which ArcadeMenuController answers by loading the scene. The template must fill both form
 * fields before the base class asks for a form.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.Arcade;

/// <summary>The arcade's four games: in one row where there is room, else two by two.</summary>
public sealed class ArcadeMenuView : TwoFormView
{
    public Node LandscapeView = null!;
    public Node PortraitView = null!;

    protected override Node LandscapeContainer => LandscapeView;

    public void OpenVexlingCredits() => OpenGame(ArcadeGameType.VexlingCoins);

    public void OpenVexlingTickets() => OpenGame(ArcadeGameType.VexlingTix);

    public void OpenSolitaireCredits() => OpenGame(ArcadeGameType.SolitaireCoins);

    public void OpenSolitaireTickets() => OpenGame(ArcadeGameType.SolitaireTix);

    public void OpenGame(ArcadeGameType game) => EventManager.DispatchEvent(GameEvents.ARCADE_GAME_CHANGED, game);

    /// <summary>
    /// The flags are applied independently, so passing false for both hides the menu's forms
    /// altogether.
    /// </summary>
    protected override void ShowForms(bool portrait, bool landscape)
    {
        PortraitView.SetActive(portrait);
        LandscapeView.SetActive(landscape);
    }
}
